namespace Wildmarch.Battle.Skills;

/// <summary>An enemy's form of the ultimate. It fires at full rage, without a roll, and starts no rage state.</summary>
public sealed class EarthshatterSkillStrategy : SkillStrategy
{
    public override bool IsControllGoToAttack => true;

    public override bool CheckCanUseSkill(SkillTriggerType triggerType) => Caster.Model.IsMaxRage;
}
