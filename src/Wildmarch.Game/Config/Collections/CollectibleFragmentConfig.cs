namespace Wildmarch.Config;

/// <summary>The roster of collectibles.</summary>
public sealed class CollectibleFragmentConfig : BaseConfig<CollectibleFragmentConfigItem>;

public sealed class CollectibleFragmentConfigItem
{
    public string FragmentId { get; init; } = "";
    public RarityType RarityType { get; init; }
    public CollectibleSetType CollectibleSetType { get; init; }
    public int CollectibleQuestId { get; init; }
    public CollectibleLinkType CollectibleLinkType { get; init; }
    public int CollectibleLinkId { get; init; }

    public bool IsSpecial => CollectibleLinkType != CollectibleLinkType.None;
}

/// <summary>The bonuses of complete sets.</summary>
public sealed class CollectibleSetConfig : BaseConfig<CollectibleSetConfigItem>;

public sealed class CollectibleSetConfigItem
{
    public CollectibleSetType CollectibleSetType { get; init; }
    public UpgradeLevelBonusItem[] UpgradeLevelBonusItems { get; init; } = [];
}

/// <summary>The cost of stars, by rarity.</summary>
public sealed class CollectibleUpgradeCostConfig : BaseConfig<CollectibleUpgradeCostConfigItem>;

public sealed class CollectibleUpgradeCostConfigItem
{
    public RarityType RarityType { get; init; }

    /// <summary>Entry 0 activates (and is what a duplicate is worth); entry k buys star k.</summary>
    public CollectibleUpgradeCostData[] Costs { get; init; } = [];
}

public readonly record struct CollectibleUpgradeCostData(int FragmentCost, int TokenCost);
