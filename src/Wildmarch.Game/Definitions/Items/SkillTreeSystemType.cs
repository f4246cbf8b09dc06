namespace Wildmarch.Definitions;

/// <summary>The system bonuses of the skill tree.</summary>
public enum SkillTreeSystemType
{
    None = 0,
    UnlockPortal = 1,
    MaximumMember = 2,
    UnlockCamp = 3,
    HeroCriticalRate = 4,
    HeroEvasion = 5,
    HeroDamage = 6,
    HeroHp = 7,
}
