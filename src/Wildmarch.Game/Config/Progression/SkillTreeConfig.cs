namespace Wildmarch.Config;

/// <summary>The skill tree: a long track of bought levels, with rewards at and between its milestones.</summary>
public sealed class SkillTreeConfig
{
    public SkillTreeFirstBranchConfigItem[] FirstBranchItems { get; init; } = [];

    /// <summary>One row for each milestone, rising.</summary>
    public SkillTreeCardBuffData[] CardBuffItems { get; init; } = [];

    /// <summary>The same milestones in the same order.</summary>
    public SkillTreeRewardsData[] RewardsItems { get; init; } = [];
    public SkillTreeGoldConvertData[] GoldConvertItems { get; init; } = [];
}

public sealed class SkillTreeFirstBranchConfigItem
{
    public int Id { get; init; }
    public int UnlockLevel { get; init; }
    public ResourceData[] Costs { get; init; } = [];
    public BuffStatItem BuffStat { get; init; } = new();
}

/// <summary>The price and the gains of each level from a milestone on.</summary>
public sealed class SkillTreeCardBuffData
{
    public int Level { get; init; }
    public ResourceData Price { get; init; } = new();
    public BuffStatItem[] BuffStatItems { get; init; } = [];
}

public sealed class SkillTreeRewardsData
{
    public int Level { get; init; }

    /// <summary>Given a third of the way to the next milestone.</summary>
    public ResourceData Resource { get; init; } = new();

    /// <summary>Given at two thirds.</summary>
    public BuffStatItem SystemStat { get; init; } = new();

    /// <summary>Given at the milestone.</summary>
    public BuffStatItem[] HeroStat { get; init; } = [];
    public string TitleKey { get; init; } = "";
    public bool IsSpecial { get; init; }
    public SkillTreeSpecialGroupType SkillTreeSpecialGroupType { get; init; }
}

public sealed class SkillTreeGoldConvertData
{
    public int Level { get; init; }
    public float ScaleFactor { get; init; }
}

public enum SkillTreeSpecialGroupType
{
    None = 0,
    Apprentice = 1,
    Adventurer = 2,
    Elite = 3,
    Master = 4,
    Warrior = 5,
    Hero = 6,
}
