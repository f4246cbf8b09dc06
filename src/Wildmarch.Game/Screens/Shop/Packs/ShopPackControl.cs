/*
 * Shows a limited pack and handles its button. Init must supply the pack, and sets what stays
 * fixed for it: picture, worth and rewards. UpdateUI redraws what a purchase changes: the stock in
 * the title, the button's text and greyness, and the gift's red dot.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>A pack with a limit: the day's gift, a pack of the day, week or month, or a value pack.</summary>
public sealed class ShopPackControl : Widget
{
    private readonly Image _picture = new();
    private readonly Label _title = Kit.Text(size: 40).Left();
    private readonly Label _worth = ShopKit.Worth().Pin(Anchor.TopRight, -22, 22);
    private readonly ResourceContainer _rewards = ResourceContainer.Strip();
    private readonly KitButton _buy = Kit.PrimaryButton("").Small().Width(250).Named("buy");
    private readonly RedDot _dot = Kit.RedDot();
    private IAPShopConfigItem _pack = new();

    public ShopPackControl(Palette palette)
    {
        var picture = Stack(new Image("shop/glow").Size(240).At(0, 0), _picture).Size(180);
        var offer = Column(_title, Row(_rewards.Grow(), _buy.OnPurchase(OnClickBuyButton).With(_dot))).Gap(10);
        this.With(Kit.Tile(palette, Row(picture, offer.Grow())), _worth);
    }

    private bool IsGift => _pack.PackType == ShopPackType.FreePack;

    public void Init(IAPShopConfigItem pack)
    {
        (_pack, Name) = (pack, $"pack_{pack.UniquePackId}");
        _picture.SetSprite($"shop/{pack.PackType.ToString().ToSnakeCase()}");
        _worth.Visible(pack.SalePercent > 0).Text = Tr("pack_worth", pack.SalePercent);
        _rewards.Init(pack.Rewards.AsReceived());
        UpdateUI();
    }

    private void UpdateUI()
    {
        int left = _pack.PurchasesLeft();
        _title.Text = ShopKit.TitleWithStock(_pack.LocalizationKey, left, _pack.Limit);
        // A gift always reads as free. With none left, a value pack reads as purchased, while
        // other packs keep their price on a greyed button.
        _buy.Text =
            IsGift ? Tr("free")
            : left < 1 && _pack.PackType == ShopPackType.ValuePack ? Tr("purchased")
            : ShopKit.PriceOf(_pack);
        (_buy.Grey, _dot.Active) = (left < 1, IsGift && left > 0);
    }

    /// <summary>
    /// A gift is claimed directly and a pack in stock goes through a purchase request, which gets
    /// UpdateUI to run as its callback. A sold-out pack shows the limit toast, except a value pack,
    /// whose button already says it is purchased.
    /// </summary>
    private void OnClickBuyButton()
    {
        if (IsGift)
            Till.ClaimFree(_pack);
        else if (_pack.PurchasesLeft() > 0)
            ShopKit.Request(_pack, UpdateUI);
        else if (_pack.PackType != ShopPackType.ValuePack)
            ToastManager.ShowKey("limited");
        UpdateUI();
    }
}
