/*
 * Keeps a fishing season's progress: the weight caught, the best rod and area, the pity and bait
 * counters and the codex. FishingEvent_TrackingFishWeight drives the unlocks, which the total
 * weight decides and which later catches cannot lower. The codex grows on its own path, fish by
 * fish, until an area is complete and can be claimed. Ask FishingEvent_FindNewBestFish before
 * adding a catch to the codex, or its fish no longer count as new.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>The last digit of a rod's resource id is its rarity.</summary>
    private const int ROD_IDS_PER_FAMILY = 10;

    public long TotalFishingWeight => FishingRecord.TotalFishingWeight;
    public int FishingAreaIndex => FishingRecord.AreaIndex;
    public RarityType FishingRodRarity => (RarityType)FishingRecord.RodRarityIndex;
    public RarityType FishingMaxFishRarity => (RarityType)FishingRecord.MaxFishRarityIndex;
    public int FishingPityIndex => FishingRecord.PityIndex;
    public List<int> FishingCodex => FishingRecord.FishingCodex;
    public List<int> FishingCodexAreaClaimed => FishingRecord.FishingCodexAreaClaimed;
    public int FishingBaitPurchasedAttempts => FishingRecord.FishingBaitPurchasedAttempts;
    public List<UserQuestData> UserFishingEventQuest => FishingRecord.Quests;

    private static PlayerEventFishing FishingRecord => Player.Event.PlayerEventFishing;

    /// <summary>Adds a catch to the season's weight, and unlocks the rods and areas that the total earns.</summary>
    public void FishingEvent_TrackingFishWeight(long fishWeight)
    {
        // Adds and reads back in one step, so both lookups see the new total: 900 and a catch of
        // 150 look up 1050.
        var total = FishingRecord.TotalFishingWeight += fishWeight;
        // Passes a rarity where a rod id is expected; a value from 0 to 9 comes through the modulo
        // unchanged.
        FishingEvent_CheckAndSaveMaxRodRarity((int)Config.FishingEvent_GetRodRarityIndexByTotalWeight(total));
        // Keeps the area already reached when the lookup gives a lower one.
        FishingRecord.AreaIndex = Math.Max(FishingAreaIndex, Config.FishingEvent_GetAreaIndexByTotalWeight(total));
        SaveAndAnnounce(DataUpdatedType.TotalFishingWeight);
    }

    /// <summary>
    /// Rod id 1203 has rarity 3; a saved 2 becomes 3, while a saved 4 stays.
    /// </summary>
    public void FishingEvent_CheckAndSaveMaxRodRarity(int rodResourceId) =>
        Store(() =>
            FishingRecord.RodRarityIndex = Math.Max(FishingRecord.RodRarityIndex, rodResourceId % ROD_IDS_PER_FAMILY)
        );

    public void FishingEvent_CheckAndSaveMaxFishRarity(RarityType rarityType)
    {
        // Relies on RarityType rising with rarity. An equal or lower one is not saved.
        if (FishingMaxFishRarity >= rarityType)
            return;
        FishingRecord.MaxFishRarityIndex = (int)rarityType;
        Save();
    }

    public void FishingEvent_ResetMaxFishRarityIndex() => Store(() => FishingRecord.MaxFishRarityIndex = 0);

    public void FishingEvent_IncreasePityIndex() => Store(() => FishingRecord.PityIndex++);

    public void FishingEvent_AddPurchaseBaitAttempt(int attempts) =>
        Store(() => FishingRecord.FishingBaitPurchasedAttempts += attempts);

    public bool FishingEvent_HasTrackedCodex(int fishId) => FishingCodex.Contains(fishId);

    public void FishingEvent_TrackingNewCodex(int fishId)
    {
        // A fish already in the codex ends here, so the update is announced once per new fish.
        if (!FishingCodex.AddOnce(fishId))
            return;
        SaveAndAnnounce(DataUpdatedType.FishingCodex);
    }

    /// <summary>Whether every fish of the area has been caught, claimed or not.</summary>
    public bool FishingEvent_CanClaimCodexArea(int areaIndex) =>
        Config.GetFishingEventConfig().AreaConfigItems.ElementAtOrDefault(areaIndex) is { } area
        && area.FishPoolConfigItems.All(fish => FishingCodex.Contains(fish.FishId));

    /// <summary>
    /// FishingEvent_CanClaimCodexArea stays true after a claim, so a claim is open only when that
    /// is true and this is false.
    /// </summary>
    public bool FishingEvent_HasClaimCodexArea(int areaIndex) => FishingCodexAreaClaimed.Contains(areaIndex);

    public void FishingEvent_OnClaimCodexArea(int areaIndex)
    {
        // Marks the area without checking that it is complete. A second claim neither saves nor
        // announces.
        if (!FishingCodexAreaClaimed.AddOnce(areaIndex))
            return;
        SaveAndAnnounce(DataUpdatedType.FishingCodexClaimed);
    }

    /// <summary>The id of the rarest fish of a catch that is not in the codex yet; -1 when there is none.</summary>
    public int FishingEvent_FindNewBestFish(IEnumerable<ResourceData> fishResourceDatas) =>
        fishResourceDatas
            .Where(fish => !FishingCodex.Contains(fish.ResourceId))
            .MaxBy(fish => Config.FishingEvent_GetFishRarity(fish.ResourceId))
            ?.ResourceId
        ?? -1;

    /// <summary>
    /// Besides the record, this empties the balances of the event's points, bait and coins.
    /// </summary>
    public void FishingEvent_Reset() => RenewFishingSeason();
}
