/*
 * Keeps a skill from firing again until its rest is over, by counting seconds down or attacks up.
 * RunSkillTakeBreak starts the rest after a use, or straight from Init for a skill that begins on
 * cooldown, and GetUpdatedFromAttack feeds the attack counter. The progress lives on
 * OwnerSkillModel, where IsReady reads it, while IsRunning marks a live countdown and also blocks
 * CheckCanUseSkill. Init has to set the model and the caster before any of this is called.
 */
namespace Wildmarch.Battle.Skills;

// The rest between two uses: a countdown, or a number of attacks.
public partial class SkillStrategy
{
    /// <summary>The cooldown of a skill whose caster has a reduction of 100% or more.</summary>
    private const float LEAST_COOLDOWN = 1;

    /// <summary>
    /// The present cooldown divided by the unreduced one; 1 until a reduction is applied.
    /// </summary>
    private float _reductionFactor = 1;

    public virtual float Cooldown => OwnerSkillModel.Cooldown;
    public virtual float CurrentCooldown => OwnerSkillModel.CurrentCooldown;
    public virtual float ProgressCooldown => Cooldown > 0 ? OwnerSkillModel.CurrentCooldown / Cooldown : 0;
    public virtual bool AllowShowCooldownInCanvas => Cooldown > 0 || OwnerSkillModel.AttackCountTrigger > 0;
    public virtual string ConvertNumberFormat => "0.0";
    public virtual float AvailableTimeToCanvas => 0;

    /// <summary>The countdown is running.</summary>
    protected bool IsRunning { get; private set; }

    public virtual void GetUpdatedFromAttack()
    {
        if (OwnerSkillModel.IsSkillTakeBreakByAttackCount)
            OwnerSkillModel.CurrentAttackCountTrigger++;
    }

    /// <summary>Starts the rest that follows a use.</summary>
    protected virtual void RunSkillTakeBreak()
    {
        var skill = OwnerSkillModel;
        if (skill.IsSkillTakeBreakByCooldown)
        {
            // A second countdown on the same model would take the frame time off twice.
            if (IsRunning)
                return;
            skill.CurrentCooldown = Cooldown;
            CountDownAsync().Forget();
        }
        else if (--skill.CurrentAttackCount <= 0)
        {
            // With CurrentAttackCount at 3, two uses only lower it to 2 and 1 and leave the attack
            // counter full, so the skill stays ready; the third use empties the counter.
            skill.CurrentAttackCount = 0;
            skill.CurrentAttackCountTrigger = skill.IsAutoRefreshCoolDown ? skill.AttackCountTrigger : 0;
        }
    }

    protected virtual void OnCooldownOver() { }

    protected virtual void OnStatChangedOnSkill(StatType statType, float updatedValue)
    {
        if (statType is StatType.CooldownReduction or StatType.CooldownSkillHeroReduction)
            ApplyCooldownReduction();
    }

    /// <summary>Exchanges the reduction applied earlier for the present one, so that upgrades to the cooldown survive.</summary>
    private void ApplyCooldownReduction()
    {
        var skill = OwnerSkillModel;
        if (!skill.IsSkillTakeBreakByCooldown || skill.Cooldown <= 0)
            return;

        var reduction = Caster.Model.GetTotalStatValue(StatType.CooldownReduction);
        if (skill.SkillGroup == SkillGroup.HeroSkill)
            reduction += Caster.Model.GetTotalStatValue(StatType.CooldownSkillHeroReduction);

        // A cooldown of 10 with a reduction of 0.2 becomes 8, factor 0.8. If an upgrade then makes
        // it 6 and the reduction rises to 0.5, 6 / 0.8 gives 7.5, and the new cooldown is 3.75.
        var unreduced = skill.Cooldown / _reductionFactor;
        skill.Cooldown = reduction >= 1 ? LEAST_COOLDOWN : unreduced * (1 - reduction);
        _reductionFactor = skill.Cooldown / unreduced;
    }

    private async Task CountDownAsync()
    {
        // Cancel replaces the token source, so the token is read once to keep this countdown tied
        // to the source it began under.
        var (skill, token) = (OwnerSkillModel, Token);
        IsRunning = true;
        while (skill.CurrentCooldown > 0 && !IsDisposed)
        {
            if (skill.IsAutoRefreshCoolDown)
            {
                (skill.IsAutoRefreshCoolDown, skill.CurrentCooldown) = (false, 0);
                break;
            }
            skill.CurrentCooldown -= Time.DeltaTime;
            await Wait.NextFrame(token);
        }
        IsRunning = false;
        OnCooldownOver();
    }

    /// <summary>
    /// Cancel calls this for a run stopped before its cast point. OperateSkillAsync has already set
    /// the full cooldown by then, so it is cleared here to make the skill ready again.
    /// </summary>
    private void Refund()
    {
        if (OwnerSkillModel.IsSkillTakeBreakByCooldown)
            OwnerSkillModel.CurrentCooldown = 0;
        else
            OwnerSkillModel.CurrentAttackCountTrigger = OwnerSkillModel.AttackCountTrigger;
    }
}
