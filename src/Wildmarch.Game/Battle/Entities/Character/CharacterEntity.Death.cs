namespace Wildmarch.Battle.Entities;

// Dying and coming back.
public abstract partial class CharacterEntity
{
    /// <summary>The kinds set this when their death sequence has ended.</summary>
    public bool IsDeathFinish { get; protected set; }

    /// <summary>The tint of its death look, if it has one.</summary>
    public Color? DieColor { get; set; }

    public virtual void Revive(float hpPercent)
    {
        ShowBonusText("revive");
        HUD?.SetVisibility(true);
        IsDeathFinish = false;
        Model.OnRevive(hpPercent);
        SpawnEffect(StatusEffectKey.REVIVE_EFFECT_PREFAB, Position);
        Graphics?.ShowShadow(true);

        // Death may have cut short its way back from being shrunk.
        Scale = NaturalScale;

        // One that died idle changes no state, but still has to get up.
        if (Model.CharacterState == CharacterState.Idle)
            ReactionChange(CharacterReactionType.JustIdle);
        else
            UpdateState(CharacterState.Idle);
    }

    protected virtual void Die(DamageSource damageSource)
    {
        _listeners?.Death?.Invoke(damageSource);
        HideHUD();
        HideShield();
        OnDeathOnDie(damageSource, ignoreAnimation: false);
    }

    protected virtual void OnDeathOnDie(DamageSource damageSource, bool ignoreAnimation) =>
        ReactionChange(CharacterReactionType.JustDie, ignoreAnimation);

    /// <summary>The death animation has raised its event or ended; it may well do both.</summary>
    protected virtual void OnDeathOnDieFinish() { }
}
