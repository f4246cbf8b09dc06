namespace Wildmarch.Screens.Shop;

/// <summary>Goods given for an advert, a few times a day.</summary>
public sealed class ValueAdsFreePackControl : Widget
{
    // The name over its stock, each on a line of its own, so that the tiles' titles stand level whatever their length,
    // where "Free Blueprints (2/2)" broke onto two lines beside its neighbours' one.
    private readonly Label _title = Kit.Text(size: 30);
    private readonly Label _stock = Kit.Text(size: 30);
    private readonly ReturnResourcesObj _goods = new();
    private readonly AdvertButton _watch;
    private ShopOffer? _offer;

    public ValueAdsFreePackControl()
    {
        _watch = new(() => ShopKit.WatchAdvert("shop_limit_ads_free_pack", OnSuccessWatchFreeAds));
        Add(ShopKit.GoodsTile(Theme.Teal, Column(_title, _stock).Gap(0), _goods, _watch.Stretch()));
    }

    public void Init(ShopOffer offer)
    {
        (_offer, Name) = (offer, $"advert_pack_{offer.Pack.PackId}");
        _title.Text = Tr(offer.Pack.LocalizationKey);
        _stock.Text = ShopKit.Stock(offer.AdsLeft, offer.Pack.LimitAd);
        _goods.Init(offer.Pack.ReturnResourceData.AsReceived());
        _watch.Show(offer.AdsLeft > 0);
    }

    private void OnSuccessWatchFreeAds()
    {
        if (_offer is not { AdsLeft: > 0 } offer)
            return;
        offer.Grant();
        Init(offer);
    }
}
