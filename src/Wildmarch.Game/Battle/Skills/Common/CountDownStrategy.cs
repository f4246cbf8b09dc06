namespace Wildmarch.Battle.Skills;

/// <summary>
/// Fires on its owner's next hit once so many attacks of one kind have been counted off, without a cooldown or a
/// roll. Only skills of the special group are asked at a hit.
/// </summary>
/// <param name="counts">Which reported attacks count; none for a subclass that calls <see cref="CountOff"/> itself.</param>
public class CountDownStrategy<TModel>(Func<TModel, int> attacksPerCast, Func<DamageSource, bool>? counts)
    : SkillStrategy<TModel>
    where TModel : SkillModel
{
    public int AttacksLeft { get; private set; }

    public override bool CheckCanUseSkill(SkillTriggerType triggerType)
    {
        if (triggerType != SkillTriggerType.HitTheTargetIgnoreBonus || AttacksLeft > 0)
            return false;
        StartOver();
        return true;
    }

    public override void OnAttacked(DamageSource damageSource)
    {
        if (counts?.Invoke(damageSource) == true)
            CountOff();
    }

    protected void CountOff() => AttacksLeft--;

    protected override void InitActions()
    {
        base.InitActions();
        StartOver();
    }

    protected override void OnCooldownOver()
    {
        if (AttacksLeft < 1)
            StartOver();
    }

    private void StartOver() => AttacksLeft = attacksPerCast(Model);
}
