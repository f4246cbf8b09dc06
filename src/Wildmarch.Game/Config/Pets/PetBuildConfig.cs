namespace Wildmarch.Config;

/// <summary>The price of a build roll, one row for each number of locked lines.</summary>
public sealed class PetBuildCostConfig : BaseConfig<PetBuildCostConfigItem>;

public sealed class PetBuildCostConfigItem
{
    public int Id { get; init; }
    public ResourceData[] BuildRequiredResourceData { get; init; } = [];
}

/// <summary>The lines and odds of each build level.</summary>
public sealed class PetBuildLevelConfig : BaseConfig<PetBuildLevelConfigItem>;

public sealed class PetBuildLevelConfigItem
{
    public int Id { get; init; }
    public long TotalExp { get; init; }
    public int NumberStatItemCanBuild { get; init; }
    public RateByRarity[] PetBuildRateByRarities { get; init; } = [];
}

/// <summary>The stats that a build line can roll.</summary>
public sealed class PetBuildStatRateConfig : BaseConfig<PetBuildStatRateConfigItem>;

public sealed class PetBuildStatRateConfigItem
{
    public StatType StatType { get; init; }
    public StatModifyType StatModifyType { get; init; }
    public float RateStatType { get; init; }
    public PetBuildStatValueByRarityData[] StatValueByRarityData { get; init; } = [];
}

public readonly record struct PetBuildStatValueByRarityData(RarityType RarityType, float MinValue, float MaxValue);
