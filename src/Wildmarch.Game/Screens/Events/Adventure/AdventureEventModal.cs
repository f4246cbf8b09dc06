using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>
/// The adventure event: a wheel of prizes turned once for each spin of a draw of one or ten, the count to a sure
/// limited prize, and the checkpoints of the season's draws. A draw is paid, drawn and granted by
/// <see cref="AdventureWheel"/> before the wheel turns, so a skip, Escape or closing the window in the middle loses
/// nothing and pays nothing twice; the wheel only shows what was drawn.
/// </summary>
[Template(ModalId.AdventureEventModal)]
public sealed class AdventureEventModal : Modal<ModalData>
{
    public const string TICK_SOUND = "sfx_adventure_tick";
    public const string PRIZE_SOUND = "sfx_adventure_prize";
    public const string LIMITED_SOUND = "sfx_adventure_limited";

    private const float WHEEL_SIZE = 800;
    private const float TURN_SECONDS = 7;
    private const int LAPS = 10;
    private const float BEFORE_GRANT = 0.2f;
    private const float FILL_SECONDS = 0.5f;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private readonly TimeRemainElement _time = new();
    private readonly Label _coins = Kit.Text(size: Theme.NormalText);
    private readonly Label _flowers = Kit.Text(size: Theme.NormalText);
    private readonly Image _coinIcon = Kit.Icon(size: 52);
    private readonly Image _flowerIcon = Kit.Icon(size: 52);
    private readonly Label _coinName = Kit.Text(size: Theme.SmallText);
    private readonly Label _flowerName = Kit.Text(size: Theme.SmallText);
    private readonly Image _oneCoinIcon = Kit.Icon(size: 44);
    private readonly Image _tenCoinIcon = Kit.Icon(size: 44);

    // Names what the checkpoints' "10/20" count, as the bingo card's track names its draws.
    private readonly Label _spins = Kit.Body(size: Theme.SmallText + 4);

    // Wraps, as it says that its count goes on from the wheel's last season, which a "Spins: 0" beside it would deny.
    private readonly Label _bonusText = Kit.Body(size: Theme.SmallText + 4).Wrapped();
    private readonly ProgressBar _bonusBar = Kit.Bar(Theme.Purple).Height(40);
    private readonly List<(ReturnResourcesObj Cell, Label Progress)> _checkPoints = [];
    private readonly KitButton _drawOne = Kit.NeutralButton("adventure_draw_one");
    private readonly KitButton _drawTen = Kit.PrimaryButton("adventure_draw_ten");
    private readonly Label _oneCost = Kit.Text(size: Theme.NormalText);
    private readonly Label _tenCost = Kit.Text(size: Theme.NormalText);
    private Row _oneCostRow = null!;
    private Row _tenCostRow = null!;
    private readonly KitButton _skip = Kit.NeutralButton("adventure_skip").Small();
    private readonly Checkbox _quick;
    private Wheel _wheel = null!;
    private bool _skipping;

    public AdventureEventModal() =>
        _quick = Kit.Checkbox(Kit.Text(Tr("adventure_skip_turns"), Theme.SmallText + 4), false, _ => { });

    /// <summary>The wheel is turning; what it stops on is already granted.</summary>
    public bool IsSpinning { get; private set; }

    /// <summary>The spins of the draw that the wheel is turning: their prizes are held already, and shown once it stops.</summary>
    private IReadOnlyList<AdventureSpin> _turning = [];

    private static EventAdventureRemoteConfig Season => EventManager.Instance.EventAdventureRemoteConfig;

    private static int DataId => Math.Max(0, Season.GetDataId());

    protected override bool CanCloseAsClickOnBackdrop => !IsSpinning;

