namespace Wildmarch.Screens.Shop;

/// <summary>A pack of gems, with the bonus of its first purchase.</summary>
public sealed class ShopGemItemObj : Widget
{
    private const int PICTURE_COUNT = 6;

    private readonly Label _amount = Kit.Text(size: Theme.LargeText);
    private readonly Image _picture = new();
    private readonly Label _bonus = Kit.Badge("", Theme.Green).Pin(Anchor.BottomRight);
    private readonly Label _caption = Kit.Text(size: Theme.SmallText);
    private readonly Label _firstBuy = ShopKit.Worth();
    private readonly KitButton _buy = Kit.PrimaryButton("").Small().Named("buy");
    private IAPShopConfigItem _pack = new();

    public ShopGemItemObj() =>
        Add(
            ShopKit.GoodsTile(
                Theme.Purple,
                _amount,
                Stack(_picture, _bonus),
                Stack(_caption, _firstBuy).Height(44),
                _buy.Stretch().OnPurchase(() => ShopKit.Request(_pack, CheckFirstPurchase))
            )
        );

    /// <param name="size">Its place among the gem packs, which chooses the picture.</param>
    public void SetData(IAPShopConfigItem pack, int size)
    {
        (_pack, Name) = (pack, $"pack_{pack.UniquePackId}");
        long gems = pack.Rewards[0].ResourceNumber;
        (_amount.Text, _bonus.Text, _buy.Text) = (
            $"{gems}",
            $"+{gems * (pack.ProfitFirstPurchase - 1)}",
            ShopKit.PriceOf(pack)
        );
        _picture.SetSprite($"shop/gems_{Math.Min(size, PICTURE_COUNT - 1)}");
        CheckFirstPurchase();
    }

    private void CheckFirstPurchase()
    {
        _bonus.Active = _pack.FirstPurchase && IAPManager.Instance.CheckFirstPurchase(_pack.UniquePackId);
        // The first purchase's bonus is worn as every deal's worth is, in place of the pack's name.
        (_caption.Active, _firstBuy.Active) = (!_bonus.Active, _bonus.Active);
        _caption.Text = Tr(_pack.LocalizationKey);
        _firstBuy.Text = $"{Tr("first_purchase")} X{_pack.ProfitFirstPurchase}";
    }
}
