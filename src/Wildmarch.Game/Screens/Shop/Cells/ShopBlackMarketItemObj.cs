/*
 * Shows one black market offer and sells it for a resource or for an advert. SetData fills the
 * cell and puts one of three things at its foot: the priced button, the advert button, or the
 * purchased label. Both buttons end in the action that Taker makes, which takes the offer and
 * calls the owner's callback, or offers gems when the taking is refused. The cell doesn't redraw
 * itself after a sale, so that is left to the callback.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>One offer of the black market: for a price that falls with each sale, or for an advert.</summary>
public sealed class ShopBlackMarketItemObj : Widget
{
    private readonly Label _name = Kit.Text(size: 32);
    private readonly ReturnResourcesObj _goods = new();
    private readonly Label _oldPrice = Kit.Text(size: Theme.SmallText).Height(36);
    private readonly Label _sale = Kit.Badge("").Pin(Anchor.TopLeft, -8, 70);
    private readonly ResourceElementRequire _price = new() { IsLetter = false };
    private readonly KitButton _buy = Kit.PrimaryButton("").Small().Named("buy");
    private readonly Label _purchased = Kit.Text(Tr("purchased")).Height(104);
    private readonly AdvertButton _watch;
    private readonly Action _onPurchase;
    private BlackMarketItemData _offer = new();

    public ShopBlackMarketItemObj(Action onPurchase)
    {
        _onPurchase = onPurchase;
        // Taker runs at the tap, before the advert starts, and so fixes the offer that the
        // finished advert will take.
        _watch = new(() => ShopKit.WatchAdvert("shop_black_market_item_obj", Taker()));
        _buy.WithDetail(_price).Stretch().OnPurchase(() => Taker()());
        this.With(ShopKit.GoodsTile(Theme.Chrome, _name, _goods, _oldPrice, _buy, _watch.Stretch(), _purchased), _sale);
    }

    public void SetData(BlackMarketItemData offer)
    {
        _offer = offer;
        // A null price marks an offer that is paid for with an advert.
        var (price, percent) = (BlackMarket.PriceOf(offer), DataManager.Local.GetSalePercentBlackMarket());
        _name.Text = ResourceLook.NameOf(offer.ReturnResourceData);
        _goods.Init(offer.ReturnResourceData);
        _goods.SetStatusResource(_purchased.Active = offer.HasPurchased);
        _watch.Visible(!offer.HasPurchased && price is null).Show(true);
        _buy.Active = !offer.HasPurchased && price is not null;
        if (price is not null)
            _price.LoadResource(price);
        // The badge needs a priced, unsold offer and a percentage above zero: 20 shows "-20%". The
        // struck-out price below reads the badge's state, so this line must run first.
        _sale.Visible(_buy.Active && percent > 0).Text = $"-{percent}%";
        _oldPrice.Text = _sale.Active ? $"<s>{offer.RequiredResourceData?.ResourceNumber}</s>" : "";
    }

    /// <summary>Holds on to the present offer, as the cell may be restocked while an advert plays.</summary>
    private Action Taker()
    {
        var offer = _offer;
        return () =>
        {
            if (BlackMarket.TryTake(offer))
                _onPurchase();
            else
                ShopKit.OfferGems();
        };
    }
}
