/*
 * Offers a rewarded video beside a subscription pack, the first entry of the subscription config.
 * Watching hands the request to the ads manager, while buying keeps the window open and only hides
 * the offer row once the pack is recorded as owned.
 */
namespace Wildmarch.Screens.Ads;

/// <summary>Offers a reward for a video, and the subscription that skips videos. Declining calls nobody back.</summary>
[Template(ModalId.ADS_VIEW_MODAL)]
public sealed class AdsViewModal : Modal<AdsViewModalData>
{
    private const float PICTURE_SIZE = 200;

    private readonly IAPConfigItemBase _pack = DataManager.Config.Subscriptions_GetConfig()[0];
    private Widget _offer = null!;

    protected override Widget Build() =>
        Kit.Window(
            "ads_offer_title",
            Kit.Icon(Icons.Video, PICTURE_SIZE).Centered(),
            Kit.Paragraph(Tr($"{Data.Request.Placement}_ads_view")),
            Row(Kit.CancelButton(Close), Kit.AdButton("ads_offer_watch", Watch)).Justify(Align.Center),
            _offer = new SkipAdsOffer("ads_offer_skip", "ads_offer_skip_description", _pack, Buy)
        );

    protected override void Initialize(AdsViewModalData data) => HideOfferIfOwned();

    /// <summary>
    /// A second press while the window is already closing is ignored, so one window starts at most
    /// one video. The window begins closing before the request is handed on.
    /// </summary>
    private void Watch()
    {
        if (IsClosing)
            return;
        Close();
        AdsManager.Instance.ShowRewardAds(Data.Request);
    }

    private void Buy()
    {
        IAPManager.Instance.BuyProduct(
            _pack.AndroidId,
            (status, message, _) =>
            {
                if (status == IAPOperationStatus.Success)
                    HideOfferIfOwned();
                else
                    ShowToast(message);
            }
        );
    }

    /// <summary>
    /// Ownership is read from the local record, not from the purchase status, so opening the window
    /// and a successful purchase share one test.
    /// </summary>
    private void HideOfferIfOwned() =>
        _offer.Active = !DataManager.Local.Subscriptions_IsPurchasedPack(_pack.UniquePackId);
}
