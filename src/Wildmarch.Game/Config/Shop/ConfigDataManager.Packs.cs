/*
 * Finds packs in the main shop's table and in the separate table of packs for a lacking resource.
 * Lookups by id, store product or resource give one row or null, while lookups by pack type give
 * an array that is empty when nothing matches. Flash sales are ordinary shop rows, narrowed first
 * by pack type and then by group.
 */
namespace Wildmarch.Config;

// The main shop's packs, and those offered for a lacking resource.
public sealed partial class ConfigDataManager
{
    public IAPShopConfigItem[] ShopPacks => Table<IAPShopConfig>().Items;

    public IAPShopConfigItem? GetIAPShopConfigItem(int uniquePackId) =>
        Array.Find(ShopPacks, row => row.UniquePackId == uniquePackId);

    public IAPShopConfigItem? GetIAPShopConfigItem(string storePackId) => ShopPacks.FindProduct(storePackId);

    /// <summary>
    /// The result says whether the pack exists, not whether its purchases are limited: a known pack
    /// with a Limit of 0 gives true and 0, an unknown id false and -1.
    /// </summary>
    public bool HaveLimitBuy(int uniquePackId, out int limit)
    {
        var pack = GetIAPShopConfigItem(uniquePackId);
        limit = pack?.Limit ?? -1;
        return pack is not null;
    }

    public IAPShopConfigItem[] GetIAPShopConfigItems(ShopPackType packType) =>
        Array.FindAll(ShopPacks, pack => pack.PackType == packType);

    /// <summary>The packs of a period, or the free ones; null for any other type.</summary>
    public IAPShopConfigItem[]? GetIapShopConfigPack(ShopPackType packType) =>
        packType
            is ShopPackType.DailyPack
                or ShopPackType.WeeklyPack
                or ShopPackType.MonthlyPack
                or ShopPackType.FreePack
            ? GetIAPShopConfigItems(packType)
            : null;

    public IAPShopConfigItem[] GetIAPShopConfigItemPack() => GetIAPShopConfigItems(ShopPackType.Package);

    public IAPShopConfigItem[] GetIAPShopConfigItemGem() => GetIAPShopConfigItems(ShopPackType.Gem);

    public IAPShopConfigItem[] GetIAPFlashSaleConfigItems() => GetIAPShopConfigItems(ShopPackType.FlashSale);

    public IAPShopConfigItem[] GetIapShopConfigDailyPack() => GetIAPShopConfigItems(ShopPackType.DailyPack);

    public IAPShopConfigItem[] GetIapShopConfigWeeklyPack() => GetIAPShopConfigItems(ShopPackType.WeeklyPack);

    public IAPShopConfigItem[] GetIapShopConfigMonthlyPack() => GetIAPShopConfigItems(ShopPackType.MonthlyPack);

    public IAPShopConfigItem[] GetIapShopConfigFreePack() => GetIAPShopConfigItems(ShopPackType.FreePack);

    public IAPShopConfigItem[] GetIapShopConfigValuePack() => GetIAPShopConfigItems(ShopPackType.ValuePack);

    /// <summary>
    /// PackTypeId stands for a FlashSaleType in flash sale rows only, so the rows are filtered by
    /// pack type first. Without that, a pack of another type that has the same number would match.
    /// </summary>
    public IAPShopConfigItem[] GetIAPFlashSaleConfigItemsByGroup(FlashSaleType group) =>
        Array.FindAll(GetIAPFlashSaleConfigItems(), pack => pack.PackTypeId == (int)group);

    public bool IsFlashSaleByGroup(int uniquePackId, FlashSaleType group) =>
        GetIAPFlashSaleConfigItemsByGroup(group).Any(pack => pack.UniquePackId == uniquePackId);

    public ItemAcquisitionData[] ItemAcquisition_GetConfig() => GetItemAcquisitionConfig().Items;

    /// <summary>
    /// Searches the acquisition packs alone, so an id from the main shop's table has to go to
    /// GetIAPShopConfigItem.
    /// </summary>
    public ItemAcquisitionData? ItemAcquisition_GetData(int uniquePackId) =>
        Array.Find(ItemAcquisition_GetConfig(), row => row.UniquePackId == uniquePackId);

    public ItemAcquisitionData? ItemAcquisition_GetDataByStorePackId(string storePackId) =>
        ItemAcquisition_GetConfig().FindProduct(storePackId);

    /// <summary>
    /// If several packs offer the same resource, the first in table order is returned.
    /// </summary>
    public ItemAcquisitionData? ItemAcquisition_GetDataByResourceType(ResourceType type) =>
        Array.Find(ItemAcquisition_GetConfig(), row => row.Resource == type);
}
