namespace Wildmarch.Battle.Stats;

/// <summary>
/// A passive buff: a special stat with a state of its own. Its owner tells it of every moment of the battle. It
/// answers by switching its bonus on and off, by acting on the owner or a target, or just by carrying numbers that
/// the damage formula reads.
/// </summary>
public abstract class BuffModel : ICooldownSource
{
    public event Action? OnTriggered;

    public BuffStatItem BuffItem { get; private set; } = null!;
    public CharacterModel Owner { get; private set; } = null!;
    public StatSourceType SourceType { get; private set; }
    public string? SourceId { get; private set; }
    public long SourceUId { get; private set; }

    /// <summary>The special stat that names this buff.</summary>
    public StatType BuffType => BuffItem.StatType;

    /// <summary>The stat that its bonus feeds.</summary>
    public StatType StatType { get; private set; }

    /// <summary>The bonus of one stack.</summary>
    public BuffStat BuffStat { get; private set; }

    /// <summary>Whether the bonus counts now.</summary>
    public bool IsActive { get; protected set; }

    /// <summary>Seconds left on the buff's timer. While above 0, an inactive buff is still updated.</summary>
    public float Duration { get; protected set; } = -1;

    public virtual bool AllowShowCooldownInCanvas => false;
    public virtual float ProgressCooldown => 0;
    public virtual float CurrentCooldown => 0;
    public virtual string ConvertNumberFormat => "0.0";
    public virtual float AvailableTimeToCanvas => 0;

    /// <summary>The size of the effect.</summary>
    protected float Value => BuffItem.StatValue;

    /// <summary>The threshold, chance, stack limit or time, as the kind reads it.</summary>
    protected float Condition => BuffItem.ConditionValue;

    public void Init(CharacterModel characterModel, StatSourceType sourceType, string? sourceId, long sourceUId)
    {
        (Owner, SourceType, SourceId, SourceUId) = (characterModel, sourceType, sourceId, sourceUId);
        OnBound();
    }

    public bool Is(StatType buffType, StatSourceType sourceType, string? sourceId, long sourceUId) =>
        BuffType == buffType && SourceType == sourceType && SourceId == sourceId && SourceUId == sourceUId;

    /// <summary>What this buff adds to its stat while it is active.</summary>
    public virtual BuffStat GetStat() => BuffStat;

    /// <summary>The same buff arrived again: its numbers replace these, and every counter and timer stays.</summary>
    public virtual void AddBuff(BuffModel other) => Take(other.BuffItem);

    /// <summary>A saved run is resumed in which this buff was, or was not, active.</summary>
    public virtual void Restore(bool wasActive) { }

    public virtual void Update(CharacterModel characterModel) { }

    public virtual void Remove() { }

    public virtual void ActionBuffByTarget(CharacterModel characterModel, CharacterModel? targetModel) { }

    public virtual void ActionBuffByHPChange(CharacterModel characterModel) { }

    public virtual void ActionBuffByShieldChange(CharacterModel characterModel) { }

    public virtual void ActionBuffByKill(CharacterModel characterModel, DamageSource damageSource) { }

    public virtual void ActionBuffByAttack(CharacterModel characterModel, DamageSource damageSource) { }

    /// <summary>The owner was hit, or blocked a hit; a block comes with no source.</summary>
    public virtual void ActionBuffByHit(CharacterModel characterModel, DamageSource damageSource) { }

    public virtual void ActionBuffByHitTheTarget(
        CharacterModel characterModel,
        Entity? hitEntity,
        DamageSource damageSource
    ) { }

    public virtual void ActionBuffByMultiAttack(CharacterModel characterModel) { }

    public virtual void ActionBuffByCounterAttack(CharacterModel characterModel) { }

    public virtual void ActionBuffByCrit(CharacterModel characterModel, DamageSource damageSource) { }

    public virtual void ActionBuffByRevive(CharacterModel characterModel) { }

    public virtual void ActionBuffStartTurn(CharacterModel characterModel) { }

    public virtual void ActionBuffEndTurn(CharacterModel characterModel) { }

    public virtual void ActionBuffStartWave(CharacterModel characterModel) { }

    public virtual void ActionBuffEndWave(CharacterModel characterModel) { }

    public virtual void ActionBuffStartStage(CharacterModel characterModel) { }

    public virtual void ActionBuffEndStage(CharacterModel characterModel) { }

    public virtual void ActionBuffStartRage(CharacterModel characterModel) { }

    public virtual void ActionBuffEndRage(CharacterModel characterModel) { }

    public virtual void ActionBuffStartGame(CharacterModel characterModel) { }

    public virtual void ActionBuffWhenTriggerSkill(CharacterModel characterModel) { }

    internal void Take(BuffStatItem item)
    {
        BuffItem = item;
        StatType = item.StatType.StatTypeByBuff();
        BuffStat = new BuffStat(item);
    }

    /// <summary>The item and the owner are known by now, so this is where a kind sets its timers.</summary>
    protected virtual void OnBound() { }

    /// <summary>Takes a frame off a running <see cref="Duration"/>. True in the frame in which it runs out.</summary>
    protected bool CountDown() => Duration > 0 && (Duration -= Time.DeltaTime) <= 0;

    protected void RaiseTriggered() => OnTriggered?.Invoke();
}
