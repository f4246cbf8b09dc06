namespace Wildmarch.Screens.Ads;

/// <summary>Sells the removal of ads from inside another window. The shop's delivery of the pack does the removing.</summary>
public sealed class MiniRemoveAdsPack : Widget
{
    /// <summary>The unique id of the discounted pack.</summary>
    public const int SUPER_SALE_PACK_ID = 32;

    private readonly IAPConfigItemBase _pack;
    private readonly SkipAdsOffer _offer;

    public MiniRemoveAdsPack(IAPConfigItemBase pack)
    {
        _pack = pack;
        _offer = Add(new SkipAdsOffer("ads_remove", "ads_remove_description", pack, OnClickRemoveAds));
    }

    private void OnClickRemoveAds() =>
        IAPManager.Instance.BuyProduct(
            _pack.AndroidId,
            (status, message, _) =>
            {
                if (status != IAPOperationStatus.Success)
                {
                    ToastManager.ShowKey("ads_purchase_failed", message);
                    return;
                }
                ToastManager.ShowKey("iap_pack_0");
                _offer.BuyButton.Active = false;
            }
        );
}
