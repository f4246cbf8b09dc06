namespace Wildmarch.Config;

/// <summary>The five kinds of chest on the Chests tab. Its rows run from the highest milestone down.</summary>
public sealed class ChestConfig : BaseConfig<ChestConfigData>
{
    public ChestRateData[] ChestRateConfig { get; init; } = [];
    public ChestRuleData[] ChestRuleConfig { get; init; } = [];
    public ChestProgressData[] ChestProgressConfig { get; init; } = [];

    public long PointOneRoundChest => ChestProgressConfig.Sum(step => (long)step.Points);

    public ChestProgressData GetChestProgressDataByIndex(int index) =>
        ChestProgressConfig[index < ChestProgressConfig.Length ? index : 0];
}

/// <summary>How many chests open at once from a balance on.</summary>
public sealed class ChestConfigData
{
    public int Milestone { get; init; }
    public int MaxChestsCanOpen { get; init; }
}

public sealed class ChestRateData
{
    public ResourceType ChestType { get; init; }
    public ResourceRateData[] ResourceRateData { get; init; } = [];
}

/// <summary>A group of rewards and, in the same order, their weights.</summary>
public sealed class ResourceRateData
{
    public GroupRewardsType GroupRewardsType { get; init; }
    public float[] Rate { get; init; } = [];
    public ResourceData[] ResourceData { get; init; } = [];
}

/// <summary>The groups that a chest draws from and, in the same order, how often.</summary>
public sealed class ChestRuleData
{
    public ResourceType ChestType { get; init; }
    public GroupRewardsType[] GroupRewardsType { get; init; } = [];
    public int[] NumberOfRewards { get; init; } = [];
    public int PointsPerChest { get; init; }
}

public sealed class ChestProgressData
{
    public ResourceType ChestType { get; init; }
    public int Points { get; init; }
}

public enum GroupRewardsType
{
    None = 0,
    Bronze = 1,
    Silver = 2,
    Gold = 3,
    Pet_1 = 4,
    Pet_2 = 5,
    Gem_1 = 6,
    Gem_2 = 7,
}
