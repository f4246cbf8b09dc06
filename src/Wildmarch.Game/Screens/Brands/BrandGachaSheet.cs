/*
 * Shows the orbs, the pity bar and two draw buttons, and opens the windows for the choice, the
 * turn and the rates. A press on a draw button goes to Get, which picks the payment, and then to
 * Draw, which asks BrandDraws for the result and opens the reward popup with it. Refresh rebuilds
 * what is shown from the stored resources and from BrandDraws. It runs on showing, on messages
 * about tickets, gems or pity, and as the callback handed to the reward, choice and turn windows.
 */
namespace Wildmarch.Screens.Brands;

/// <summary>
/// The brand draw: once or ten times, paid in tickets or, when they are short, wholly in gems after a question. The
/// orbs that rewards carry gather four to a choice, and pity fills the bar that turns the lucky reel. The draw is made,
/// paid and granted by its rule before the reward popup shows it.
/// </summary>
public sealed class BrandGachaSheet : Sheet
{
    private const float PITY_SECONDS = 0.5f;

    private readonly OrbMarker[] _orbs =
    [
        .. Enumerable.Range(0, BrandDraws.ORBS_PER_CHOICE).Select(_ => new OrbMarker()),
    ];
    private readonly ProgressBar _pity = Kit.Bar(Theme.Purple);
    private readonly Image _pityIcon = Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.BrandPity), 90);
    private readonly RedDot _pityDot = Kit.RedDot();
    private readonly KitButton _choose = Kit.ConfirmButton("brand_choose").Small();
    private readonly DrawButton _one = new(BrandDraws.ONE, "brand_draw_one");
    private readonly DrawButton _ten = new(BrandDraws.TEN, "brand_draw_ten");
    private readonly HeroUI _banner = new HeroUI().Size(560, 620);
    /// <summary>
    /// The full state that Refresh last saw. Comparing with it keeps the looping tween of the pity
    /// icon from being restarted by every refresh.
    /// </summary>
    private bool _isFull;
    private bool _hasOffered;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>The rarest brand hero that the draw can give stands over it.</summary>
    private static string ShowcaseBrand =>
        $"{DataManager.Config.GetBrandGachaConfig().RewardsData.Where(row => row.ResourceData.ResourceType == ResourceType.BrandHeroFragment).MaxBy(row => row.GroupRarityIndex)?.ResourceData.ResourceId ?? 0}";

    protected override Widget Build()
    {
        _choose.OnClick(OpenChoice);
        _one.Button.OnPurchase(() => Get(BrandDraws.ONE));
        _ten.Button.OnPurchase(() => Get(BrandDraws.TEN));
        var turn = Kit.NeutralButton("brand_turn", OpenTurn).Small();
        return Column(
                Kit.Panel(
                        Kit.Text(Tr("brand_orbs_desc"), Theme.SmallText).Centered(),
                        Row(_orbs).Gap(26),
                        _choose.Centered()
                    )
                    .Gap(10)
                    .Padding(20),
                Stack(new Rays(760), _banner).Grow(),
                Kit.Panel(
                        Row(
                                Stack(_pityIcon, _pityDot).Size(100),
                                Column(Kit.Text(Tr("brand_pity_bar"), Theme.SmallText).Left(), _pity.Height(48))
                                    .Gap(4)
                                    .Grow(),
                                turn
                            )
                            .Gap(18)
                    )
                    .Padding(20, 14),
                Row(Kit.InfoButton(OpenRates).Named("brand_rates"), _one.Button, _ten.Button).Gap(20).Centered()
            )
            .Gap(16)
            .Padding(20, 0, 20, 10);
    }

    protected override void Initialize(object? data)
    {
        // When the config holds no hero fragment among its rewards, ShowcaseBrand yields "0", and
        // that is what the banner is given.
        _banner.Init(ShowcaseBrand);
        // The filter names the resources that the draw buttons and the pity bar read, so prices,
        // dots and fill follow a change made in another window.
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType is ResourceType.BrandGachaResource or ResourceType.Gem or ResourceType.BrandPity)
                Refresh();
        });
        Refresh();
    }

    /// <summary>A choice left untaken is offered again as soon as the sheet first shows, on the pair drawn for it.</summary>
    protected override void OnShown()
    {
        Refresh();
        if (_hasOffered)
            return;
        // Set before the test, so the automatic offer has one chance, on the first showing. A
        // choice that falls due later is reached through the choose button, which Refresh
        // uncovers.
        _hasOffered = true;
        if (BrandDraws.IsChoiceDue)
            OpenChoice();
    }

    public void Refresh()
    {
        Local.GetObsReward(out var lit);
        // Orbs light from the start of the row: a count of 3 lights indexes 0 to 2, and a count at
        // or above the row's length lights them all.
        for (var i = 0; i < _orbs.Length; i++)
            _orbs[i].Init(i < lit);
        _choose.Active = BrandDraws.IsChoiceDue;
        var pity = Local.GetResource(ResourceType.BrandPity);
        // The floor of 1 keeps the divisor below above zero when the turn price is 0.
        var price = Math.Max(1, BrandDraws.TurnPrice);
        var fill = (float)pity / price;
        _pity.Caption.Text = $"{pity}/{BrandDraws.TurnPrice}";
        // The bar is capped while the caption is not: 150 pity at a price of 100 gives a fill of
        // 1.5, so the bar stops at its end and the caption reads 150/100.
        _pity.FillTo(Math.Min(1, fill), PITY_SECONDS);
        var full = fill >= 1;
        _pityDot.Active = full;
        // The tween is touched on a change of state alone. Its loop has no end of its own, so it
        // must be killed once the bar is no longer full, and the rotation reset so that the icon
        // does not stay tilted where the swing stopped.
        if (full != _isFull)
        {
            _isFull = full;
            _pityIcon.KillTweens();
            _pityIcon.Rotation = 0;
            if (full)
                _pityIcon.PunchRotation(5, 2).SetLoops(-1, yoyo: true);
        }
        _one.Refresh();
        _ten.Refresh();
    }

    private void Get(int count)
    {
        // The payment is worked out at the press, not taken from what the button last displayed.
        switch (BrandDraws.PaymentFor(count))
        {
            case BrandDrawPayment.Tickets:
                Draw(count, BrandDrawPayment.Tickets);
                break;
            case BrandDrawPayment.Gems:
                ToastManager.Confirm(
                    Tr("brand_buy_with_gem", Amounts.Short(BrandDraws.GemPrice(count))),
                    () => Draw(count, BrandDrawPayment.Gems),
                    Tr("are_you_sure"),
                    AskNotificationType.BrandGacha
                );
                break;
            default:
                ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem);
                break;
        }
    }

    private void Draw(int count, BrandDrawPayment payment)
    {
        // Null means that there is no result to show, so neither the sound nor the popup follows.
        if (BrandDraws.Draw(count, payment) is not { } draw)
            return;
        AudioController.Play(count > 1 ? AudioConstants.GACHA_PREMIUM_X10 : AudioConstants.GACHA_PREMIUM_X1);
        ScreenNavigator.Open(ModalId.POPUP_MODAL_REWARD_BRAND, new PopupRewardBrandModalData(draw, Refresh));
    }

    private void OpenChoice() =>
        ScreenNavigator.Open(ModalId.POPUP_MODAL_BRAND_GACHA_CHOOSE, new BrandGachaChooseModalData(Refresh));

    private void OpenTurn() => ScreenNavigator.Open(ModalId.POPUP_MODAL_BRAND_GACHA_TURN, new ModalData(Refresh));

    private static void OpenRates() => ScreenNavigator.Open(ModalId.BRAND_GACHA_RATE, BrandRateRows.Data());

    /// <summary>A draw's button, priced in tickets while they suffice and else in gems, red while gems are short.</summary>
    private sealed class DrawButton
    {
        private readonly int _count;
        private readonly Image _icon = Kit.Icon(size: 52);
        private readonly Label _price = Kit.Text(size: 34);
        private readonly RedDot _dot = Kit.RedDot();

        public DrawButton(int count, string key)
        {
            _count = count;
            Button = Kit.PrimaryButton(key).WithDetail(Row(_icon, _price).Gap(8));
            Button.With(_dot);
        }

        public KitButton Button { get; }

        public void Refresh()
        {
            // Tickets count only if they cover the whole draw: with 7 of them the ten-draw button
            // shows its gem price and no dot, while the single one still shows 1 ticket with its
            // dot lit.
            var tickets = DataManager.Local.EnoughResource(ResourceType.BrandGachaResource, 0, _count);
            _dot.Active = tickets;
            _icon.Sprite = SpriteAssetsLoader.GetResourceIcon(
                tickets ? ResourceType.BrandGachaResource : ResourceType.Gem
            );
            var gems = BrandDraws.GemPrice(_count);
            _price.Text = tickets ? $"{_count}" : Amounts.Short(gems);
            _price.Colored(
                tickets || DataManager.Local.EnoughResource(ResourceType.Gem, 0, gems) ? Color.White : Theme.Bad
            );
        }
    }
}
