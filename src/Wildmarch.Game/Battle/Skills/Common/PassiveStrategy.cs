namespace Wildmarch.Battle.Skills;

/// <summary>A skill that never fires by itself. It does its work when it is set up, or when another skill calls it.</summary>
public class PassiveStrategy<TModel> : SkillStrategy<TModel>
    where TModel : SkillModel
{
    public sealed override bool CheckCanUseSkill(SkillTriggerType triggerType) => false;

    /// <summary>Upgrades another skill of the same owner, as soon as the owner has all its skills.</summary>
    protected void Feed(SkillType skillType, IEnumerable<BuffStatItem> upgrades) =>
        WhenCasterIsReady(() => FeedNow(skillType, upgrades));

    private void FeedNow(SkillType skillType, IEnumerable<BuffStatItem> upgrades)
    {
        foreach (var upgrade in upgrades)
        {
            var item = new BuffStatItem(upgrade.StatType, upgrade.StatValue, 0, upgrade.StatModifyType);
            Caster.AddBuffTargetItem(new(item, skillType, -1), StatSourceType.Skill, Model.SourceId, Model.SourceUId);
        }
    }
}
