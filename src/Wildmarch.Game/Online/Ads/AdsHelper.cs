namespace Wildmarch.Online;

/// <summary>What screens use of advertising: the request for a video, and the limits of the battle's ad buttons.</summary>
public sealed class AdsHelper : Singleton<AdsHelper>
{
    private AdsRemoteConfigData? _limits;

    /// <summary>The defaults until the remote configuration has been fetched, or when it has no entry 0.</summary>
    public AdsRemoteConfigData Limits
    {
        get
        {
            if (FirebaseManager.Instance.GetConfigSuccess)
                _limits ??= RemoteJson
                    .Read<Dictionary<int, AdsRemoteConfigData>>(FirebaseRemoteConfigKey.ADS_CONFIG)
                    ?.GetValueOrDefault(0);
            return _limits ?? AdsRemoteConfigData.Default;
        }
    }

    /// <summary>Shows a rewarded video, or with <paramref name="usePopup"/> first the window that offers it.</summary>
    public static void ShowAdsWithInPopup(
        string placement,
        EarnSource earnSource,
        object? earnSourceId,
        Action? onSuccess,
        Action? onFailed = null,
        bool usePopup = false
    )
    {
        var request = new AdRequest(placement, earnSource, earnSourceId, onSuccess, onFailed);
        if (usePopup && DataManager.Local.CanShowAdsPanelOffer())
            ScreenNavigator.Open(ModalId.ADS_VIEW_MODAL, new AdsViewModalData(request));
        else
            AdsManager.Instance.ShowRewardAds(request);
    }

    /// <summary>Whether a video may pay for a hero's level, whatever the amount.</summary>
    public static bool CanWatchAdsUpgradeHero(ResourceType resourceType) =>
        AdsManager.Instance.IsRewardAdsAvailable() && Constant.LIST_RESOURCE_CAN_WATCH_ADS.Contains(resourceType);

    public long GetMaxHealAdsToday() => Limits.MaxHealAdsToday;

    public long GetMaxGetAllCardAdsToday() => Limits.MaxGetAllCardAdsToday;

    public long GetMaxLevelUpAdsToday() => Limits.MaxLevelUpAdsToday;

    public long GetPlayCountShowHealAds() => Limits.PlayCountShowHealAds;

    public long GetPlayCountShowGetAllCard() => Limits.PlayCountShowGetAllCard;

    public long GetPlayCountShowLevelUpAds() => Limits.PlayCountShowLevelUpAds;
}
