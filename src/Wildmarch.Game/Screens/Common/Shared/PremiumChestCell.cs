using Wildmarch.Screens.Shop;

namespace Wildmarch.Screens.Common;

/// <summary>
/// A chest that is opened once or ten times, with keys while they last and then with gems: a wide card in a list, or,
/// staged, a whole page's stand, as the Chests tab stands its chest.
/// </summary>
public abstract class PremiumChestCell : Widget
{
    private readonly ChestSkin _skin;
    private readonly (int Count, ResourceElementRequire Keys, ResourceElementRequire Gems, RedDot Dot)[] _prices;
    private readonly KitButton[] _opens;

    private const float STAGED_BUTTON_HEIGHT = 150;

    private readonly ChestStand? _stand;
    private bool _standing;

    /// <param name="priceColors">What a price is written in while it can be paid and while it can't; by default white and red.</param>
    /// <param name="staged">
    /// The chest's name on a ribbon over the chest on its pedestal, its promise and its buttons below, over the vault, for
    /// a page of its own; the <paramref name="banner"/> is then not shown.
    /// </param>
    protected PremiumChestCell(
        ChestSkin skin,
        string banner,
        (Color Enough, Color Lacking)? priceColors = null,
        bool staged = false
    )
    {
        _skin = skin;
        var (enough, lacking) = priceColors ?? (Color.White, Theme.Bad);
        _prices =
        [
            .. new[] { 1, DrawPrice.BULK_COUNT }.Select(count =>
                (
                    count,
                    new ResourceElementRequire(32)
                    {
                        ShowCurrent = true,
                        ColorEnough = enough,
                        ColorNotEnough = lacking,
                    },
                    new ResourceElementRequire(32)
                    {
                        IsLetter = false,
                        ColorEnough = enough,
                        ColorNotEnough = lacking,
                    },
                    Kit.RedDot()
                )
            ),
        ];
        _opens = [OpenButton(0, Kit.NeutralButton("open_one")), OpenButton(1, Kit.PrimaryButton("open_ten"))];
        var buttons = Row(_opens).Gap(28);
        if (staged)
        {
            var ribbon = Kit.Ribbon();
            Title = ribbon.Caption;
            Guarantee = Kit.Text(size: Theme.NormalText).Wrapped();
            _stand = new ChestStand();
            // As tall as the Chests tab's Open, under a chest of the same size.
            foreach (var open in _opens)
                open.Height(STAGED_BUTTON_HEIGHT);
            Body = Column(
                    Stack(ribbon, RateButton.OnClick(ShowRates).Pin(Anchor.Right, 0, -14)),
                    _stand.Grow(),
                    Guarantee.Margin(40, 0),
                    buttons
                )
                .Gap(24)
                .Padding(32, 20, 32, 48);
            this.With(new Image("chests/vault") { Fit = ImageFit.Cover }.Fill(), Body).Clip();
        }
        else
        {
            Title = Kit.Title().Left().Margin(0, 0, 90, 0);
            Guarantee = Kit.Text(size: 30).Wrapped().Left();
            var chest = Stack(
                    new Rays(460) { Color = skin.Glow.Light },
                    new Image(skin.Closed).With(new Pulse(0.025f, 2))
                )
                .Size(320, 290);
            Body = Column(Row(chest, Details.With(Title, Guarantee).Grow()).Gap(28), buttons)
                .Gap(14)
                .Padding(32, 24, 32, 28);
            this.With(
                    ShopKit.Banner(new Image(banner), Body),
                    RateButton.OnClick(ShowRates).Pin(Anchor.TopRight, -18, 18)
                )
                .Clip(Theme.Radius)
                .Padding(3);
        }
        this.Listen<ResourceUpdatedMessage>(message =>
        {
            // Keys and gems both decide whether a price can be paid.
            var type = message.ResourceType;
            if (ActiveInTree && Price is { } price && (type == price.Key || type == price.GemsForOne.ResourceType))
                ShowPrices(price);
        });
    }

    protected Label Title { get; }
    protected Label Guarantee { get; }
    protected Column Details { get; } = Column().Gap(10);
    protected Column Body { get; }
    protected PerfectButton RateButton { get; } = Kit.IconButton(Icons.Info, palette: Theme.Blue).Size(90);

    /// <summary>Null while the chest is not on sale.</summary>
    protected abstract DrawPrice? Price { get; }

    public void Refresh()
    {
        var price = Price;
        Active = price is not null;
        if (price is null)
            return;
        ShowPrices(price);
        ShowDetails();
        // The chest drops onto its stand once, when first shown, and then hops now and again.
        if (_stand is not null && !_standing)
        {
            _standing = true;
            _stand.Show(_skin);
        }
    }

    protected abstract void ShowDetails();

    protected abstract void ShowRates();

    protected abstract bool TryPay(ResourceData cost);

    protected abstract List<ResourceData> Draw(long count);

    /// <summary>What was drawn has come into sight in its window.</summary>
    protected virtual void OnInSight() { }

    private KitButton OpenButton(int index, KitButton button)
    {
        var (count, keys, gems, dot) = _prices[index];
        return button.Small().Height(128).Grow().WithDetail(Row(keys, gems)).OnPurchase(() => Buy(count)).With(dot);
    }

    private void ShowPrices(DrawPrice price)
    {
        for (var index = 0; index < _prices.Length; index++)
        {
            var (count, keys, gems, dot) = _prices[index];
            var cost = price.For(count);
            keys.Active = gems.Active = false;
            dot.Active = cost.ResourceType == price.Key;
            (dot.Active ? keys : gems).LoadResource(cost);
            // Short of the price, the button looks unable, and its tap still leads to the gems.
            _opens[index].CanAct = DataManager.Local.EnoughResource(cost);
        }
    }

    private void Buy(int count)
    {
        if (Price is null)
            Refresh();
        else if (!TryOpen(count))
            ShopKit.OfferGems();
    }

    /// <summary>Pays for the chests and shows what they held; false, spending nothing, when they can't be paid for.</summary>
    private bool TryOpen(int count)
    {
        if (Price is not { } price || !TryPay(price.For(count)))
            return false;
        OnReward(price, count);
        return true;
    }

    private void OnReward(DrawPrice price, int count)
    {
        ScreenNavigator.Open(
            ModalId.REWARD_CHEST_SHOP,
            new RewardChestGachaModalData(
                Draw(count),
                price.Key,
                count,
                price.Gems(count).ResourceNumber,
                () => TryOpen(count)
            )
            {
                Chest = _skin,
                CanTryAgain = () => Price is not null,
                OnInSight = OnInSight,
            }
        );
        Refresh();
    }
}
