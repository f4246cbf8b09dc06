using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>
/// The jackpot event: a wheel of eight slots that pays points at the chosen stake, and the track of rewards that the
/// points climb. A spin is drawn, paid and granted by <see cref="JackpotWheel"/> before the wheel starts to turn, so
/// closing the window in the middle of a turn, or skipping it, loses nothing and pays nothing twice.
/// </summary>
[Template(ModalId.EVENT_JACKPOT_MODAL)]
public sealed class EventJackpotModal : Modal<ModalData>
{
    private const float WHEEL_SIZE = 820;
    private const float PAUSE_SECONDS = 2;
    private const float SPIN_SECONDS = 7;
    private const int LAPS = 10;
    private const float DOT_SECONDS = 0.5f;
    private const float WON_SUM_HEIGHT = 40;

    // A slot's badge stands centred over its pot, a gap above it, within the slot's own room: beside the pot "Spin +1"
    // ran onto the pot or into the next sector.
    private const float BADGE_HEIGHT = 45;
    private const float BADGE_GAP = 6;
    private const float BADGE_ROOM = BADGE_HEIGHT + BADGE_GAP;

    // How far a slot on the upper half draws in towards the hub, so that its badge, on the rim's side, stays clear of
    // the pointer; on the lower half the badge is on the hub's side and the texts keep their place by the rim.
    private const float DRAW_IN = 30;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private readonly PointTrackSheet _track = new(JackpotWheel.Track, "jackpot", Theme.Orange);
    private readonly Label _tokens = Kit.Text(size: Theme.NormalText);
    private readonly Label _stake = Kit.Text(size: Theme.LargeText);
    private readonly Label _cost = Kit.Text(size: Theme.NormalText);
    private readonly Widget _costLine;
    private readonly Label _dots = Kit.Text("", Theme.LargeText);

    // What the last spin won, on the wheel's hub under the pointer's eye once the wheel stops: its points, and over them
    // the won slot's own multiplier or free spin, in the slot's own badge.
    private readonly Label _wonPoints = Kit.Text("", Theme.LargeText);
    private readonly Label _wonBadge = Kit.Badge("");
    private Widget _won = null!;

    // Under the wheel once it stops, the points paid as the won slot shows them, then how they were made: the plain
    // slot's points times the won slot's own multiplier times the stake, so that a badge over the sum is seen to have
    // counted once and no more.
    private readonly Label _wonSum = Kit.Text("", Theme.SmallText);
    private readonly KitButton _spin = Kit.PrimaryButton("jackpot_spin").Large();
    private readonly PerfectButton _minus;
    private readonly PerfectButton _plus;
    private readonly KitButton _max;
    private readonly List<(Label Value, Label Multiplier)> _slotLabels = [];
    private readonly List<Widget> _slots = [];
    private Wheel _wheel = null!;
    private int _multiplierIndex;
    private int _spinSerial;
    private CancellationTokenSource? _dotsToken;

