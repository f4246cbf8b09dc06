/*
 * Maps a store product key to an event pack, with a pair of methods for each event: one returns
 * the row and the other its UniquePackId. Apart from an extra filter for the adventure, the pairs
 * differ only in the table they read; PaidPack and PackId do the search and hold the rules.
 * Festival ad packs have lookups of their own by day and by pack id, since the row lookup leaves
 * them out.
 */
namespace Wildmarch.Config;

// Event packs by product key. A row lookup finds only packs paid with money; an id lookup finds any, or gives -1.
public sealed partial class ConfigDataManager
{
    /// <summary>
    /// Joins the packs of every season, not just the player's current one, so a key from another
    /// season is still found.
    /// </summary>
    private IEnumerable<EventPackIapData> AdventurePacks =>
        GetAdventureEventConfig().CommonConfigs.SelectMany(season => season.ShopIapPacksData);

    private FestivalPackIapData[] FestivalPacks => GetFestivalWeekQuestConfig().FestivalInfo.IapConfig;

    /// <summary>
    /// Packs bought with a resource are left out here as well, though AdventureEvent_GetPackIdBy
    /// still searches them.
    /// </summary>
    public IAPShopConfigItem? AdventureEvent_GetIapConfigItemBase(string storePackId) =>
        PaidPack(AdventurePacks.Where(pack => !pack.IsBuyResource), storePackId);

    public int AdventureEvent_GetPackIdBy(string storePackId) => PackId(AdventurePacks, storePackId);

    public IAPShopConfigItem? BingoEvent_GetIapConfigItemBase(string storePackId) =>
        PaidPack(GetBingoEventConfig().CommonConfig.ShopIapPacksData, storePackId);

    /// <summary>
    /// Ad packs count here, so a key can have an id and yet no row from
    /// BingoEvent_GetIapConfigItemBase.
    /// </summary>
    public int BingoEvent_GetPackIdBy(string storePackId) =>
        PackId(GetBingoEventConfig().CommonConfig.ShopIapPacksData, storePackId);

    public IAPShopConfigItem? DiceEvent_GetIapConfigItemBase(string storePackId) =>
        PaidPack(GetDiceEventConfig().CommonConfig.ShopIapPacksData, storePackId);

    public int DiceEvent_GetPackIdBy(string storePackId) =>
        PackId(GetDiceEventConfig().CommonConfig.ShopIapPacksData, storePackId);

    public IAPShopConfigItem? FishingEvent_GetIapConfigItemBase(string storePackId) =>
        PaidPack(GetFishingEventConfig().CommonConfig.ShopIapPacksData, storePackId);

    public int FishingEvent_GetPackIdBy(string storePackId) =>
        PackId(GetFishingEventConfig().CommonConfig.ShopIapPacksData, storePackId);

    public IAPShopConfigItem? MiningAreaEvent_GetIapConfigItemBase(string storePackId) =>
        PaidPack(GetMiningAreaEventConfig().CommonConfig.ShopIapPacksData, storePackId);

    public int MiningAreaEvent_GetPackIdBy(string storePackId) =>
        PackId(GetMiningAreaEventConfig().CommonConfig.ShopIapPacksData, storePackId);

    public IAPShopConfigItem? PlantHarvestEvent_GetIapConfigItemBase(string storePackId) =>
        PaidPack(GetPlantHarvestEventConfig().CommonConfigItem.ShopIapPacksData, storePackId);

    public int PlantHarvestEvent_GetPackIdBy(string storePackId) =>
        PackId(GetPlantHarvestEventConfig().CommonConfigItem.ShopIapPacksData, storePackId);

    public IAPShopConfigItem? SlotMachineEvent_GetIapConfigItemBase(string storePackId) =>
        PaidPack(GetSlotMachineEventConfig().CommonConfig.ShopIapPacksData, storePackId);

    public int SlotMachineEvent_GetPackIdBy(string storePackId) =>
        PackId(GetSlotMachineEventConfig().CommonConfig.ShopIapPacksData, storePackId);

    public IAPShopConfigItem? FestivalWeek_GetIapConfigItemBase(string storePackId) =>
        PaidPack(FestivalPacks, storePackId);

    public int FestivalWeek_GetPackIdBy(string storePackId) => PackId(FestivalPacks, storePackId);

    public FestivalPackIapData[] FestivalWeek_GetAdsConfigItemBaseAll() =>
        Array.FindAll(FestivalPacks, pack => pack.IsAds);

    /// <summary>
    /// Compares DayIndex as it stands; a day without ad packs gives an empty array.
    /// </summary>
    public FestivalPackIapData[] FestivalWeek_GetAdsConfigItemBaseByDay(int dayIndex) =>
        Array.FindAll(FestivalPacks, pack => pack.IsAds && pack.DayIndex == dayIndex);

    /// <summary>
    /// The IsAds test means that the id of a paid pack gives null.
    /// </summary>
    public FestivalPackIapData? FestivalWeek_GetAdsConfigItemBase(int packId) =>
        Array.Find(FestivalPacks, row => row.IsAds && row.UniquePackId == packId);

    /// <summary>
    /// The filter runs before the search, so an ad pack with the same key cannot hide a paid one.
    /// </summary>
    private static EventPackIapData? PaidPack(IEnumerable<EventPackIapData> packs, string storePackId) =>
        packs.Where(pack => !pack.IsAds).FindProduct(storePackId);

    /// <summary>
    /// Takes the packs as their base type, since it needs nothing but the key and the UniquePackId.
    /// </summary>
    private static int PackId(IEnumerable<IAPConfigItemBase> packs, string storePackId) =>
        packs.FindProduct(storePackId)?.UniquePackId ?? -1;
}
