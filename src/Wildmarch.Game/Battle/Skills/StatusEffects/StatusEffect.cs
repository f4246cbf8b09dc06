namespace Wildmarch.Battle.Skills;

/// <summary>
/// A change that one character has put on another, or on itself. Its receiver drives it every frame and on hits and
/// stage changes, until it has finished. Whatever <see cref="StartAffect"/> does, <see cref="FinishAffect"/> undoes.
/// </summary>
public abstract class StatusEffect(StatusEffectModel model)
{
    // Made by the first buff held: most effects hold none.
    private List<BuffStatItem>? _heldBuffs;
    private IStatusIcon? _icon;
    private float? _fullDuration;

    public StatusEffectModel StatusEffectModel => model;
    public StatusEffectType StatusEffectType => model.StatusEffectType;
    public int CurrentStack => model.CurrentStack;

    /// <summary>None when the effect did not come from a character.</summary>
    public CharacterEntity? Sender { get; private set; }
    public CharacterEntity Receiver { get; private set; } = null!;
    public bool HasFinished { get; private set; }

    /// <summary>Seconds left; -1 for an effect without a duration.</summary>
    public float CurrentDuration { get; private set; } = -1;

    /// <summary>The share of its duration left, from 1 down to 0; -1 for an effect without a duration.</summary>
    public float CurrentDurationProgress => CurrentDuration / _fullDuration ?? -1;

    protected virtual float? Duration => model.Duration;
    protected virtual bool EndsWithStage => false;
    protected virtual bool ShowsIcon => true;

    /// <summary>Asked every frame: an effect may end by a condition of its own.</summary>
    protected virtual bool ShouldStop => false;

    public void Init(Entity? sender, CharacterEntity receiver)
    {
        (Sender, Receiver) = (sender as CharacterEntity, receiver);
        if (ShowsIcon)
            _icon = receiver.GetHubStatusEffectItem(model.SourceType, model.SourceId);
        UpdateHubEffect();
        InitData();
        _fullDuration = Duration;
        CurrentDuration = _fullDuration ?? -1;
        StartAffect();
    }

    public virtual void Update()
    {
        if (_fullDuration is not null)
            CurrentDuration -= Time.DeltaTime;
        if ((_fullDuration is not null && CurrentDuration <= 0) || ShouldStop)
            Stop();
    }

    /// <summary>Ends the effect. It finishes once, even when its own finish leads back here by killing somebody.</summary>
    public void Stop()
    {
        if (HasFinished)
            return;

        HasFinished = true;
        ReleaseBuffs();
        FinishAffect();
        if (_icon is not null)
            Receiver.HideHubStatusEffectItem(model.SourceType, model.SourceId);
        _icon = null;
    }

    /// <summary>Lengthens what is left; the full duration, by which progress is measured, stays.</summary>
    public void AddDuration(float seconds)
    {
        if (_fullDuration is not null)
            CurrentDuration += seconds;
    }

    public void ResetDuration()
    {
        if (!HasFinished && Duration is { } duration)
            CurrentDuration = duration;
    }

    /// <summary>An attacker is working out a hit on the receiver.</summary>
    public virtual void OnTriggerPreHit(DamageSource damageSource) { }

    /// <summary>A hit arrives, before it can be blocked or evaded.</summary>
    public virtual void GetHit(DamageInfo damageInfo) { }

    public virtual void EndGetHit() { }

    public virtual void OneAttackDone() { }

    public virtual void OnStartStage() { }

    public void OnEndStage()
    {
        if (EndsWithStage)
            Stop();
    }

    /// <summary>Derives the effect's numbers from its sender. The duration is taken afterwards, so it may change here.</summary>
    protected virtual void InitData() { }

    protected virtual void StartAffect() { }

    protected virtual void FinishAffect() { }

    protected void UpdateHubEffect() => _icon?.SetNumber(model.CurrentStack);

    protected float SenderStat(StatType statType) => Sender?.Model.GetTotalStatValue(statType) ?? 0;

    /// <summary>Changes a stat of the receiver for as long as the effect runs.</summary>
    protected void HoldBuff(StatType statType, float value, StatModifyType modifyType = StatModifyType.BaseBonus) =>
        HoldBuff(
            new BuffStatItem
            {
                StatType = statType,
                StatValue = value,
                StatModifyType = modifyType,
            }
        );

    protected void HoldBuff(BuffStatItem item)
    {
        (_heldBuffs ??= []).Add(item);
        Receiver.Model.AddBuff(item, model.SourceType, model.SourceId);
    }

    protected void ReleaseBuffs()
    {
        if (_heldBuffs is null)
            return;
        foreach (var item in _heldBuffs)
            Receiver.Model.RemoveBuff(item, model.SourceType, model.SourceId);
        _heldBuffs.Clear();
    }

    /// <summary>Damage dealt by the effect itself, which nothing can block or evade.</summary>
    protected DamageInfo AffectDamage(float damage, bool ignoreLifeSteal = true) =>
        new(DamageSource.FromAffect, damage, null, Sender, Receiver, ignoreAllStat: true, ignoreLifeSteal);
}

/// <summary>A status effect that knows the class of its model.</summary>
public class StatusEffect<TModel>(TModel model) : StatusEffect(model)
    where TModel : StatusEffectModel
{
    protected TModel Model => (TModel)StatusEffectModel;
}
