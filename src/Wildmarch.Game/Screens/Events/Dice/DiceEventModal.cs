using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>
/// The dice event: a ring of squares round the die, a marker that walks them by the rolls, and the lap bar toward the
/// next checkpoint. A press is paid, rolled, moved and granted by <see cref="DiceBoard"/> before the die is thrown,
/// so the window only replays it: the skip button or Escape ends the replay where it stands and lists what the press
/// won, and closing in the middle loses nothing and pays nothing twice.
/// </summary>
[Template(ModalId.DiceEventModal)]
public sealed class DiceEventModal : Modal<ModalData>
{
    private const float STEP_SECONDS = 0.2f;
    private const float LANDED_SECONDS = 0.25f;
    private const float FLY_SPREAD = 0.2f;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private readonly TimeRemainElement _time = new();
    private readonly ReturnResourcesObj _next = new(Theme.SmallCellSize);
    private readonly ProgressBar _laps = Kit.Bar(Theme.Green).Height(48);
    private readonly Label _lapCaption = Kit.Body("", Theme.SmallText);
    private readonly KitButton _claim = Kit.ConfirmButton("dice_claim").Small();
    private readonly Label _tokens = Kit.Text(size: Theme.LargeText);
    private readonly Label _multiplier = Kit.Text("x1", Theme.LargeText);
    private readonly KitButton _roll = Kit.PrimaryButton("dice_roll").Large().Width(360);
    private readonly KitButton _skip = Kit.NeutralButton("dice_skip").Large().Width(360);
    private readonly NotificationIcon _rollDot = new(NotificationType.CanDrawDiceEvent);
    private readonly PerfectButton _multiplierButton;
    private readonly PerfectButton _rewards;
    private readonly DiceDie _die = new();
    private readonly List<DiceSquare> _squares = [];
    private readonly Action _onBack;
    private CancellationTokenSource? _replay;
    private DicePress? _shown;
    private int _multiplierIndex;

    public DiceEventModal()
    {
        _onBack = Skip;
        _multiplierButton = Kit.Tappable(
                Column(_multiplier, Kit.Text(Tr("dice_rolls"), Theme.SmallText))
                    .Gap(-6)
                    .Centered()
                    .Size(140, 140)
                    .Background(Theme.Purple.Framed),
                OnClickRollMulti
            )
            // It goes round the stakes, so it leads to the cheapest one too: it looks unable only where not even that
            // can be paid, as Roll does, and a tap still turns it.
            .ActsWhen(() => !IsRolling && DiceBoard.CanPay(DiceBoard.Multipliers[0]))
            .Named("dice_multiplier");
        _rewards = Kit.MenuButton(Icons.Chest, "dice_tab_rewards", () => OpenSheet(ButtonDiceEventType.Reward))
            .WithRedDot(NotificationType.CanClaimDiceEventCheckPoint);
    }

    /// <summary>A press is being replayed; what it won is already granted.</summary>
    public bool IsRolling { get; private set; }

    public int Multiplier => DiceBoard.Multipliers[_multiplierIndex];

    private static AbstractEventLoopTimeConfig Season => EventManager.Instance.EventDiceRemoteConfig;

    protected override bool CanCloseAsClickOnBackdrop => false;

