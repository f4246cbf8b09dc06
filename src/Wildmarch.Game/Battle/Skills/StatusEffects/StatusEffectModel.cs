namespace Wildmarch.Battle.Skills;

/// <summary>
/// The numbers of one application of a status effect. A receiver always works on its own copy, so a model held by
/// a skill can be handed out any number of times.
/// </summary>
public abstract class StatusEffectModel
{
    // A burst's hits ask for these names many times over, as the icons' keys and to find the same effect again.
    private static readonly Dictionary<StatusEffectType, string> TypeNames = Enum.GetValues<StatusEffectType>()
        .Distinct()
        .ToDictionary(type => type, type => type.ToString());

    private readonly float _chance;
    private string _sourceId = "";

    /// <param name="duration">Seconds, or none for an effect that lasts until something stops it.</param>
    protected StatusEffectModel(
        StatusEffectType type,
        float? duration,
        float chance,
        StatSourceType sourceType = StatSourceType.None,
        string? sourceId = null
    )
    {
        (StatusEffectType, BaseDuration, _chance) = (type, duration, chance);
        if (sourceType != StatSourceType.None && !string.IsNullOrEmpty(sourceId))
            SetSource(sourceType, sourceId);
    }

    public StatusEffectType StatusEffectType { get; }
    public StatSourceType SourceType { get; private set; } = StatSourceType.StatusEffect;

    /// <summary>Who applied it; the name of its type when nobody in particular did.</summary>
    public string SourceId => _sourceId.Length > 0 ? _sourceId : NameOf(StatusEffectType);

    public float? BaseDuration { get; protected set; }
    public float BonusDuration { get; private set; }
    public float? Duration => BaseDuration + BonusDuration;

    /// <summary>Whether a second application merges with the first (<see cref="Stack"/>) or replaces it.</summary>
    public virtual bool IsStackable => false;
    public int CurrentStack { get; set; } = 1;

    /// <summary>The stack limit; below 1 there is none. Setting it cuts the stacks down to it.</summary>
    public int MaxStack
    {
        get;
        set
        {
            field = value;
            CutStacksToLimit();
        }
    }

    /// <summary>Rolls whether this application takes hold.</summary>
    public bool IsAffectable => Chance.Draw() <= _chance;

    /// <summary>Makes the effect that runs on this model; none for a model whose whole work is done on arrival.</summary>
    public abstract StatusEffect? CreateEffect();

    public StatusEffectModel Clone() => (StatusEffectModel)MemberwiseClone();

    private static string NameOf(StatusEffectType type) => TypeNames.TryGetValue(type, out var name) ? name : $"{type}";

    public void AddDuration(float addedDuration) => BonusDuration += addedDuration;

    public void SetSource(StatSourceType sourceType, string sourceId) =>
        (SourceType, _sourceId) = (sourceType, sourceId);

    /// <summary>Two models that are the same merge or replace each other on a receiver; others run side by side.</summary>
    public virtual bool IsSame(StatusEffectModel other) =>
        StatusEffectType == other.StatusEffectType && SourceType == other.SourceType && SourceId == other.SourceId;

    /// <summary>Carries into this new application whatever should survive of the one it is about to replace.</summary>
    public virtual void Stack(StatusEffectModel old) { }

    /// <summary>One more stack than <paramref name="old"/>, unless that is at the limit. Answers whether it grew.</summary>
    protected bool AddOneStackTo(StatusEffectModel old)
    {
        var grows = old.CurrentStack < MaxStack;
        CurrentStack = old.CurrentStack + (grows ? 1 : 0);
        return grows;
    }

    /// <summary>The merge of the ticking effects: the longer duration, the sum of the stacks and the wider limit.</summary>
    protected void PoolWith(StatusEffectModel old)
    {
        // A negative duration wins over any other.
        if (old.BaseDuration < 0 || (BaseDuration >= 0 && old.BaseDuration > BaseDuration))
            BaseDuration = old.BaseDuration;
        CurrentStack += old.CurrentStack;
        if (old.MaxStack < 0 || (MaxStack > 0 && MaxStack < old.MaxStack))
            MaxStack = old.MaxStack;
        CutStacksToLimit();
    }

    protected void CutStacksToLimit()
    {
        if (MaxStack >= 1)
            CurrentStack = Math.Min(CurrentStack, MaxStack);
    }
}

/// <summary>Ends every negative effect on its receiver, and leaves nothing running.</summary>
public sealed class NegativeRemoveStatusEffectModel(
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.NegativeStatusEffectRemove, null, chance, sourceType, sourceId)
{
    public override StatusEffect? CreateEffect() => null;
}
