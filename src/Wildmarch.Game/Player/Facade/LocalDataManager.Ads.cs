/*
 * Decides which ad offers may be shown. Each video button needs two things at once: fewer uses
 * than the configured daily maximum, and a play count that has reached its configured minimum.
 * With a maximum of 3, the button is gone after the third use.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private static AdsRemoteConfigData AdLimits => AdsHelper.Instance.Limits;

    public bool CanShowAdsPanelOffer() => !HasApplySkipAds;

    public bool CanShowHealAdsButton() =>
        Player.Map.AdsHealCount < AdLimits.MaxHealAdsToday
        && DataManager.Transitioned.PlayCountShowHealAds >= AdLimits.PlayCountShowHealAds;

    public bool CanShowGetAllCardAdsButton() =>
        Player.Map.AdsGetAllCardCount < AdLimits.MaxGetAllCardAdsToday
        && DataManager.Transitioned.PlayCountShowGetAllCard >= AdLimits.PlayCountShowGetAllCard;

    public bool CanShowLevelUpAdsButton() =>
        Player.Map.AdsLevelUpCount < AdLimits.MaxLevelUpAdsToday
        && DataManager.Transitioned.PlayCountShowLevelUpAds >= AdLimits.PlayCountShowLevelUpAds;
}
