namespace Wildmarch.Battle.Skills;

/// <summary>Fires in the usual way, but only so many times in its caster's life.</summary>
public sealed class LimitedStrategy<TRow>(Func<TRow, int> limit) : SkillStrategy<SkillModel<TRow>>
    where TRow : SkillDataConfigItem
{
    private int _casts;

    public override bool CheckCanUseSkill(SkillTriggerType triggerType) =>
        _casts < limit(Model.Row) && base.CheckCanUseSkill(triggerType);

    public override Task OperateSkillAsync(SkillActionTransitionedData data)
    {
        _casts++;
        return base.OperateSkillAsync(data);
    }
}
