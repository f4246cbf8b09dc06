/*
 * Keeps the purchase and claim counts of shop packs, resource items and energy, together with
 * their resets. Store packs and resource items are counted in two separate dictionaries by id,
 * where a missing entry reads as 0. Nothing here refuses a purchase over its limit; the counting
 * methods just add. The resets that cover a group of offers walk the configured items to learn
 * which ids to restore.
 */
namespace Wildmarch.Players;

// How often each offer has been taken. The screens compare the counts with the tables' limits.
public sealed partial class LocalDataManager
{
    /// <summary>
    /// Assigning goes through Store even when the value stays the same, so set it only on a real
    /// change.
    /// </summary>
    public bool HasApplySkipAds
    {
        get => Player.Shop.HasApplySkipAds;
        set => Store(() => Player.Shop.HasApplySkipAds = value);
    }

    public bool HasApplySpeedBoost
    {
        get => Player.Shop.HasApplySpeedBoost;
        set => Store(() => Player.Shop.HasApplySpeedBoost = value);
    }

    public int CountBuyEnergyAdsToday => Player.Shop.CountBuyEnergyAdsToday;
    public int CountBuyEnergyNormalToday => Player.Shop.CountBuyEnergyNormalToday;
    public bool HadClaimEnergyFree => Player.Shop.HadClaimEnergyFree;

    /// <summary>
    /// The chest code also keeps the pity counts of its lower chests here, by pack id. Resetting
    /// such a pack restarts its pity count too.
    /// </summary>
    private static Dictionary<int, int> ResourceShopCounts => Player.Shop.ShopResourcesItemDictionary;

    public int GetCountBuyShopIapItemById(int itemId) => Player.Shop.ShopIapItemDictionary.GetValueOrDefault(itemId);

    /// <summary>
    /// For a flash sale this count is also what ends it, since IsFlashSaleAvailable requires 0.
    /// </summary>
    public void AddCountBuyShopIapItemById(int itemId) =>
        Store(() => Player.Shop.ShopIapItemDictionary.Increment(itemId));

    public void ResetCountBuyShopIapItemById(int itemId) =>
        Store(() => Player.Shop.ShopIapItemDictionary.ZeroIfPresent(itemId));

    /// <summary>Restocks the daily, weekly, monthly or free packs.</summary>
    public void ResetPacksInTabPackage(ShopPackType shopPackType)
    {
        // A pack type without configured packs may come back as null and is then treated as an
        // empty list.
        foreach (var pack in Config.GetIapShopConfigPack(shopPackType) ?? [])
            ResetCountBuyShopIapItemById(pack.UniquePackId);
        // Only the free packs are announced; the other types are restocked without an update
        // message from here.
        if (shopPackType == ShopPackType.FreePack)
            Changed(DataUpdatedType.FreePack);
    }

    public int GetCountBuyShopResourcesItemById(int itemId) => ResourceShopCounts.GetValueOrDefault(itemId);

    public void AddCountBuyShopResourcesItemById(int itemId) => Store(() => ResourceShopCounts.Increment(itemId));

    public void ResetCountBuyShopResourcesItemById(int itemId) => Store(() => ResourceShopCounts.ZeroIfPresent(itemId));

    public void ResetCountBuyShopResourcesItemFreeGem()
    {
        // The entries are changed directly, so that one Save after the loop covers them all.
        foreach (var item in Config.GetShopResourceItems(ShopPackType.ResourcesFreeGem))
            ResourceShopCounts.ZeroIfPresent(item.PackId);
        Save();
    }

    /// <summary>Free gold comes once in a lifetime: after that, each day starts with the free claims used up.</summary>
    public void ResetCountBuyShopResourcesGoldItemById()
    {
        // A used-up claim is written as a count already at the free limit: with LimitFree at 1 and
        // the gold claimed before, the day starts at 1, otherwise at 0. Math.Max keeps a negative
        // limit from becoming a negative count.
        foreach (var item in ItemsWithDailyClaims(ShopPackType.ResourcesGold))
            ResourceShopCounts[item.PackId] = Player.Shop.HadClaimFreeGold ? Math.Max(0, item.LimitFree) : 0;
        Save();
    }

    public void ResetCountBuyShopResourcesAdsFreePack()
    {
        // Assigning 0 also creates the entry for an item never taken, unlike a lookup that only
        // zeroes what is present.
        foreach (var item in ItemsWithDailyClaims(ShopPackType.LimitAdsFreePack))
            ResourceShopCounts[item.PackId] = 0;
        Save();
    }

    public void SetHadClaimFreeGold() => Store(() => Player.Shop.HadClaimFreeGold = true);

    public void AddPurchaseChapterPack(int chapterId) =>
        Store(() => Player.Shop.ChapterPackPurchasedIds.Add(chapterId));

    public bool IsPurchasedChapterPack(int chapterId) => Player.Shop.ChapterPackPurchasedIds.Contains(chapterId);

    public void AddCountAdsEnergyBuy()
    {
        // Ad purchases are announced as well as saved, whereas AddCountNormalEnergyBuy only goes
        // through Store.
        Player.Shop.CountBuyEnergyAdsToday++;
        SaveAndAnnounce(DataUpdatedType.EnergyAds);
    }

    public void AddCountNormalEnergyBuy() => Store(() => Player.Shop.CountBuyEnergyNormalToday++);

    public void ClaimEnergyFree()
    {
        Player.Shop.HadClaimEnergyFree = true;
        SaveAndAnnounce(DataUpdatedType.EnergyFree);
    }

    public void ResetDailyEnergyBuy()
    {
        var shop = Player.Shop;
        // The counts and the free claim are reset before the two announcements, so that a listener
        // reading them at once sees the new day's values.
        shop.CountBuyEnergyAdsToday = shop.CountBuyEnergyNormalToday = 0;
        shop.HadClaimEnergyFree = false;
        Changed(DataUpdatedType.EnergyFree);
        Changed(DataUpdatedType.EnergyAds);
        Save();
    }

    /// <summary>
    /// Items with neither a free nor an ad limit are left out, so their counts survive these
    /// resets. The sequence runs over the config, not over the counts, so callers may write counts
    /// while looping.
    /// </summary>
    private static IEnumerable<ShopResourcesItem> ItemsWithDailyClaims(ShopPackType type) =>
        Config.GetShopResourceItems(type).Where(item => item.LimitFree > 0 || item.LimitAd > 0);
}
