namespace Wildmarch.Config;

/// <summary>How equipment is levelled and merged, and what that brings.</summary>
public sealed class EquipmentUpgradeConfig
{
    public EquipmentRarityConfigItem[] EquipmentRarityConfigItems { get; init; } = [];
    public EquipmentUpgradeConfigItem[] EquipmentUpgradeConfigItems { get; init; } = [];
    public EquipmentUpgradeMaxConfigItem[] EquipmentUpgradeMaxConfigItems { get; init; } = [];
    public EquipmentUpgradeStatConfigItem[] EquipmentUpgradeStatConfigItems { get; init; } = [];
}

/// <summary>One step of the rarity ladder: what merging up takes, and what a downgrade returns.</summary>
public sealed class EquipmentRarityConfigItem
{
    public int Level { get; init; }
    public int LevelVisual { get; init; }
    public RarityType RarityType { get; init; }
    public int RequireSame { get; init; }
    public int RequireLevel { get; init; }
    public int RequireResource { get; init; }
    public int DowngradeToLevel { get; init; }
    public int DowngradeRawNumber { get; init; }
    public int DowngradeResourceNumber { get; init; }
    public int DowngradeResourceRarity { get; init; }

    public bool IsRequireSame() => RequireSame > 0;

    public bool IsRequireResource() => RequireResource > 0;

    public bool CanMergeUp() => IsRequireSame() || IsRequireResource();

    public int GetRequireNumber() => IsRequireSame() ? RequireSame : RequireResource;
}

/// <summary>The cost of leaving a level.</summary>
public sealed class EquipmentUpgradeConfigItem
{
    public int LevelUpgrade { get; init; }
    public ResourceData[] RequiredResource { get; init; } = [];
}

/// <summary>
/// The levels above <see cref="LevelMin"/> up to <see cref="LevelMax"/>, and the cost of breaking into them.
/// </summary>
public sealed class EquipmentUpgradeMaxConfigItem
{
    public int LevelMin { get; init; }
    public int LevelMax { get; init; }
    public ResourceData[] RequiredResource { get; init; } = [];
}
