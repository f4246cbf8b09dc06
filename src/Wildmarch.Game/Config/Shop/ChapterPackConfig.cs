namespace Wildmarch.Config;

/// <summary>The packs offered for completed chapters. The two arrays are parallel.</summary>
public sealed class ChapterPackConfig
{
    public ChapterPackRewardsData[] RewardsConfig { get; init; } = [];
    public IAPShopConfigItem[] IapConfig { get; init; } = [];
}

public sealed class ChapterPackRewardsData
{
    public int ChapterId { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}
