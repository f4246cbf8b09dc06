namespace Wildmarch.Config;

/// <summary>The rarity ladders of brands, and their stats at each step.</summary>
public sealed class BrandUpgradeConfig
{
    public BrandUpgradeRarityConfigGroup[] RarityConfigGroups { get; init; } = [];
    public BrandUpgradeStatConfigItem[] UpgradeStatConfigItems { get; init; } = [];
}

public sealed class BrandUpgradeRarityConfigGroup
{
    public int Id { get; init; }
    public SpecialType SpecialType { get; init; }

    /// <summary>The rarity level of a newly unlocked brand.</summary>
    public int LevelStart { get; init; }
    public BrandUpgradeRarityConfigItem[] UpgradeConfigs { get; init; } = [];

    public BrandUpgradeRarityConfigItem? GetRarityConfigByRarityLevel(int rarityLevel) =>
        Array.Find(UpgradeConfigs, row => row.Level == rarityLevel);

    /// <summary>The step that exactly this many fragments reach, or null.</summary>
    public BrandUpgradeRarityConfigItem? GetRarityConfigByAllFragment(long number)
    {
        foreach (var row in UpgradeConfigs.Where(row => row.Level >= LevelStart))
        {
            if (number <= 0 || number < row.RequireFragment)
            {
                return null;
            }
            if (number == row.RequireFragment)
            {
                return row;
            }
            number -= row.RequireFragment;
        }
        return null;
    }
}

/// <summary>One step of a ladder, and the cost of reaching it from the one before.</summary>
public sealed class BrandUpgradeRarityConfigItem
{
    public int Level { get; init; }
    public int LevelVisual { get; init; }
    public RarityType RarityType { get; init; }
    public int RequireBookResource { get; init; }
    public int RequireFragment { get; init; }
    public ResourceData[] RequiredResource { get; init; } = [];
    public int DowngradeToLevel { get; init; }
}

public sealed class BrandUpgradeStatConfigItem
{
    public int Id { get; init; }
    public BrandUpgradeStatConfigRarityLevelItem[] RarityLevels { get; init; } = [];

    public BrandUpgradeStatConfigRarityLevelItem GetStatByLevel(int rarityLevel) =>
        Array.Find(RarityLevels, row => row.RarityLevel == rarityLevel) ?? RarityLevels[0];
}

public sealed class BrandUpgradeStatConfigRarityLevelItem
{
    public int RarityLevel { get; init; }
    public BuffStatItem[] Stats { get; init; } = [];
}
