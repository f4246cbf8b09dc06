/*
 * Keeps the starter packs' rewards, by pack and day, apart from the store items that sell them.
 */
namespace Wildmarch.Config;

/// <summary>The starter packs, each of which pays over several days.</summary>
public sealed class StarterPackConfig
{
    public StarterPackPackageData[] PacksConfig { get; init; } = [];
    public IAPShopConfigItem[] IapConfig { get; init; } = [];
}

public sealed class StarterPackPackageData
{
    public int PackId { get; init; }
    public StarterPackRewardsData[] RewardsConfig { get; init; } = [];
}

public sealed class StarterPackRewardsData
{
    /// <summary>
    /// Found by value, so days may have gaps; of two equal days the first row counts.
    /// </summary>
    public int Day { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}
