namespace Wildmarch.Battle.Skills;

/// <summary>The skills that belong to no hero: two that equipment grants, and the strike that the player aims.</summary>
internal sealed class SlotSkills : SkillFamily
{
    public SlotSkills()
    {
        this[SkillType.DurationShield] = new(
            data => new DurationShieldSkillModel(data),
            () => new SpecialSkillStrategy(),
            () => new DurationShieldSkillAction()
        );
        this[SkillType.CritBuffBasic] = new(
            data => new CritBuffBasicSkillModel(data),
            () => new SpecialSkillStrategy(),
            () => new CritBuffBasicSkillAction()
        );
        this[SkillType.ManualTest] = new(
            data => new SkillModel<ManualTestSkillDataConfigItem>(data),
            () => new SkillStrategy(),
            () => new ManualTestSkillAction()
        );
    }
}
