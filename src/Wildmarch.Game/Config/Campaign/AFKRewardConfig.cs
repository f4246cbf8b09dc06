/*
 * Holds the idle income tables: timed rewards with pet rates, and rewards by chapter.
 * ConfigDataManager hands out the first row of RandomItems and looks up GoldGemRewards by chapter
 * index.
 */
namespace Wildmarch.Config;

/// <summary>Idle income.</summary>
public sealed class AFKRewardConfig
{
    /// <summary>
    /// Needs at least one row, since GetAfkRandomRewardConfig takes the first without a check.
    /// </summary>
    public AFKRewardTimeConfigItem[] RandomItems { get; init; } = [];
    public AFKRewardChapterConfigItem[] GoldGemRewards { get; init; } = [];
}

public sealed class AFKRewardTimeConfigItem
{
    public int Index { get; init; }
    public int TimePet { get; init; }
    public RewardTimeAFK[] RewardTimeAFK { get; init; } = [];
    public RateByRarity[] PetRateByRarities { get; init; } = [];

    /// <summary>
    /// A rarity with no row has rate 0; of two rows for one rarity, the first counts.
    /// </summary>
    public float GetRateByRarityPet(RarityType rarityType) =>
        Array.Find(PetRateByRarities, row => row.RarityType == rarityType)?.Rate ?? 0;
}

/// <summary>A reward and the idle time it takes.</summary>
public sealed class RewardTimeAFK
{
    public ResourceData ResourceData { get; init; } = new();
    public int Time { get; init; }
}

public sealed class AFKRewardChapterConfigItem
{
    public int ChapterIndex { get; init; }
    public ResourceData[] ResourceData { get; init; } = [];

    public ResourceData? GetResourceDataByType(ResourceType resourceType) =>
        Array.Find(ResourceData, resource => resource.ResourceType == resourceType);
}
