/*
 * Works out what a fishing cast catches and which area and rod a total weight has unlocked. A cast
 * runs through FishingEvent_GetRandomFishByCastingResult: it draws a rarity for each bait, lets
 * pity raise the first one, then draws a fish of each rarity from the player's area and a weight
 * for it. The pity step and the best rarity are kept on Player, so a cast can change the player's
 * state and must not be repeated just to read its result.
 */
namespace Wildmarch.Config;

// The fishing event: what bites, and what weight unlocks.
public sealed partial class ConfigDataManager
{
    private FishingEventCommonConfigItem Fishing => GetFishingEventConfig().CommonConfig;

    public FishConfigItem? FishingEvent_GetFishConfig(int fishId) => GetFishingEventConfig().GetFishConfig(fishId);

    /// <summary>
    /// Throws for an unknown fish, where FishingEvent_GetFishConfig can give null.
    /// </summary>
    public RarityType FishingEvent_GetFishRarity(int fishId) =>
        (FishingEvent_GetFishConfig(fishId) ?? throw Missing("fish", fishId)).RarityType;

    public FishRarityConfigItem? FishingEvent_GetFishAggressionByRarityConfigItem(RarityType fishRarity) =>
        Array.Find(GetFishingEventConfig().FishRarityConfigItems, row => row.FishRarity == fishRarity);

    public FishAggressionConfigItem? FishingEvent_GetFishAggressionConfigItem(FishingEventAggression fishAggression) =>
        Array.Find(Fishing.FishAggressionConfigItems, row => row.Type == fishAggression);

    public AreaConfigItem? FishingEvent_GetAreaConfig(int index) =>
        Array.Find(GetFishingEventConfig().AreaConfigItems, row => row.Id == index);

    public ResourceData FishingEvent_GetReelingReviveCost() => Fishing.ReelingReviveCost;

    /// <summary>
    /// Takes the last row whose weight is reached, so rows must rise by RequireWeight. With 0, 100
    /// and 500, a total of 250 gives the row for 100.
    /// </summary>
    public RarityType FishingEvent_GetRodRarityIndexByTotalWeight(long totalFishingWeight) =>
        Array.FindLast(Fishing.FishingRodUnlockConfigItems, rod => totalFishingWeight >= rod.RequireWeight)?.Rarity
        ?? RarityType.Common;

    /// <summary>
    /// Relies on the same rising order; below the first area's weight the result is 0.
    /// </summary>
    public int FishingEvent_GetAreaIndexByTotalWeight(long totalFishingWeight) =>
        Array.FindLast(GetFishingEventConfig().AreaConfigItems, area => totalFishingWeight >= area.RequireWeight)?.Id
        ?? 0;

    /// <summary>The rarity that pity now owes the player, or Common. Asking uses the pity step up.</summary>
    public RarityType FishingEvent_GetMinFishPityRarity()
    {
        // No step left, or a total weight that has not yet passed RequireWeight, owes nothing; a
        // total equal to it is not enough.
        if (
            Fishing.FishingPityConfigItems.ElementAtOrDefault(Player.FishingPityIndex) is not { } pity
            || pity.RequireWeight >= Player.TotalFishingWeight
        )
            return RarityType.Common;
        Player.FishingEvent_IncreasePityIndex();
        return pity.FishRarity;
    }

    /// <summary>A rarity for each bait, or null for a cast that catches nothing.</summary>
    public RarityType[]? FishingEvent_GetRandomFishRarityByCastingResult(CastingResult castingResult, int baitQuantity)
    {
        if (Array.Find(Fishing.FishRarityByCastResultConfigItems, row => row.Result == castingResult) is not { } odds)
            return null;
        RarityType[] rarities =
        [
            .. Enumerable
                .Range(0, baitQuantity)
                .Select(_ => odds.RarityConfigItems.Draw(row => row.Rate, RandomType.FishingEvent).FishRarity),
        ];
        // Counts the player's recorded maximum along with this cast's rarities, so a good earlier
        // catch also satisfies pity.
        var bestSeen = rarities.Append(Player.FishingMaxFishRarity).Max();
        // The pity step moves on even when bestSeen already satisfies it, so ask just once per
        // cast.
        var owed = FishingEvent_GetMinFishPityRarity();
        if (bestSeen < owed)
        {
            // The first bait's rarity is replaced, not added to, so the number of fish stays the
            // same.
            rarities[0] = owed;
            Player.FishingEvent_ResetMaxFishRarityIndex();
        }
        return rarities;
    }

    /// <summary>A fish of that rarity from the player's area.</summary>
    public FishConfigItem FishingEvent_GetRandomFishByRarity(RarityType rarityType)
    {
        // Every fish of the pool is resolved before the rarity filter, so one unknown id fails the
        // draw even if the other entries would do.
        var candidates = FishingArea(Player.FishingAreaIndex)
            .FishPoolConfigItems.Select(entry =>
                (
                    Fish: FishingEvent_GetFishConfig(entry.FishId)
                        ?? throw Logged($"CAN NOT FIND FISH CONFIG WITH ID: {entry.FishId}"),
                    entry.Rate
                )
            )
            .Where(entry => entry.Fish.RarityType == rarityType)
            .ToArray();
        if (candidates.Length == 0)
            throw Logged($"NO FISH WITH RARITY = {rarityType} IN AREA INDEX: {Player.FishingAreaIndex}");
        return candidates.Draw(entry => entry.Rate).Fish;
    }

    /// <summary>The catch of one cast. The first fish of the highest rarity is featured.</summary>
    public (
        List<ResourceData>? Fishes,
        RarityType HighestRarity,
        int FeaturedFishId,
        int FeaturedWeight
    ) FishingEvent_GetRandomFishByCastingResult(CastingResult castingResult, int baitQuantity)
    {
        if (FishingEvent_GetRandomFishRarityByCastingResult(castingResult, baitQuantity) is not { } rarities)
        {
            Log.Error("FishingEvent_GetRandomFishByCastingResult - CAN NOT FIND FISH RARITY BASED ON CASTING RESULT");
            return (null, RarityType.Common, -1, 0);
        }
        List<ResourceData> fishes = [];
        // The id -1 marks that no fish is featured yet, which lets a Common fish take the place
        // although it is not above the starting rarity.
        var (highest, featuredId, featuredWeight) = (RarityType.Common, -1, 0);
        foreach (var rarity in rarities)
        {
            var fish = FishingEvent_GetRandomFishByRarity(rarity);
            var weight = Rng.Range(fish.MinWeight, fish.MaxWeight);
            fishes.Add(new ResourceData(ResourceType.FishingEventFish, fish.FishId, weight));
            // Can be true only while nothing is featured; afterwards a fish of equal rarity does
            // not replace the first.
            var firstOfHighest = rarity == highest && featuredId == -1;
            if (
                rarity > highest
                || (firstOfHighest && (weight > featuredWeight || !Player.FishingEvent_HasTrackedCodex(fish.FishId)))
            )
                (highest, featuredId, featuredWeight) = (rarity, fish.FishId, weight);
        }
        return (fishes, highest, featuredId, featuredWeight);
    }

    public List<ResourceData> FishingEvent_GetExtraRewardsByArea(int areaIndex, int rewardQuantity) =>
        [.. FishingArea(areaIndex).RewardPool.DrawRewards(rewardQuantity)];

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in a throw
    /// expression.
    /// </summary>
    private static ContentException Logged(string fault)
    {
        Log.Error(fault);
        return new ContentException(fault);
    }

    private AreaConfigItem FishingArea(int index) =>
        FishingEvent_GetAreaConfig(index) ?? throw Missing("fishing area", index);
}
