/*
 * Tracks the chests opened since the last bonus, the ads watched for chests and the start of each
 * pack's timer. Legend and secret chests have counters of their own in the shop record, while the
 * other chests use ResourceShopCounts by pack id, the same dictionary that counts resource
 * purchases. The CanGetBonus methods look one chest ahead, so ask them before
 * AddOrResetChestOpenCount records that opening.
 */
using static Wildmarch.Definitions.ShopChestConstant;

namespace Wildmarch.Players;

// Pity and ad counters of the shop's chests. Every chest id from the secret chest's up is a secret chest.
public sealed partial class LocalDataManager
{
    public int CountOpenLegendChestBonusEpic => Player.Shop.CountOpenLegendChestBonusEpic;
    public int CountOpenLegendChestBonusEpicS => Player.Shop.CountOpenLegendChestBonusEpicS;
    public int CountOpenSecretChestBonusEpic => Player.Shop.CountOpenSecretChestBonusEpic;
    public int CountOpenSecretChestBonusEpicS => Player.Shop.CountOpenSecretChestBonusEpicS;
    public int CountOpenSecretChestSecret => Player.Shop.CountOpenSecretChestReward;
    public int CountWatchAdsRareChest => Player.Shop.CountWatchAdsRareChest;
    public int CountWatchAdsEpicChest => Player.Shop.CountWatchAdsEpicChest;
    public bool HadFirstOpenChest => Player.Shop.HadFirstOpenChest;

    public bool CanGetBonusRare(int chestId, int packId) =>
        chestId == CHEST_RARE_ID && IsNextChestBonus(chestId, packId);

    public bool CanGetBonusEpic(int chestId, int packId) =>
        chestId >= CHEST_EPIC_ID && IsNextChestBonus(chestId, packId);

    public bool CanGetBonusEpicS(int chestId, int packId)
    {
        // Any id but the legend chest's picks the secret counter here; the lower bound in the
        // return then rules out the chests below legend.
        var opened = chestId == CHEST_LEGEND_ID ? CountOpenLegendChestBonusEpicS : CountOpenSecretChestBonusEpicS;
        return chestId >= CHEST_LEGEND_ID && IsPityDue(opened + 1, Config.GetExtraCountBonusShopChest(chestId));
    }

    /// <summary>Counts one opened chest.</summary>
    /// <param name="isResetCount">It held equipment of the bonus rarity.</param>
    /// <param name="isChestLegendS">That equipment was of the special kind.</param>
    public void AddOrResetChestOpenCount(int chestId, int packId, bool isResetCount, bool isChestLegendS)
    {
        var shop = Player.Shop;
        // A bonus item that is not special restarts the first counter but still moves the special
        // one on: counts of 4 and 9 become 0 and 10.
        var gaveSpecial = isResetCount && isChestLegendS;
        if (chestId == CHEST_LEGEND_ID)
        {
            shop.CountOpenLegendChestBonusEpic = isResetCount ? 0 : shop.CountOpenLegendChestBonusEpic + 1;
            shop.CountOpenLegendChestBonusEpicS = gaveSpecial ? 0 : shop.CountOpenLegendChestBonusEpicS + 1;
        }
        else if (chestId >= CHEST_SECRET_LEGEND_ID)
        {
            // Goes up whatever the chest held. SetCountSecretChestReward subtracts the price
            // instead of zeroing it, so a surplus carries over: 13 opened at a price of 10 leaves
            // 3.
            shop.CountOpenSecretChestReward++;
            shop.CountOpenSecretChestBonusEpic = isResetCount ? 0 : shop.CountOpenSecretChestBonusEpic + 1;
            shop.CountOpenSecretChestBonusEpicS = gaveSpecial ? 0 : shop.CountOpenSecretChestBonusEpicS + 1;
        }
        else if (isResetCount)
        {
            // For these chests the pack's purchase count doubles as the pity count, so a bonus
            // also zeroes what GetCountBuyShopResourcesItemById returns.
            ResourceShopCounts.ZeroIfPresent(packId);
        }
        else
        {
            ResourceShopCounts.Increment(packId);
        }
        Save();
    }

    /// <summary>Takes the price of one secret reward off the count of secret chests opened.</summary>
    public void SetCountSecretChestReward() =>
        Store(() => Player.Shop.CountOpenSecretChestReward -= Config.GetCountSecretShopChest());

    /// <summary>
    /// -1 marks a chest that has no ad counter, as opposed to 0 for one whose ads have not been
    /// watched.
    /// </summary>
    public int GetCountWatchAdsChest(int chestId) =>
        chestId switch
        {
            CHEST_RARE_ID => CountWatchAdsRareChest,
            CHEST_EPIC_ID => CountWatchAdsEpicChest,
            _ => -1,
        };

    public void AddCountWatchAdsRareChest(int chestId)
    {
        if (chestId == CHEST_RARE_ID)
            Player.Shop.CountWatchAdsRareChest++;
        else if (chestId == CHEST_EPIC_ID)
            Player.Shop.CountWatchAdsEpicChest++;
        Save();
    }

    /// <summary>
    /// Interval plus start minus now: 3600 + 10000 - 12000 leaves 1600 seconds. It turns negative
    /// once the interval has passed, so test for zero or less.
    /// </summary>
    public long GetChestRemainingTime(int packId) =>
        Config.GetResetIntervalChest(packId) + GetTimeChestStartTime(packId) - TimeManager.NowInSeconds;

    public long GetTimeChestStartTime(int packId)
    {
        var starts = Player.Shop.TimeResourcesPackStartDictionary;
        // A pack without a start gets 0 on its first read, which keeps the lookup below from
        // throwing. SaveIf receives true only when the entry was really added.
        SaveIf(starts.TryAdd(packId, 0));
        return starts[packId];
    }

    public void StartChestTime(int packId) =>
        Store(() => Player.Shop.TimeResourcesPackStartDictionary[packId] = TimeManager.NowInSeconds);

    public void SetHadFirstOpenChest() => Store(() => Player.Shop.HadFirstOpenChest = true);

    private bool IsNextChestBonus(int chestId, int packId)
    {
        var opened = chestId switch
        {
            CHEST_LEGEND_ID => CountOpenLegendChestBonusEpic,
            >= CHEST_SECRET_LEGEND_ID => CountOpenSecretChestBonusEpic,
            _ => GetCountBuyShopResourcesItemById(packId),
        };
        // The one added is the chest about to be opened: after 9 openings without a bonus, the
        // check is made for the 10th.
        return IsPityDue(opened + 1, Config.GetCountBonusShopChest(chestId));
    }
}
