namespace Wildmarch.Screens.Challenges;

/// <summary>The body of a purchase window: the goods, a count between minus and plus, and the price on a button.</summary>
public sealed class PurchasePanel : Column
{
    private readonly string _name;
    private readonly Label _goods = Kit.Body(size: Theme.LargeText);
    private readonly Label _count = Kit.Text(size: Theme.TitleText)
        .Size(240, 92)
        .Background(Theme.BarTrack with { Radius = 24 });
    private readonly Label _price = Kit.Text(size: 40);
    private readonly KitButton _buy;

    public PurchasePanel(ResourceData goods, ResourceType currency, Action onMinus, Action onPlus, Action onBuy)
    {
        _name = LocalizationUtils.GetResourcesLocalized(goods.ResourceType, goods.ResourceId);
        var price = Row(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(currency)), _price).Gap(8).Justify(Align.Center);
        this.Gap(36)
            .With(
                Kit.Card(Stack(new Rays(440), new ReturnResourcesObj(goods, 220).Centered()).Height(270), _goods)
                    .Clip(Theme.Radius),
                Row(
                        Kit.IconButton(Icons.Minus, onMinus, Theme.Blue),
                        _count,
                        Kit.IconButton(Icons.Plus, onPlus, Theme.Blue)
                    )
                    .Justify(Align.Center),
                _buy = Kit.PrimaryButton("buy", onBuy).WithDetail(price).MinSize(420, 156)
            );
    }

    public void Show(int count, long price, bool canPay)
    {
        (_count.Text, _goods.Text, _price.Text) = ($"{count}", $"{_name} x{count}", $"{price}");
        _buy.Text = $"{Tr("buy")} x{count}";
        _price.Color = _buy.Caption.Color = canPay ? Color.White : Theme.Bad;
    }
}
