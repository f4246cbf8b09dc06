namespace Wildmarch.Battle.Skills;

/// <summary>A special skill that joins in with its owner's attacks, once it has been given something to fire.</summary>
public interface ISpecialSkillModel
{
    /// <summary>Asleep, it still fires when a hit or another skill calls for it.</summary>
    bool IsAwake { get; }
}

/// <summary>Lets a skill fire only while its owner attacks.</summary>
/// <param name="cooldownStat">A stat of the owner that is added to the cooldown.</param>
public class SpecialSkillStrategy(StatType cooldownStat = StatType.None) : SkillStrategy
{
    public override float Cooldown =>
        base.Cooldown + (cooldownStat == StatType.None ? 0 : Caster.Model.GetTotalStatValue(cooldownStat));

    public override bool CheckCanUseSkill(SkillTriggerType triggerType) =>
        triggerType == SkillTriggerType.Attack
        && OwnerSkillModel is not ISpecialSkillModel { IsAwake: false }
        && base.CheckCanUseSkill(triggerType);
}