    public EventJackpotModal()
    {
        // The stake buttons look unable at their end, while a free spin holds its stake and while the wheel turns;
        // a tap then still says why. They look unable too where no stake they lead to can be paid, though a tap still
        // moves the stake: plus and Max up to stakes that cost more, minus down to the cheapest.
        var last = JackpotWheel.Multipliers.Count - 1;
        _minus = Kit.IconButton(Icons.Minus, PreviousMultiplierOnClick)
            .ActsWhen(() => CanStake && _multiplierIndex > 0 && CanPayStake(0))
            .Named("jackpot_minus");
        _plus = Kit.IconButton(Icons.Plus, NextMultiplierOnClick)
            .ActsWhen(() => CanStake && _multiplierIndex < last && CanPayStake(_multiplierIndex + 1))
            .Named("jackpot_plus");
        _max = Kit.NeutralButton("jackpot_max", MaxMultiplierOnClick)
            .Small()
            .ActsWhen(() => CanStake && _multiplierIndex < last && CanPayStake(last));
        _costLine = Row(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.EventJackPotResource), 56), _cost)
            .Gap(8);
        // The token keeps its colours on a Spin that can't be paid, the one picture of it in the window.
        _costLine.KeepsColour = true;
        _costLine.Named("jackpot_cost");
    }

    /// <summary>The wheel is turning; what it will stop on is already booked.</summary>
    public bool IsSpinning { get; private set; }

    // Whether the stake shown can be paid, or is free; Spin looks unable otherwise, and while the wheel turns.
    private bool _canPay;

    public int Multiplier => JackpotWheel.Multipliers[_multiplierIndex];

    private bool CanStake => !IsSpinning && !JackpotWheel.IsFree;

    private static bool CanPayStake(int index) =>
        JackpotWheel.Cost(JackpotWheel.Multipliers[index]) <= JackpotWheel.Tokens;

    private static AbstractEventLoopTimeConfig Season => EventManager.Instance.EventJackPotRemoteConfig;

    protected override bool CanCloseAsClickOnBackdrop => !IsSpinning;

    protected override Widget Build()
    {
        var kinds = JackpotWheel.Slots;
        var slots = new List<Widget>(kinds.Count);
        foreach (var kind in kinds)
        {
            var value = Kit.Text("", Theme.LargeText);
            // The slot's own multiplier, already within the points below it, or the free spin it wins: a badge over
            // the pot's top corner, where "20 x2" beside the points read as forty, and the pot stays in sight.
            var multiplier = Kit.Badge("");
            _slotLabels.Add((value, multiplier));
            var slot = Column(
                    Stack(
                        Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.EventJackPotPoint), 84),
                        multiplier.Pin(Anchor.Top, 0, -BADGE_HEIGHT - BADGE_GAP)
                    ),
                    value,
                    Kit.Text(Tr("jackpot_slot_points"), Theme.SmallText).Colored(Theme.Yellow.Light)
                )
                .Gap(-4)
                .Width(180)
                .Named($"jackpot_slot_{kind.RewardId}");
            slots.Add(slot);
        }
        _slots.AddRange(slots);
        _wheel = new Wheel(WHEEL_SIZE, slots, [Theme.Orange, Theme.Purple, Theme.Blue, Theme.Green])
        {
            Seconds = SPIN_SECONDS,
            Laps = LAPS,
            Ease = Ease.OutCubic,
            TickSound = AudioConstants.TICK_LUCKY_WHEEL,
        };
        _wheel.Named("jackpot_wheel");
        _won = Stack(
                Column(_wonPoints, Kit.Text(Tr("jackpot_slot_points"), Theme.SmallText).Colored(Theme.Yellow.Light))
                    .Gap(-8)
                    .Centered(),
                _wonBadge.Pin(Anchor.Top, 0, -BADGE_HEIGHT - BADGE_GAP)
            )
            .Named("jackpot_won");
        _won.Active = false;
        _wonSum.Active = false;
        _spin.WithDetail(_costLine.Centered());
        _spin.OnPurchase(StartSpin).ActsWhen(() => !IsSpinning && _canPay);
        var stake = Row(_minus, Stack(_stake).Width(360), _plus, _max).Gap(16).Centered();
        var page = Kit.Page(
                Season is EventRemoteConfig config ? config.GetCurrentTitleKeyLocalize() : "title_jack_pot_event",
                _track,
                Stack(_wheel, _won.Pin(Anchor.Center, 0, 0), _dots.Pin(Anchor.Bottom, 0, -20)).Centered().Grow(),
                // The line keeps its room while empty, so that the page stands still as it comes and goes.
                Stack(_wonSum.Named("jackpot_won_sum")).Height(WON_SUM_HEIGHT).Centered(),
                TokenBalance().Centered(),
                stake,
                _spin.Named("jackpot_spin").Centered()
            )
            .OnClose(CloseOnClick)
            .WithInfo(InfoEventOnClick)
            .WithBackdrop("events/jackpot_backdrop");
        // The wheel keeps the window while it turns: the back arrow looks it, and a tap says to wait.
        page.BackButton.ActsWhen(() => !IsSpinning);
        return page;
    }

    /// <summary>
    /// The tokens held, with a plus that leads to where more are had, travel, as a short spin's refusal does; while the
    /// wheel turns it looks unable and says to wait.
    /// </summary>
    private PerfectButton TokenBalance()
    {
        var plus = Stack(new Image(Icons.Plus))
            .Size(42)
            .Padding(3)
            .Background(Theme.Green.Flat with { Radius = 12, OutlineWidth = 4 });
        var pill = Kit.Pill(
            Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.EventJackPotResource), 56),
            _tokens,
            plus
        );
        return Kit.Tappable(pill, TokensOnClick).ActsWhen(() => !IsSpinning).Named("jackpot_tokens");
    }

    private void TokensOnClick()
    {
        if (IsSpinning)
            ShowToast(Tr("spinning_wait"));
        else
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.EventJackPotResource);
    }

    protected override void Initialize(ModalData data)
    {
        _multiplierIndex = JackpotWheel.SavedMultiplierIndex;
        _dots.Active = false;
        _track.Show(onScreen: false);
        SetUpButton(JackpotWheel.IsFree);
        TurnSlotsUpright();
        _track.SetTimeRemain(Season.EndTimeToSecond(), () => Close(true));
        OnDataUpdated(RefreshBalances, DataUpdatedType.PlayerEventJackpot);
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType is ResourceType.EventJackPotResource && !IsSpinning)
                SetUpButton(JackpotWheel.IsFree);
        });
    }

    protected override void CleanUp() => _dotsToken?.Cancel();

    private void RefreshBalances()
    {
        if (!IsSpinning)
            SetUpButton(JackpotWheel.IsFree);
    }

    private void SetUpButton(bool isFree)
    {
        var multiplier = Multiplier;
        foreach (var (index, kind) in JackpotWheel.Slots.Index())
        {
            var (value, label) = _slotLabels[index];
            value.Text = JackpotWheel.Pays(kind, multiplier).ToString(Numbers);
            label.Active = kind.AddSpin || kind.Multiplier > 1;
            label.Text = kind.AddSpin ? $"{Tr("jackpot_spin")} +1" : $"x{kind.Multiplier}";
        }
        _stake.Text = Tr("jackpot_stake", multiplier);
        var cost = JackpotWheel.Cost(multiplier);
        _cost.Text = isFree ? Tr("free") : cost.ToString(Numbers);
        _canPay = isFree || DataManager.Local.EnoughResource(ResourceType.EventJackPotResource, 0, cost);
        _cost.Colored(_canPay ? Color.White : Theme.Red.Light);
        _spin.Text = $"{Tr("jackpot_spin")} x{multiplier}";
        _tokens.Text = Tr("jackpot_tokens", JackpotWheel.Tokens.ToString("N0", Numbers));
    }

    /// <summary>
    /// Each slot faces out from the hub; a slot that rests on the lower half is turned round, so that none reads upside
    /// down while the wheel stands still.
    /// </summary>
    private void TurnSlotsUpright()
    {
        var sweep = 360f / _slots.Count;
        foreach (var (index, slot) in _slots.Index())
        {
            var facing = ((index * sweep - _wheel.Turn) % 360 + 360) % 360;
            var turned = facing is > 90 and < 270;
            slot.Rotation = turned ? 180 : 0;
            slot.Padding = turned ? new(0, BADGE_ROOM, 0, BADGE_ROOM) : new(0, BADGE_ROOM + 2 * DRAW_IN, 0, 0);
        }
    }

    private bool CanChangeMultiplier()
    {
        if (IsSpinning)
        {
            ShowToast(Tr("spinning_wait"));
            return false;
        }
        if (JackpotWheel.IsFree)
        {
            ShowToast(Tr("jackpot_free_locked"));
            return false;
        }
        return true;
    }

    private void NextMultiplierOnClick()
    {
        if (!CanChangeMultiplier())
            return;
        _multiplierIndex = Math.Min(_multiplierIndex + 1, JackpotWheel.Multipliers.Count - 1);
        SetUpButton(false);
    }

    private void PreviousMultiplierOnClick()
    {
        if (!CanChangeMultiplier())
            return;
        _multiplierIndex = Math.Max(_multiplierIndex - 1, 0);
        SetUpButton(false);
    }

    private void MaxMultiplierOnClick()
    {
        if (!CanChangeMultiplier())
            return;
        _multiplierIndex = JackpotWheel.Multipliers.Count - 1;
        SetUpButton(false);
    }

    private void StartSpin()
    {
        if (IsSpinning)
        {
            ShowToast(Tr("spinning_wait"));
            return;
        }
        switch (JackpotWheel.Check(Multiplier))
        {
            case JackpotRefusal.Done:
                ShowToast(Tr("jackpot_done"));
                return;
            case JackpotRefusal.Lacking:
                GetRemindResource();
                return;
        }
        if (JackpotWheel.Spin(Multiplier) is { } spin)
            ExecuteSpin(spin).Forget();
    }

    private async Task ExecuteSpin(JackpotSpin spin)
    {
        var serial = ++_spinSerial;
        _multiplierIndex = Math.Max(0, JackpotWheel.Multipliers.ToList().IndexOf(spin.Multiplier));
        _spin.Text = Tr("jackpot_spinning");
        _costLine.Active = false;
        _won.Active = false;
        _wonSum.Active = false;
        IsSpinning = true;
        ThreeDotAnimation().Forget();
        _wheel.Jitter = spin.Jitter;
        await _wheel.RunTo(spin.Slot);
        if (IsDestroyed)
            return;
        IsSpinning = false;
        TurnSlotsUpright();
        SetUpButton(spin.WonFree);
        ShowWon(spin);
        // Spin may be pressed again from here, so it says again what it costs.
        _costLine.Active = true;
        _track.Show(onScreen: true);
        AudioController.Play(AudioConstants.GACHA_PREMIUM_X1);
        ToastManager.Instance.ShowToastWithVisualResource(
            new ResourceData(ResourceType.EventJackPotPoint, 0, 0, 0, 0, spin.Points),
            _wheel.CanvasCenter,
            0.2f
        );
        await Wait.Seconds(PAUSE_SECONDS, DestroyToken);
        // A spin begun during the pause owns the button from then on.
        if (IsDestroyed || serial != _spinSerial || IsSpinning)
            return;
        SetUpButton(JackpotWheel.IsFree);
    }

    private void ShowWon(JackpotSpin spin)
    {
        var kind = JackpotWheel.Slots[spin.Slot];
        _wonPoints.Text = $"+{spin.Points.ToString(Numbers)}";
        _wonBadge.Active = kind.AddSpin || kind.Multiplier > 1;
        _wonBadge.Text = kind.AddSpin ? $"{Tr("jackpot_spin")} +1" : $"x{kind.Multiplier}";
        _won.Active = true;
        var paid = spin.Points.ToString("N0", Numbers);
        _wonSum.Text =
            kind.Multiplier > 1
                ? Tr("jackpot_won_sum", JackpotWheel.SLOT_VALUE, kind.Multiplier, spin.Multiplier, paid)
                : Tr("jackpot_won_sum_plain", JackpotWheel.SLOT_VALUE, spin.Multiplier, paid);
        _wonSum.Active = true;
    }

    private async Task ThreeDotAnimation()
    {
        _dotsToken?.Cancel();
        _dotsToken = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        var token = _dotsToken.Token;
        _dots.Active = true;
        var count = 1;
        while (IsSpinning && !token.IsCancellationRequested)
        {
            _dots.Text = new string('.', count);
            await Wait.Seconds(DOT_SECONDS, token);
            count = count % 3 + 1;
        }
        if (!token.IsCancellationRequested)
            _dots.Active = false;
    }

    /// <summary>
    /// Max picks the highest stake even when it can't be paid; the refusal says what the stake costs, and offers a
    /// lower stake only when the lowest could be paid.
    /// </summary>
    private void GetRemindResource() =>
        ToastManager
            .Instance.ShowPopupNotification(
                Tr(
                    JackpotWheel.Cost(JackpotWheel.Multipliers[0]) <= JackpotWheel.Tokens
                        ? "jackpot_missing_tokens"
                        : "jackpot_missing_tokens_travel",
                    Multiplier,
                    JackpotWheel.Cost(Multiplier).ToString("N0", Numbers),
                    JackpotWheel.Tokens.ToString("N0", Numbers)
                ),
                title: Tr("notification"),
                firstOption: OptionPopupNotification.Of("go", GotoTravel),
                secondOption: OptionPopupNotification.Of("cancel"),
                canCloseAsClickOnBackdrop: false
            )
            .Forget();

    private static void GotoTravel() => AcquisitionRoutes.GoToAcquisition(GameActionType.GoTravel);

    private static void InfoEventOnClick() =>
        ScreenNavigator.Open(
            ModalId.BIG_TEXT_INFO_MODAL,
            new BigTextModalData(Tr("jackpot_detail"), Tr("jack_pot_event_description"))
        );

    /// <summary>The close button waits for the wheel; the back key skips the turn, and the season's end closes.</summary>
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
