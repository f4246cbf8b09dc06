namespace Wildmarch.LiveOps;

/// <summary>Why the crop store refused; nothing is spent or changed then.</summary>
public enum CropStoreRefusal
{
    None,

    /// <summary>No crop of that kind to sell.</summary>
    NoCrops,

    /// <summary>The store quotes no price for that crop.</summary>
    NotPriced,

    /// <summary>Too few market bells for a new price list.</summary>
    NoTicket,

    /// <summary>Every free re-pricing by video is used.</summary>
    NoVideos,

    /// <summary>The season's last hour, in which the farm and its market rest.</summary>
    Locked,
}

/// <summary>
/// The harvest's crop store. It quotes a price for every crop, drawn again at a fixed interval, for a market bell or
/// after a video (a number of times in the save's whole life); every new price list starts a full interval. A sale
/// sells as many as are held, up to the count asked for, at the price quoted. The automatic sale sells everything at
/// once, with new prices first when they are due; no screen offers it, and the store's daily countdown sells nothing.
/// In the season's last hour the market rests with the farm: a market left open as the hour begins sells nothing and
/// calls no new prices.
/// </summary>
public static class CropStore
{
    public const string VIDEO_PLACEMENT = "plant_harvest_store_refresh";

    private static LocalDataManager Local => DataManager.Local;

    public static PlantHarvestEventStoreConfigItem Table =>
        DataManager.Config.GetPlantHarvestEventConfig().StoreConfigItem;

    /// <summary>One entry a crop, in the order of the table.</summary>
    public static IReadOnlyList<StorePlantHarvestData> Prices => Local.StorePlantHarvestData;

    public static StorePlantHarvestData? PriceOf(int cropsId) =>
        Local.StorePlantHarvestData.Find(row => row.CropsId == cropsId);

    public static long Held(int cropsId) => Local.GetResource(ResourceType.PlantHarvestCrops, cropsId);

    /// <summary>The toast that says why the market refused.</summary>
    public static string RefusalKey(CropStoreRefusal refusal) =>
        refusal == CropStoreRefusal.Locked ? "plant_harvest_in_locked_time" : "not_enough_resource_description";

    public static ResourceType PaidIn(int cropsId) =>
        DataManager.Config.GetPlantHarvestCropsConfigItem(cropsId)?.ResourceTypeSell
        ?? ResourceType.PlantHarvestSilverTicket;

    public static long Tickets => Local.GetResource(ResourceType.PlantHarvestResetShopTicket);

    public static int VideosLeft => Math.Max(0, Table.MaxAdsRefresh - Local.NumberAdsRefreshStorePlantHarvest);

    /// <summary>Seconds of the game clock at which the prices are drawn again by themselves.</summary>
    public static long NextRollAt =>
        TimeManager.NowInSeconds + Math.Max(0, Local.GetRemainTimeRefreshStorePlantHarvest());

    /// <summary>The next 00:00 UTC, which the store counts down to.</summary>
    public static long NextDayAt
    {
        get
        {
            var now = TimeManager.NowInSeconds;
            return (now / Constant.TIME_OF_A_DAY_IN_SECONDS + 1) * Constant.TIME_OF_A_DAY_IN_SECONDS;
        }
    }

    /// <summary>Sells up to <paramref name="count"/> of the crop at its price; what it paid.</summary>
    public static CropStoreRefusal Sell(int cropsId, long count, out ResourceData? earning)
    {
        earning = null;
        if (PlantHarvestFarm.IsLocked)
            return CropStoreRefusal.Locked;
        if (Held(cropsId) < 1 || count < 1)
            return CropStoreRefusal.NoCrops;
        if (PriceOf(cropsId) is not { Price: > 0 })
            return CropStoreRefusal.NotPriced;
        earning = Local.SellStorePlantHarvest(cropsId, (int)Math.Min(count, int.MaxValue));
        return earning is null ? CropStoreRefusal.NotPriced : CropStoreRefusal.None;
    }

    /// <summary>New prices for the market bells that a re-pricing costs.</summary>
    public static CropStoreRefusal RefreshByTicket()
    {
        if (PlantHarvestFarm.IsLocked)
            return CropStoreRefusal.Locked;
        var cost = Table.CostPriceResetTicket;
        if (!Local.EnoughResource(ResourceType.PlantHarvestResetShopTicket, 0, cost))
            return CropStoreRefusal.NoTicket;
        Local.RemoveResource(
            ResourceType.PlantHarvestResetShopTicket,
            ResourceSpendSourceType.RefreshPlantHarvest,
            0,
            cost
        );
        Local.RefreshStore_PlantHarvest();
        return CropStoreRefusal.None;
    }

    /// <summary>Shows a video, and draws new prices once it has been watched. Refused when none are left, or at rest.</summary>
    public static CropStoreRefusal RefreshByVideo(Action onRefreshed)
    {
        if (PlantHarvestFarm.IsLocked)
            return CropStoreRefusal.Locked;
        if (VideosLeft < 1)
            return CropStoreRefusal.NoVideos;
        AdsHelper.ShowAdsWithInPopup(
            VIDEO_PLACEMENT,
            EarnSource.PlantHarvest,
            null,
            () =>
            {
                if (Watched())
                    onRefreshed();
            }
        );
        return CropStoreRefusal.None;
    }

    /// <summary>Counts a watched video and draws new prices, while free re-pricings are left.</summary>
    public static bool Watched()
    {
        if (VideosLeft < 1)
            return false;
        Local.AddNumberAdsRefreshStorePlantHarvest();
        Local.RefreshStore_PlantHarvest();
        return true;
    }

    /// <summary>Sells every crop held at the store's prices, drawing new ones first when they are due; what it paid.</summary>
    public static List<ResourceData> SellEverything() => Local.AutoSellStorePlantHarvest();
}
