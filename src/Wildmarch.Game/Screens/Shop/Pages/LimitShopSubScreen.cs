/*
 * Lays out its sections once in the constructor and fills them in ShowItems, which the base page
 * calls on each Show and after a day's reset while the page is active.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>The black market, the packs that are sold once, and those given for adverts.</summary>
public sealed class LimitShopSubScreen : ShopSubScreen
{
    private readonly BlackMarketSection _blackMarket = new();
    private readonly Column _valuePacks = Column().Gap(Theme.Gap);
    private readonly Grid _advertPacks = Grid(3).Gap(Theme.Gap);

    public LimitShopSubScreen()
        : base(NotificationType.CanClaimShopLimitAdsFree, NotificationType.CanClaimFreeBlackMarket) =>
        Sections.With(
            _blackMarket,
            ShopKit.Heading("shop_value_packs"),
            _valuePacks,
            ShopKit.Heading("shop_advert_packs"),
            _advertPacks
        );

    protected override void ShowItems()
    {
        // The unlock is checked again at each fill, so a market opened since then appears the next
        // time. A locked one is hidden and not refreshed.
        _blackMarket.Active = FeatureUnlockChecker.IsBlackMarket();
        if (_blackMarket.Active)
            _blackMarket.Refresh();
        _valuePacks.ShowItems(
            DataManager.Config.GetIapShopConfigValuePack(),
            () => new ShopPackControl(Theme.Red),
            (control, pack) => control.Init(pack)
        );
        // Offers are not filtered by AdsLeft here; Init passes that count on to the control's
        // button.
        _advertPacks.ShowItems(
            ShopOffer.All(ShopPackType.LimitAdsFreePack),
            () => new ValueAdsFreePackControl(),
            (control, offer) => control.Init(offer)
        );
    }
}
