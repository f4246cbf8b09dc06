namespace Wildmarch.Battle.Skills;

/// <summary>A skill that never fires, and hands the numbers of its row to another skill of its owner.</summary>
public sealed class FeedingStrategy<TRow>(SkillType receiver, Func<TRow, BuffStatItem[]> upgrades)
    : PassiveStrategy<SkillModel<TRow>>
    where TRow : SkillDataConfigItem
{
    protected override void InitActions() => Feed(receiver, upgrades(Model.Row));
}
