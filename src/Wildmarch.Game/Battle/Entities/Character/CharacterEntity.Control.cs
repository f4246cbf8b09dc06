/*
 * Applies the control and the look of status effects to the character. Stun and freeze share
 * StartHardCC, which flags the status in Model, halts what the character is doing and moves it to
 * the HardCC state; StopHardCC clears the flag and decides whether the character may go back to
 * Idle. Harden, berserk and invincibility choose a skin through WearSkinOf, while invisibility
 * picks which of the two bodies is shown.
 */
namespace Wildmarch.Battle.Entities;

// What status effects do to a character besides changing its stats. Each start has its stop.
public abstract partial class CharacterEntity
{
    public virtual void StartGettingStun() => StartHardCC(CharacterStatus.Stunned, StatusEffectType.Stun);

    public virtual void StopGettingStun() => StopHardCC(CharacterStatus.Stunned);

    public virtual void StartGettingFreeze()
    {
        StartHardCC(CharacterStatus.Freezed, StatusEffectType.Freeze);
        Graphics?.SetFrozen(true);
    }

    public virtual void StopGettingFreeze()
    {
        StopHardCC(CharacterStatus.Freezed);
        // The frozen look goes even when another hard control, such as a stun, still holds the
        // character in HardCC.
        Graphics?.SetFrozen(false);
    }

    /// <summary>
    /// Clears the flag alone; unlike the stops that go through StopHardCC, it leaves the
    /// character's state as it is.
    /// </summary>
    public void StopGettingKnockUp() => Model.SetStatus(CharacterStatus.KnockedUp, false);

    public void StopGettingPullToCenter() => StopHardCC(CharacterStatus.PullToCenter);

    public void StartGettingTaunt() => Model.SetStatus(CharacterStatus.Taunted, true);

    public void StopGettingTaunt()
    {
        Model.SetStatus(CharacterStatus.Taunted, false);
        UpdateState(CharacterState.Idle);
    }

    public void StartInvisible() => SetInvisible(true);

    public void StopInvisible() => SetInvisible(false);

    public void StartHarden() => WearSkinOf(StatusEffectType.Harden);

    public void StopHarden() => WearSkinOf(StatusEffectType.None);

    public void StartBerserkPower() => WearSkinOf(StatusEffectType.AttackBuffNonDuration);

    public void StopBerserkPower() => WearSkinOf(StatusEffectType.None);

    public void StartGettingInvicibility()
    {
        Model.SetStatus(CharacterStatus.Invincibilited, true);
        WearSkinOf(StatusEffectType.BlockDamage);
    }

    public void StopGettingInvicibility()
    {
        Model.SetStatus(CharacterStatus.Invincibilited, false);
        WearSkinOf(StatusEffectType.None);
    }

    public void StartGettingDecreaseTakeHp(float decreaseTakeHpPercent)
    {
        Model.SetStatus(CharacterStatus.DecreasedTakeHp, true);
        // A second start overwrites the percentage instead of adding to it, and a single stop puts
        // it back to 0.
        Model.DecreaseTakeHpPercent = decreaseTakeHpPercent;
    }

    public void StopGettingDecreaseTakeHp()
    {
        Model.SetStatus(CharacterStatus.DecreasedTakeHp, false);
        Model.DecreaseTakeHpPercent = 0;
    }

    public void StartGettingGargoyle() => Model.SetStatus(CharacterStatus.Gargoyled, true);

    public void StopGettingGargoyle() => Model.SetStatus(CharacterStatus.Gargoyled, false);

    public void StartGettingGetMoreDamage() => Model.SetStatus(CharacterStatus.GetMoreDamaged, true);

    public void StopGettingGetMoreDamage() => Model.SetStatus(CharacterStatus.GetMoreDamaged, false);

    private void StartHardCC(CharacterStatus status, StatusEffectType cause)
    {
        Model.SetStatus(status, true);
        StopActionByAllMeans();
        SetAnimation(CharacterAnimationState.Idle);
        // Listeners get the cause here, before the state changes to HardCC.
        _listeners?.HardCCImpacted?.Invoke(cause);
        UpdateState(CharacterState.HardCC);
    }

    private void StopHardCC(CharacterStatus status)
    {
        Model.SetStatus(status, false);
        // Hard controls can overlap: if a stun ends while a freeze still holds, the character must
        // stay in HardCC, so the last one to end brings Idle.
        if (!Model.IsInHardCCStatus)
            UpdateState(CharacterState.Idle);
    }

    private void SetInvisible(bool isInvisible)
    {
        Model.Invisiable = isInvisible;
        // A character without a second body keeps its usual one, so the model turns invisible with
        // no swap of graphics.
        var graphics = isInvisible ? GraphicsInvisible ?? Graphics : Graphics;
        if (_shownGraphics is not null && _shownGraphics != graphics)
            ShowGraphics(graphics);
    }

    private void WearSkinOf(StatusEffectType effect) => AnimationPlayer?.SetSkin(effect);
}
