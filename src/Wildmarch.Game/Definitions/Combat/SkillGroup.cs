namespace Wildmarch.Definitions;

/// <summary>The family a skill belongs to.</summary>
public enum SkillGroup
{
    None = 0,
    Default = 1,
    Talent = 2,
    Skill = 3,
    Card = 4,
    Equipment = 5,
    HeroSkill = 6,
    Rage = 98,
    Special = 99,
}
