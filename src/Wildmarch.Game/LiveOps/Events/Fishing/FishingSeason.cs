using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>What the season's total weight opens next: a better rod, a new water, or nothing more.</summary>
/// <param name="RodRarity">The rod's rarity when the next thing is a rod.</param>
/// <param name="AreaId">The water's id when the next thing is a water.</param>
/// <param name="RequireWeight">The season total, in grams, at which it opens.</param>
public sealed record FishingUnlock(RarityType? RodRarity, int? AreaId, int RequireWeight);

/// <summary>Why bait could not be bought; nothing is spent then.</summary>
public enum BaitRefusal
{
    None,
    Locked,
    Short,
    OverLimit,
}

/// <summary>
/// The fishing season around the attempts: bait bought within the season's limit, the codex's area rewards claimed
/// once, what the total weight opens next, and weights written as the player reads them.
/// </summary>
public static class FishingSeason
{
    private const float GRAMS_PER_KG = 1000;

    private static LocalDataManager Local => DataManager.Local;

    private static FishingEventConfig Table => DataManager.Config.GetFishingEventConfig();

    private static AbstractEventLoopTimeConfig Season => EventManager.Instance.EventFishingRemoteConfig;

    public static bool IsLocked => Season.IsInLockedTime();

    /// <summary>What one bait costs.</summary>
    public static ResourceData BaitPrice => Table.CommonConfig.ResourceChangeData;

    /// <summary>Bait that may still be bought this season.</summary>
    public static int BaitLeft =>
        Math.Max(0, Table.CommonConfig.PurchaseBaitAttemptLimit - Local.FishingBaitPurchasedAttempts);

    public static int BaitLimit => Table.CommonConfig.PurchaseBaitAttemptLimit;

    /// <summary>Whether a count of bait would be refused, and why.</summary>
    public static BaitRefusal CheckBait(long count) =>
        IsLocked ? BaitRefusal.Locked
        : count > BaitLeft ? BaitRefusal.OverLimit
        : !Local.EnoughResource(BaitPrice.ResourceType, 0, BaitPrice.ResourceNumber * count) ? BaitRefusal.Short
        : BaitRefusal.None;

    /// <summary>Buys bait: counts it against the season's limit, grants it and pays for it. A count below 1 does nothing.</summary>
    public static BaitRefusal BuyBait(long count)
    {
        if (count < 1)
            return BaitRefusal.None;
        var refusal = CheckBait(count);
        if (refusal != BaitRefusal.None)
            return refusal;
        Local.FishingEvent_AddPurchaseBaitAttempt((int)count);
        Local.AddResource(ResourceType.FishingEventBait, ResourceEarnSourceType.FishingEventBuyBait, 0, count);
        Local.RemoveResource(
            BaitPrice.ResourceType,
            ResourceSpendSourceType.FishingEvent,
            0,
            BaitPrice.ResourceNumber * count
        );
        Local.Save();
        return BaitRefusal.None;
    }

    public static IReadOnlyList<AreaConfigItem> Areas => Table.AreaConfigItems;

    /// <summary>The fish of a water's pool, in pool order, each as a fish of no weight.</summary>
    public static List<ResourceData> FishOf(int area) =>
        Areas.ElementAtOrDefault(area) is { } water
            ?
            [
                .. water.FishPoolConfigItems.Select(fish => new ResourceData(
                    ResourceType.FishingEventFish,
                    fish.FishId,
                    0
                )),
            ]
            : [];

    public static bool IsCodexClaimed(int area) => Local.FishingEvent_HasClaimCodexArea(area);

    public static bool IsCodexComplete(int area) => Local.FishingEvent_CanClaimCodexArea(area);

    public static bool CanClaimCodex(int area) => IsCodexComplete(area) && !IsCodexClaimed(area);

    /// <summary>Grants a water's reward for a full codex, once; empty when it is claimed or not complete.</summary>
    public static List<ResourceData> ClaimCodex(int area)
    {
        if (!CanClaimCodex(area) || DataManager.Config.FishingEvent_GetAreaConfig(area) is not { } water)
            return [];
        List<ResourceData> rewards = [.. water.CompleteCodexRewards.Select(reward => new ResourceData(reward))];
        Local.FishingEvent_OnClaimCodexArea(area);
        Local.AddResource(
            rewards,
            ResourceEarnSourceType.FishingEventCodex,
            earnSourceId: nameof(ResourceEarnSourceType.FishingEventCodex).ToTrackingFormat()
        );
        Local.Save();
        return rewards;
    }

    /// <summary>
    /// The next rod by table order above the player's, and the next water above the player's; the rod when it opens
    /// first (ties go to the water), null when both are had.
    /// </summary>
    public static FishingUnlock? NextUnlock()
    {
        var rod = Array.Find(
            Table.CommonConfig.FishingRodUnlockConfigItems,
            row => row.Rarity > Local.FishingRodRarity
        );
        var area = Array.Find(Table.AreaConfigItems, row => row.Id > Local.FishingAreaIndex);
        if (rod is null && area is null)
            return null;
        if (rod is not null && (area is null || (rod.RequireWeight >= 1 && rod.RequireWeight < area.RequireWeight)))
            return new FishingUnlock(rod.Rarity, null, rod.RequireWeight);
        return new FishingUnlock(null, area!.Id, area.RequireWeight);
    }

    /// <summary>
    /// The main fish's own entry among a result's rewards: a fish of that id, not another reward that shares the id.
    /// </summary>
    public static ResourceData? MainFishEntry(IEnumerable<ResourceData> rewards, int fishId) =>
        rewards.FirstOrDefault(reward =>
            reward.ResourceType == ResourceType.FishingEventFish && reward.ResourceId == fishId
        );

    /// <summary>Grams as kilograms with two decimals, the unit set apart from the number: 2350 reads "2.35 KG".</summary>
    public static string Kg(long grams) => (grams / GRAMS_PER_KG).ToString("F2", CultureInfo.InvariantCulture) + " KG";
}