    protected override Widget Build()
    {
        var count = DiceBoard.Squares.Count;
        for (var i = 0; i < count; i++)
            _squares.Add(new DiceSquare(i));
        // Roll looks unable while the dice of its stake are lacking; a tap still says so.
        _roll.OnPurchase(OnClickRoll).ActsWhen(() => DiceBoard.CanPay(Multiplier));
        _skip.OnClick(Skip);
        _claim.OnClick(() => OpenSheet(ButtonDiceEventType.Reward));
        _next.Named("dice_next");
        _laps.Named("dice_laps");
        var track = Kit.Sheet(
                Row(Kit.Body(Tr("dice_next_reward")).Left().Grow(), _time.InPill()).Gap(12),
                // The Claim stands beside the bar, not under it, so that the head keeps its height and clear of the
                // board when a checkpoint waits.
                Row(
                        _next,
                        // Names what the bar's "9/20" counts: squares of the lap under way, where the rewards count
                        // laps; while a checkpoint waits the bar runs past the ring, and the caption counts the laps.
                        Column(_lapCaption.Named("dice_lap_caption").Left(), _laps).Gap(6).Grow(),
                        _claim
                    )
                    .Gap(20)
            )
            .Gap(10)
            .Named("dice_head");
        var centre = Column(
                _die.Centered(),
                Kit.Pill(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(DiceBoard.Price.ResourceType), 64), _tokens)
                    .Centered()
            )
            .Gap(16);
        // The press stands below the board, clear of the reward toasts that rise over the board's middle.
        var press = Row(
                _multiplierButton,
                Stack(_roll.Named("dice_roll").With(_rollDot), _skip.Named("dice_skip")).Width(360)
            )
            .Gap(16)
            .Centered();
        var buttons = Row(
                EventDoors
                    .Quests("dice_tab_quests", () => OpenSheet(ButtonDiceEventType.Quest))
                    .WithRedDot(NotificationType.CanClaimDiceEventQuest),
                _rewards,
                EventDoors
                    .Packs("dice_tab_packs", () => OpenSheet(ButtonDiceEventType.Pack))
                    .WithRedDot(NotificationType.CanClaimDiceEventPackage),
                EventDoors.Pass("dice_pass", OnClickBattlePass).WithRedDot(NotificationType.CanClaimDiceEventPass),
                EventDoors
                    .Exchange("dice_exchange", OnClickShopExchange)
                    .WithRedDot(NotificationType.CanExchangeDicePremiumCard)
            )
            .Gap(8)
            .Centered();
        var page = Kit.Page(
                "dice_event_title",
                track,
                Stack(Board(), centre.Centered()).Centered().Grow(),
                press,
                buttons
            )
            .OnClose(OnClickBack)
            .WithInfo(OnClickHelp)
            .WithBackdrop("events/dice_backdrop");
        // The die keeps the window while it rolls: the back arrow looks it, and a tap says to wait.
        page.BackButton.ActsWhen(() => !IsRolling);
        return page;
    }

    private Widget Board() => BoardRing.Layout(_squares, DiceSquare.SIZE, 4).Centered();

    protected override void Initialize(ModalData data)
    {
        if (!FeatureUnlockChecker.IsDiceEventActive())
        {
            Close(playAnimation: false);
            return;
        }
        _die.Show(Rng.Range(1, DiceBoard.FACES + 1));
        _multiplierIndex = 0;
        ShowSkip(false);
        foreach (var (index, square) in _squares.Index())
            square.Show(DiceBoard.Squares[index]);
        Mark(DiceBoard.Position);
        LoadDiceResource();
        LoadProgress();
        _time.SetTimeRemain(Season.EndTimeToSecond(), onFinishTimeRemain: () => WaitEventEnd().Forget());
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == DiceBoard.Price.ResourceType)
                LoadDiceResource();
        });
        OnDataUpdated(LoadProgress, DataUpdatedType.DiceEventCheckPoint);
    }

    protected override void CleanUp() => EndReplay();

    // Roll's dot asks for a roll, so it goes with Roll's colour: it waits while a press plays and while the chosen
    // stake is more than the dice held.
    protected override void OnUpdate() => _rollDot.Active = !_roll.LooksDisabled;

    private void LoadDiceResource()
    {
        var cost = DiceBoard.Cost(Multiplier);
        var owned = DiceBoard.Tokens.ToString(Numbers);
        _tokens.Text =
            $"{(DiceBoard.Tokens < cost ? $"<color=#ff5d6c>{owned}</color>" : owned)}/{cost.ToString(Numbers)}";
        _multiplier.Text = $"x{Multiplier}";
    }

    private void LoadProgress()
    {
        var (shown, of, fill) = DiceBoard.Progress();
        _laps.Set(fill, $"{shown.ToString(Numbers)}/{of.ToString(Numbers)}");
        var waiting = DiceBoard.HasClaimable();
        _lapCaption.Text = waiting
            ? Tr("dice_laps_walked_waiting", DiceBoard.Laps.ToString(Numbers))
            : Tr("dice_lap_squares", (DiceBoard.Laps + 1).ToString(Numbers));
        _claim.Active = waiting;
        _next.Init(DiceBoard.NextReward() ?? new ResourceData(ResourceType.Gold, 0, 0, 0, 0, 0), OnClickNext);
        _next.SetActiveGlowVfx(waiting);
    }

    private bool OnClickNext()
    {
        OpenSheet(ButtonDiceEventType.Reward);
        return true;
    }

    private void Mark(int position)
    {
        foreach (var square in _squares)
            square.SetSelected(square.Index == position);
    }

    private void OnClickRollMulti()
    {
        if (IsRolling)
        {
            ShowToast(Tr("spinning_wait"));
            return;
        }
        _multiplierIndex = (_multiplierIndex + 1) % DiceBoard.Multipliers.Count;
        LoadDiceResource();
    }

    private void OnClickRoll()
    {
        if (IsRolling)
        {
            ShowToast(Tr("spinning_wait"));
            return;
        }
        if (!DiceBoard.CanPay(Multiplier))
        {
            ShowToast(Shortfall.Text(DiceBoard.Price.ResourceType));
            return;
        }
        AudioController.Play(AudioConstants.GACHA_START, DestroyToken);
        if (DiceBoard.Roll(Multiplier) is { } press)
            Replay(press).Forget();
    }

    /// <summary>Throws the die and walks the marker for each roll of a press that is already booked.</summary>
    private async Task Replay(DicePress press)
    {
        IsRolling = true;
        _shown = press;
        _roll.Grey = true;
        ShowSkip(press.Rolls.Count > 1);
        _replay = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        var token = _replay.Token;
        InputManager.Instance.TakeBackKey(_onBack);
        try
        {
            foreach (var roll in press.Rolls)
            {
                await _die.Roll(roll.Face, token);
                for (var step = 1; step <= roll.Face; step++)
                {
                    await Clock.Seconds(STEP_SECONDS, token);
                    var at = (roll.From + step) % _squares.Count;
                    _squares[(at + _squares.Count - 1) % _squares.Count].SetSelected(false);
                    _squares[at].SetSelected(true, hop: true);
                    AudioController.Play(AudioConstants.DICE_STEP, token);
                }
                await Clock.Seconds(LANDED_SECONDS, token);
                LoadProgress();
                if (roll.Reward is { } reward)
                    ToastManager.Instance.ShowToastWithVisualResource(
                        reward,
                        _squares[roll.To].Center,
                        FLY_SPREAD,
                        _rewards
                    );
            }
            Finish();
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { }
    }

    /// <summary>Ends the replay where it stands: the marker on its square and all that the press won listed.</summary>
    private void Skip()
    {
        if (!IsRolling || _shown is not { } press)
            return;
        EndReplay();
        _die.Show(press.Rolls[^1].Face);
        Mark(DiceBoard.Position);
        LoadProgress();
        Finish();
        // Like rewards stand in one cell, as every other list of winnings reads.
        var won = new List<ResourceData>();
        foreach (var reward in press.Rewards)
            won.AddAndGroupResources(new ResourceData(reward));
        if (won.Count > 0)
            RewardModal.ShowReward(won);
    }

    private void Finish()
    {
        EndReplay();
        IsRolling = false;
        _shown = null;
        _roll.Grey = false;
        ShowSkip(false);
        LoadDiceResource();
    }

    /// <summary>A press of several rolls can be skipped; its skip button stands where the roll button was.</summary>
    private void ShowSkip(bool shown)
    {
        _skip.Active = shown;
        _roll.Active = !shown;
    }

    private void EndReplay()
    {
        InputManager.Existing?.ReleaseBackKey(_onBack);
        _replay?.Cancel();
        _replay?.Dispose();
        _replay = null;
    }

    private async Task WaitEventEnd()
    {
        await Wait.Until(() => !IsRolling, DestroyToken);
        ToastManager.ShowKey("event_ended");
        Close(true);
    }

    private void OnClickBack()
    {
        if (IsRolling)
        {
            ShowToast(Tr("spinning_wait"));
            return;
        }
        Close(playAnimation: false);
    }

    private static void OnClickHelp() =>
        ScreenNavigator.Open(
            ModalId.BIG_TEXT_INFO_MODAL,
            new BigTextModalData(Tr("dice_event_title"), Tr("dice_event_detail_info"))
        );

    private static void OpenSheet(ButtonDiceEventType tab) =>
        ScreenNavigator.Open(ModalId.SheetDiceEventModal, new SheetDiceEventModalData(tab));

    private static void OnClickBattlePass() => ScreenNavigator.Open(ModalId.DICE_EVENT_BATTLE_PASS_MODAL);

    private static void OnClickShopExchange() => ScreenNavigator.Open(ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL);
}
