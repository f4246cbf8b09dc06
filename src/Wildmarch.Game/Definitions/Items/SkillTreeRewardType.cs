namespace Wildmarch.Definitions;

/// <summary>What a skill-tree node grants.</summary>
public enum SkillTreeRewardType
{
    None = 0,
    Resource = 1,
    SystemStat = 2,
    HeroStat = 3,
}
