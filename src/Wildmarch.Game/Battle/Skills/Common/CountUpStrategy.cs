namespace Wildmarch.Battle.Skills;

/// <summary>When a skill that gathers charges begins to count them, at first and again after each cast.</summary>
public enum CountingStarts
{
    AtOnce,
    WhenAsked,
    WhenAskedAndReady,
}

/// <summary>Gathers a charge from each attack of one kind, and may fire in the usual way once it has enough. A cast spends all.</summary>
public class CountUpStrategy<TModel>(
    Func<TModel, int> chargesPerCast,
    Func<DamageSource, bool> counts,
    CountingStarts starts = CountingStarts.AtOnce
) : SkillStrategy<TModel>
    where TModel : SkillModel
{
    private bool _isCounting = starts == CountingStarts.AtOnce;

    public int Charges { get; protected set; }

    // Its button shows the charges still missing.
    public override bool AllowShowCooldownInCanvas => true;
    public override float CurrentCooldown => Math.Max(0, chargesPerCast(Model) - Charges);
    public override float ProgressCooldown => CurrentCooldown / Math.Max(1, chargesPerCast(Model));
    public override string ConvertNumberFormat => "0";

    public override bool CheckCanUseSkill(SkillTriggerType triggerType)
    {
        _isCounting |= starts == CountingStarts.WhenAsked || Model.IsReady(isHeroBoss: false);
        return _isCounting && Charges >= chargesPerCast(Model) && base.CheckCanUseSkill(triggerType);
    }

    public override void OnAttacked(DamageSource damageSource)
    {
        if (_isCounting && counts(damageSource))
            Charges++;
    }

    public override Task OperateSkillAsync(SkillActionTransitionedData data)
    {
        (Charges, _isCounting) = (0, starts == CountingStarts.AtOnce);
        return base.OperateSkillAsync(data);
    }
}