    protected override Widget Build()
    {
        var items = AdventureWheel.Items;
        var slots = new List<Widget>(items.Count);
        var colours = new List<Palette>(items.Count);
        foreach (var (index, item) in items.Index())
        {
            var prize = AdventureWheel.Prize(item);
            // The golden prize that the bar counts to and the help speaks of, named on its slot.
            var golden = Kit.Badge(Tr("adventure_golden_mark"), Theme.Yellow).Named($"adventure_golden_{index}");
            golden.Active = item.IsLimit;
            slots.Add(
                Column(
                        golden,
                        Kit.Icon(ResourceLook.IconOf(prize), 96),
                        Kit.Text(Amounts.Short(prize.ResourceNumber), Theme.NormalText)
                            .Colored(item.IsLimit ? Theme.Yellow.Light : Color.White)
                    )
                    .Gap(-6)
                    .Width(150)
                    .Named($"adventure_item_{index}")
            );
            colours.Add(
                item.IsLimit ? Theme.Orange
                : index % 2 == 0 ? Theme.Blue
                : Theme.Purple
            );
        }
        _wheel = new Wheel(WHEEL_SIZE, slots, colours)
        {
            Seconds = TURN_SECONDS,
            Laps = LAPS,
            Ease = Ease.OutCubic,
            TickSound = TICK_SOUND,
        };
        _wheel.Named("adventure_wheel");
        _flowers.Named("adventure_flowers");
        _drawOne.WithDetail(_oneCostRow = Row(_oneCoinIcon, _oneCost).Gap(6).Centered());
        _drawTen.WithDetail(_tenCostRow = Row(_tenCoinIcon, _tenCost).Gap(6).Centered());
        SetSpinning(false);
        // While the wheel turns, or with too few coins, a spin button looks it; a tap still says why.
        _drawOne.OnPurchase(() => DrawOnClick(1)).ActsWhen(() => CanSpin(1)).Named("adventure_draw_one");
        _drawTen.OnPurchase(() => DrawOnClick(10)).ActsWhen(() => CanSpin(10)).Named("adventure_draw_ten");
        _skip.OnClick(SkipOnClick).Named("adventure_skip");

        var checkPoints = new List<Widget>();
        foreach (var (index, _) in AdventureWheel.CheckPoints.Index())
        {
            var cell = new ReturnResourcesObj(112);
            var progress = Kit.Text("", Theme.SmallText);
            _checkPoints.Add((cell, progress));
            checkPoints.Add(Column(cell.Named($"adventure_check_{index}"), progress).Gap(2));
        }

        var page = Kit.Page(
                $"event_adventure_title_{DataId}",
                Row(
                        _time.InPill(),
                        Spacer(),
                        EventBalance.Labelled(Kit.Pill(_flowerIcon, _flowers), _flowerName),
                        EventBalance.Labelled(Kit.Pill(_coinIcon, _coins), _coinName)
                    )
                    .Gap(12),
                Kit.Sheet(
                        Row(_spins.Left().Grow()),
                        Row(checkPoints).Gap(24).Justify(Align.Center),
                        Row(_bonusText.Left().Grow()),
                        _bonusBar
                    )
                    .Gap(8),
                Stack(_wheel.Centered(), _skip.Pin(Anchor.BottomRight, 0, 0)).Grow(),
                Row(
                        EventDoors
                            .Packs("adventure_packs", PacksOnClick)
                            .WithRedDot(NotificationType.CanClaimFreeAdventureEventPack),
                        // The dot asks for a coin, which pays for one spin, not for ten.
                        _drawOne.MinSize(290, 150).WithRedDot(NotificationType.CanDrawAdventureEvent),
                        _drawTen.MinSize(290, 150),
                        EventDoors
                            .Exchange("adventure_exchange", ExchangeOnClick)
                            .WithRedDot(NotificationType.CanExchangeAdventure)
                    )
                    .Gap(8)
                    .Centered(),
                Row(_quick, Spacer(), Kit.NeutralButton("adventure_rates", RatesOnClick).Small()).Gap(12)
            )
            .OnClose(CloseOnClick)
            .WithInfo(InfoOnClick)
            .WithBackdrop($"events/adventure_backdrop_{DataId}");
        // The wheel keeps the window while it turns: the back arrow looks it, and a tap says to wait.
        page.BackButton.ActsWhen(() => !IsSpinning);
        return page;
    }

