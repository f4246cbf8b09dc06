namespace Wildmarch.LiveOps;

/// <summary>Axes for the deforest event, a number for each video watched, a number of videos a day.</summary>
public static class DeforestAxeVideos
{
    private static LocalDataManager Local => DataManager.Local;

    public static int AxesPerVideo => DataManager.Config.GetNumberOfAxesFromAds();

    public static int VideosLeft =>
        Math.Max(0, DataManager.Config.GetNumberOfWatchAds() - Local.GetNumberOfAdsWatchedDeforest());

    public static bool CanWatch => Local.CanWatchAdsDeforest();

    /// <summary>Shows a video, and grants its axes once it has been watched. False when today's videos are used up.</summary>
    public static bool Watch(Action onGranted)
    {
        if (!CanWatch)
            return false;
        AdsHelper.ShowAdsWithInPopup(
            "deforest_event_axe",
            EarnSource.AdsFreeInShop,
            null,
            () =>
            {
                if (Watched())
                    onGranted();
            }
        );
        return true;
    }

    /// <summary>Grants a watched video's axes, while today's videos last.</summary>
    public static bool Watched()
    {
        if (!CanWatch)
            return false;
        Local.AddResource(
            ResourceType.Axe,
            ResourceEarnSourceType.DeforestEvent,
            0,
            AxesPerVideo,
            forceShowToast: true
        );
        Local.IncreaseAdsWatchedDeforest();
        return true;
    }
}

/// <summary>
/// A store pack of the deforest event, within its limit (negative: no limit). The store delivers its rewards; the
/// purchase is counted here once the store says it succeeded.
/// </summary>
public static class DeforestPacks
{
    public static int Count(IAPShopConfigItem pack) =>
        DataManager.Local.GetCountBuyEventDeforestShopPackageItemById(pack.UniquePackId);

    public static bool CanBuy(IAPShopConfigItem pack) => pack.Limit < 0 || Count(pack) < pack.Limit;

    public static bool Buy(IAPShopConfigItem pack, Action onBought)
    {
        if (!CanBuy(pack))
            return false;
        IAPManager.Instance.BuyProduct(
            pack.AndroidId,
            (status, message, _) =>
            {
                if (status != IAPOperationStatus.Success)
                {
                    ToastManager.Instance.Show(message);
                    return;
                }
                DataManager.Local.AddCountBuyEventDeforestShopPackageItemById(pack.UniquePackId);
                ToastManager.ShowKey("success");
                onBought();
            }
        );
        return true;
    }
}
