/*
 * Tracks the floor of the deforest event with its rewards and opened cells, as well as the ads
 * watched, the axe cooldown and the shop counts. Rewards are keyed by cell id and opened cells are
 * listed by the same ids, so comparing the two tells when a floor is finished. State is renewed at
 * three scopes: ResetFloorDeforest for a floor, ResetDailyDeforest for a day and
 * ResetEventDeforest for a season, which includes the floor's reset.
 */
namespace Wildmarch.Players;

// The deforest event keeps its floor here. The screen lays floors out and regenerates the axes.
public sealed partial class LocalDataManager
{
    public int GetCurrentFloorDeforestEvent() => Player.Challenge.CurrentFloorDeforest;

    public void IncreaseFloorDeforest()
    {
        // Published before the counter moves, so at this point the current floor is still the one
        // being left. The rewards and opened cells are not touched; ResetFloorDeforest clears
        // those.
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.DeforestFloor, "", 1));
        Player.Challenge.CurrentFloorDeforest++;
        Save();
    }

    public bool IsPlayingDeforest() => Player.Challenge.IsPlayingDeforest;

    public void SetStateFloorDeforest(bool isPlaying) => Store(() => Player.Challenge.IsPlayingDeforest = isPlaying);

    public Dictionary<int, ResourceData> GetRewardDeforestMap() => Player.Challenge.RewardDeforestMap;

    /// <summary>
    /// A cell holds one reward: a second one for the same key replaces the first.
    /// </summary>
    public void AddRewardDeforestMap(int key, ResourceData rewardValue) =>
        Store(() => GetRewardDeforestMap()[key] = rewardValue);

    public void ResetFloorDeforest()
    {
        // Both go together, since cell ids left over from one floor would count as finds on the
        // next.
        GetRewardDeforestMap().Clear();
        GetClaimedDeforest().Clear();
        Save();
    }

    /// <summary>The cells opened on this floor.</summary>
    public List<int> GetClaimedDeforest() => Player.Challenge.ClaimedDeforest;

    /// <summary>
    /// AddOnce keeps each cell listed once, which the count of found rewards relies on.
    /// </summary>
    public void SetClaimedDeforest(int id) => SaveIf(GetClaimedDeforest().AddOnce(id));

    public bool IsUnlockedCellDeforest(int id) => GetClaimedDeforest().Contains(id);

    /// <summary>Whether the floor has rewards and all of them have been found.</summary>
    public bool IsCompletedCurrentFloorDeforest(out int currentCount, out int maxCount)
    {
        var rewards = GetRewardDeforestMap();
        maxCount = rewards.Count;
        // Opened cells without a reward are left out. With rewards in cells 2, 5 and 9 and cells
        // 1, 2 and 5 opened, this gives 2 of 3.
        currentCount = GetClaimedDeforest().Count(rewards.ContainsKey);
        return maxCount > 0 && currentCount == maxCount;
    }

    public int GetNumberOfAdsWatchedDeforest() => Player.Challenge.NumberOfAdsWatchedDeforest;

    /// <summary>
    /// The limit comes from the first config item, whatever the floor, so the config needs at least
    /// one.
    /// </summary>
    public bool CanWatchAdsDeforest() =>
        GetNumberOfAdsWatchedDeforest() < Config.GetDeforestEventConfig().Items[0].NumberOfWatchAds;

    public void IncreaseAdsWatchedDeforest()
    {
        Store(() => Player.Challenge.NumberOfAdsWatchedDeforest++);
        Changed(DataUpdatedType.PlayDeforestByAds);
    }

    /// <summary>When the axe now regrowing began to; the minimum date while the axes are full.</summary>
    public DateTime GetLastCooldownDeforest() => Player.Challenge.LastCooldownDeforest;

    public void SetLastCooldownDeforest(DateTime dateTime) =>
        Store(() => Player.Challenge.LastCooldownDeforest = dateTime);

    public int GetCountBuyEventDeforestShopPackageItemById(int itemId) =>
        Player.Shop.ShopEventDeforestItemDictionary.GetValueOrDefault(itemId);

    public void AddCountBuyEventDeforestShopPackageItemById(int itemId) =>
        Store(() => Player.Shop.ShopEventDeforestItemDictionary.Increment(itemId));

    /// <summary>
    /// Counts the items that have an entry, not the purchases: item 7 bought twice and item 8 once
    /// give 2.
    /// </summary>
    public int GetDeforestPackageBoughtCount() => Player.Shop.ShopEventDeforestItemDictionary.Count;

    public void ResetCountBuyEventDeforestShopItems()
    {
        var counts = Player.Shop.ShopEventDeforestItemDictionary;
        // Walks a copy of the keys, because the loop writes to the dictionary.
        foreach (var itemId in counts.Keys.ToList())
            counts[itemId] = 0;
        Save();
    }

    public bool HadTriggerFlashSaleDeforest() => Player.Challenge.HadTriggerFlashSaleDeforest;

    public void SetHadTriggerFlashSaleDeforest() => Store(() => Player.Challenge.HadTriggerFlashSaleDeforest = true);

    public void ResetDailyDeforest()
    {
        var challenge = Player.Challenge;
        challenge.NumberOfAdsWatchedDeforest = 0;
        challenge.HadTriggerFlashSaleDeforest = false;
        // The minimum date stands for full axes, so no regrowth carries over into the new day.
        challenge.LastCooldownDeforest = DateTime.MinValue;
        Changed(DataUpdatedType.PlayDeforestByAds);
        Save();
    }

    public void ResetEventDeforest(long currentSeason)
    {
        ResetFloorDeforest();
        ResetCountBuyEventDeforestShopItems();
        Player.Challenge.ResetDeforest(currentSeason);
    }
}