    protected override void Initialize(ModalData data)
    {
        _skip.Active = false;
        _time.SetTimeRemain(Season.EndTimeToSecond(), TimeFormatType.AutoDetect, () => Close(true));
        Refresh(onScreen: false);
        OnDataUpdated(() => Refresh(onScreen: true), DataUpdatedType.AdventureCheckPoint);
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            // Blooms spent in the exchange over the page show at once on its head.
            if (
                !IsSpinning
                && (
                    message.ResourceType == AdventureWheel.Coin
                    || message.ResourceType == Season.GetCurrentFlowerResourceType()
                )
            )
                ShowBalances();
        });
    }

    protected override void OnUncovered()
    {
        if (!IsSpinning)
            Refresh(onScreen: false);
    }

    private void Refresh(bool onScreen)
    {
        ShowBalances();
        var (count, bonus) = (AdventureWheel.BonusCount, AdventureWheel.CountBonus);
        var left = AdventureWheel.SpinsToBonus;
        _bonusText.Text =
            left < 0 ? Tr("adventure_no_bonus")
            : left == 1 ? Tr("adventure_bonus_left_one", left)
            : Tr("adventure_bonus_left", left);
        // The line above counts the spins left; the bar fills toward the prize with no count of its own, where it
        // read "1/40" under "39" left.
        var fill = bonus < 1 ? 0 : Math.Clamp((float)count / bonus, 0, 1);
        if (onScreen)
        {
            _bonusBar.Caption.Text = "";
            _bonusBar.FillTo(fill, FILL_SECONDS);
        }
        else
            _bonusBar.Set(fill, "");
        var draws = DataManager.Local.CountDrawAdventure;
        _spins.Text = Tr("adventure_spins", draws);
        foreach (var (index, (cell, progress)) in _checkPoints.Index())
        {
            var point = AdventureWheel.CheckPoints[index];
            var checkPoint = index;
            cell.Init(point.CheckPointResourceData, () => ClaimOnClick(checkPoint));
            cell.SetNotiResource(AdventureWheel.CanClaim(index));
            cell.SetStatusResource(AdventureWheel.IsClaimed(index));
            var reached = draws >= point.RequiredDrawNumber;
            progress.Text =
                $"<color={(reached ? "#A2DB6A" : "#E64F4F")}>{Math.Min(draws, point.RequiredDrawNumber).ToString(Numbers)}</color>/{point.RequiredDrawNumber.ToString(Numbers)}";
        }
    }

    private void ShowBalances()
    {
        var coin = AdventureWheel.Coin;
        var coins = AdventureWheel.Coins - Turning(coin);
        _coinIcon.Sprite = _oneCoinIcon.Sprite = _tenCoinIcon.Sprite = SpriteAssetsLoader.GetResourceIcon(coin);
        _flowerIcon.Sprite = SpriteAssetsLoader.GetResourceIcon(Season.GetCurrentFlowerResourceType());
        (_coinName.Text, _flowerName.Text) = (
            EventBalance.NameText(coin),
            EventBalance.NameText(Season.GetCurrentFlowerResourceType())
        );
        _coins.Text = Amounts.Short(coins);
        var flower = Season.GetCurrentFlowerResourceType();
        _flowers.Text = Amounts.Short(DataManager.Local.GetResource(flower) - Turning(flower));
        _oneCost.Text = Cost(coins, 1);
        _tenCost.Text = Cost(coins, 10);
    }

    private bool CanSpin(int spins) => !IsSpinning && AdventureWheel.CanDraw(spins);

    private long Turning(ResourceType type) =>
        _turning.Where(spin => spin.Prize.ResourceType == type).Sum(spin => spin.Prize.ResourceNumber);

    private static string Cost(long coins, int spins) =>
        $"<color={(coins >= spins ? "#c2f5a3" : "#ffa3ab")}>{coins.ToString(Numbers)}</color>/{spins.ToString(Numbers)}";

    private void DrawOnClick(int spins)
    {
        if (IsSpinning)
            return;
        if (!AdventureWheel.CanDraw(spins))
        {
            ShowToast(Shortfall.Text(AdventureWheel.Coin));
            return;
        }
        var quick = _quick.IsOn;
        if (!quick)
            AudioController.Play(AudioConstants.GACHA_START);
        var drawn = AdventureWheel.Draw(spins);
        if (drawn.Count == 0)
            return;
        _turning = quick ? [] : drawn;
        Refresh(onScreen: true);
        if (quick)
            ShowPrizes(drawn);
        else
            Turn(drawn).Forget();
    }

    // While the wheel turns the spins look unable, and Spin x1's dot, which asks for a spin, waits with them. At rest a
    // spin that the coins can't pay looks unable around its cost still in colour, the coin and its red balance, as the
    // kit's buttons that can't pay do.
    private void SetSpinning(bool spinning)
    {
        IsSpinning = spinning;
        _oneCostRow.KeepsColour = _tenCostRow.KeepsColour = !spinning;
        foreach (var dot in _drawOne.FindAll<NotificationIcon>())
            dot.Active = !spinning;
    }

    /// <summary>One turn a spin, each resting on the item granted; a skip or Escape ends every turn left.</summary>
    private async Task Turn(IReadOnlyList<AdventureSpin> spins)
    {
        SetSpinning(true);
        _skipping = false;
        _skip.Active = true;
        foreach (var spin in spins)
        {
            if (_skipping)
                break;
            var started = Time.RealNow;
            _wheel.Jitter = spin.Jitter;
            await _wheel.RunTo(spin.Slot);
            if (IsDestroyed)
                return;
            // A run that ended early was skipped, by the button or by Escape.
            _skipping |= Time.RealNow - started < TURN_SECONDS - 0.05;
            // The next turn starts as this one rests, so ten spins take ten turns and no more.
            AudioController.Play(spin.IsLimit ? LIMITED_SOUND : PRIZE_SOUND);
        }
        await Wait.Seconds(BEFORE_GRANT, DestroyToken);
        if (IsDestroyed)
            return;
        _skip.Active = false;
        SetSpinning(false);
        _turning = [];
        ShowPrizes(spins);
        Refresh(onScreen: false);
    }

    private static void ShowPrizes(IReadOnlyList<AdventureSpin> spins)
    {
        var prizes = new List<ResourceData>();
        foreach (var spin in spins)
            prizes.Merge([spin.Prize]);
        ToastManager.Instance.ShowPopupRewardCommon(prizes);
    }

    private void SkipOnClick()
    {
        if (!IsSpinning)
            return;
        _skipping = true;
        _wheel.Skip();
    }

    private bool ClaimOnClick(int checkPoint)
    {
        if (AdventureWheel.Claim(checkPoint) is not { } reward)
            return false;
        ToastManager.Instance.ShowPopupRewardCommon([reward]);
        Refresh(onScreen: false);
        return true;
    }

    private void PacksOnClick() =>
        ScreenNavigator.Open(ModalId.AdventureEventPackModal, new ModalData(() => Refresh(onScreen: false)));

    private static void ExchangeOnClick() => ScreenNavigator.Open(ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT);

    private static void RatesOnClick() => ScreenNavigator.Open(ModalId.AdventureRateModal);

    private static void InfoOnClick() =>
        ScreenNavigator.Open(
            ModalId.BIG_TEXT_INFO_MODAL,
            new BigTextModalData(Season.GetTitleAdventureInfo(), Season.GetDesAdventureInfo())
        );

    private void CloseOnClick()
    {
        if (IsSpinning)
        {
            ShowToast(Tr("spinning_wait"));
            return;
        }
        Close(true);
    }
}
