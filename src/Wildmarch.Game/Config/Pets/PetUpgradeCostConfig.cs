namespace Wildmarch.Config;

/// <summary>The costs and bonuses of pet levels, by rarity.</summary>
public sealed class PetUpgradeCostConfig : BaseConfig<PetUpgradeCostConfigItem>;

public sealed class PetUpgradeCostConfigItem
{
    public RarityType RarityType { get; init; }

    /// <summary>Entry k - 1 is the cost of reaching level k.</summary>
    public PetUpgradeCostData[] Costs { get; init; } = [];
    public UpgradeLevelBonusItem[] UpgradeLevelBonusItems { get; init; } = [];
}

public readonly record struct PetUpgradeCostData(int CardCost, int TokenCost);
