namespace Wildmarch.Battle.Skills;

/// <summary>Damage every second, as a share of the sender's attack for each stack. Applications pool their stacks.</summary>
public abstract class DamageOverTimeModel : StatusEffectModel
{
    public const int DefaultMaxStack = 5;

    /// <summary>What a stack of burn or poison deals on top of its configured share.</summary>
    protected const float InnateShare = 0.2f;

    protected DamageOverTimeModel(
        StatusEffectType type,
        float share,
        float duration,
        float chance,
        StatSourceType sourceType = default,
        string? sourceId = null
    )
        : base(type, duration, chance, sourceType, sourceId) => (Share, MaxStack) = (share, DefaultMaxStack);

    public override bool IsStackable => true;

    /// <summary>The configured share of the sender's attack for one stack.</summary>
    public float Share { get; private set; }

    public override void Stack(StatusEffectModel old)
    {
        Share = Math.Max(Share, ((DamageOverTimeModel)old).Share);
        PoolWith(old);
    }
}
