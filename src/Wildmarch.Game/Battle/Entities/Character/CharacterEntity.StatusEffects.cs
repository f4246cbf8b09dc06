namespace Wildmarch.Battle.Entities;

// Carrying status effects: immunities, merging, and the sweeps that drive them and drop the finished.
public abstract partial class CharacterEntity
{
    // Beyond this many effects on one character, finding the same as a new one takes memory from the heap.
    private const int MOST_EFFECTS_ON_THE_STACK = 64;

    // Oldest first. Replaced, never edited: an effect's hook may deal a hit that adds or drops others.
    private StatusEffect[] _statusEffects = [];

    /// <summary>Includes the effects that have finished and are not yet dropped.</summary>
    public ReadOnlySpan<StatusEffect> StatusEffects => _statusEffects;

    /// <summary>Applies effects in order. During a focus skill the first negative one ends the lot.</summary>
    public override void GetAffected(Entity? sender, StatusEffectModel[]? statusEffectModels)
    {
        foreach (var model in statusEffectModels ?? [])
        {
            if (Model.IsOnFocusAnimationSkill && model.StatusEffectType.IsNegativeStatusEffect())
                return;
            CauseAffect(model, sender);
        }
    }

    public void CauseAffect(StatusEffectModel offered, Entity? sender)
    {
        var type = offered.StatusEffectType;
        if (HasDisposed || CanIgnoreStatusEffect(type))
            return;
        if (type == StatusEffectType.NegativeStatusEffectRemove)
            RemoveNegativeStatusEffects();

        var model = offered.Clone();
        if (!model.IsAffectable)
            return;

        // Ending the old application can kill: an elemental mark strikes as it goes.
        var wasDead = IsDead;
        MakeRoomFor(model);
        if (IsDead && !wasDead)
            return;

        Model.StackStatusEffect(type);
        if (model.CreateEffect() is not { } effect)
            return;
        effect.Init(sender, this);
        _statusEffects = [.. _statusEffects, effect];
        ShowStatusVisual(type);
    }

    public override bool IsHaveEffect(StatusEffectType type) => FindEffect(type) is not null;

    public override List<StatusEffect> GetEffects(StatusEffectType type) =>
        [.. _statusEffects.Where(effect => effect.StatusEffectType == type)];

    public float GetEffectDuration(StatusEffectType type) => FindEffect(type)?.CurrentDuration ?? -1;

    public float GetEffectDurationProgress(StatusEffectType type) => FindEffect(type)?.CurrentDurationProgress ?? -1;

    public void RemoveNegativeStatusEffects()
    {
        foreach (var effect in _statusEffects)
        {
            if (effect.StatusEffectType.IsNegativeStatusEffect())
                effect.Stop();
        }
    }

    /// <summary>Stops every effect. They stay listed until a sweep drops them, so a death sequence can still read them.</summary>
    public void StopAllStatusEffect()
    {
        foreach (var effect in _statusEffects)
            effect.Stop();
        ReleaseStatusVisuals(atOnce: false);
    }

    public void ForceSetStatusEffects(IEnumerable<StatusEffect> effects)
    {
        foreach (var effect in effects)
            CauseAffect(effect.StatusEffectModel, effect.Sender);
    }

    private bool CanIgnoreStatusEffect(StatusEffectType type)
    {
        if (Model.IsStatChance(StatType.Invincible))
            ShowBonusText("bonus_invincible");
        else if (!type.IsHardCCStatusEffect())
            return false;
        else if (Constant.CanIgnoreStatusEffectEntityId(Model.EntityVisualId))
            return true;
        else if (Model.IsStatChance(StatType.ControlImmunityRate))
            ShowBonusText(type == StatusEffectType.Freeze ? "bonus_cc_freeze" : "bonus_cc_stun");
        else
            return false;
        return true;
    }

    /// <summary>Ends what the same source applied before, merging it into the new model where that stacks. Its visual stays.</summary>
    private void MakeRoomFor(StatusEffectModel model)
    {
        // The same are found before any is stopped: stopping one may add or drop others.
        var effects = _statusEffects;
        Span<int> same =
            effects.Length <= MOST_EFFECTS_ON_THE_STACK ? stackalloc int[effects.Length] : new int[effects.Length];
        var found = 0;
        for (var i = 0; i < effects.Length; i++)
        {
            if (effects[i].StatusEffectModel.IsSame(model))
                same[found++] = i;
        }
        if (model.IsStackable && found > 0)
        {
            found = 1;
            model.Stack(effects[same[0]].StatusEffectModel);
        }
        for (var i = found - 1; i >= 0; i--)
        {
            var effect = effects[same[i]];
            effect.Stop();
            Unlist(effect);
        }
    }

    /// <summary>Runs a step on every effect, newest first, and drops those that have finished. The dead are left as they are.</summary>
    private void SweepStatusEffects(Action<StatusEffect> step)
    {
        var effects = _statusEffects;
        for (var i = effects.Length - 1; i >= 0 && !IsDead; i--)
        {
            var effect = effects[i];
            if (!effect.HasFinished)
                step(effect);
            if (!effect.HasFinished || !Unlist(effect))
                continue;

            Model.ClearStatusEffectStack(effect.StatusEffectType);
            if (!IsHaveEffect(effect.StatusEffectType))
                ReleaseStatusVisual(effect.StatusEffectType);
        }
    }

    private void RemoveAllStatusEffect()
    {
        var effects = _statusEffects;
        Model.CacheStatusEffects = effects;
        for (var i = effects.Length - 1; i >= 0; i--)
        {
            effects[i].Stop();
            Model.ClearStatusEffectStack(effects[i].StatusEffectType);
        }
        _statusEffects = [];
        ReleaseStatusVisuals(atOnce: true);
    }

    private bool Unlist(StatusEffect effect)
    {
        var index = Array.IndexOf(_statusEffects, effect);
        if (index >= 0)
            _statusEffects = [.. _statusEffects.AsSpan(0, index), .. _statusEffects.AsSpan(index + 1)];
        return index >= 0;
    }

    private StatusEffect? FindEffect(StatusEffectType type)
    {
        foreach (var effect in _statusEffects)
        {
            if (effect.StatusEffectType == type)
                return effect;
        }
        return null;
    }

    private void PartialInitializeInteractable() => _rageClock = _ragePowerProgress = 0;
}
