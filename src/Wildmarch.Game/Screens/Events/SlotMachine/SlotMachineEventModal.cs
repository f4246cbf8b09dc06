using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>
/// The slot machine: a ring of prize cells round the machine, a light that races round them to each prize of a draw,
/// and the checkpoints that the season's draws reach. A draw of one or ten is picked, granted and paid by
/// <see cref="SlotMachineBoard"/> before the light runs, so the window only shows it: the skip button or Escape ends
/// the show and lists the whole draw, and closing in the middle loses nothing and pays nothing twice.
/// </summary>
[Template(ModalId.SlotMachineEventModal)]
public sealed class SlotMachineEventModal : Modal<ModalData>
{
    private const float RUN_SECONDS = 4;
    private const int RUN_LAPS = 10;
    private const float PAUSE_SECONDS = 0.25f;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private readonly SlotMachineBoard _board = new();
    private readonly TimeRemainElement _time = new();
    private readonly Label _bonus = Kit.Body(size: Theme.SmallText);
    private readonly Label _grand = Kit.Body(size: Theme.SmallText);
    private readonly Label _coins = Kit.Text(size: Theme.LargeText);
    private readonly KitButton _drawOne = Kit.NeutralButton("slot_machine_draw_one").Large();
    private readonly KitButton _drawTen = Kit.PrimaryButton("slot_machine_draw_ten").Large();
    private readonly KitButton _skip = Kit.NeutralButton("slot_machine_skip").Small();
    private readonly Row _checkPoints = Row().Gap(24);

    // Names what the checkpoints' "27/40" count, as the bingo card's track names its draws.
    private readonly Label _draws = Kit.Text(size: Theme.SmallText);
    private readonly List<SlotMachineCell> _cells = [];
    private readonly Action _onBack;
    private PageFrame _page = null!;
    private RunningLight _light = null!;
    private bool _disableAnimation;
    private bool _skipping;

    public SlotMachineEventModal() => _onBack = OnClickForceSkip;

    /// <summary>A draw is being shown; what it won is already granted.</summary>
    public bool IsShowing { get; private set; }

    private static AbstractEventLoopTimeConfig Season => EventManager.Instance.EventSlotMachineRemoteConfig;

    protected override bool CanCloseAsClickOnBackdrop => false;

    protected override Widget Build()
    {
        foreach (var cell in _board.Cells)
            _cells.Add(new SlotMachineCell(cell.Index));
        _light = new RunningLight(_cells)
        {
            Seconds = RUN_SECONDS,
            Laps = RUN_LAPS,
            Ease = Ease.OutQuart,
            TickSound = AudioConstants.GACHA_TICK,
        };
        _drawOne.OnPurchase(() => OnDraw(1));
        _drawTen.OnPurchase(() => OnDraw(10));
        _skip.OnClick(OnClickForceSkip);
        var coin = SpriteAssetsLoader.GetResourceIcon(SlotMachineBoard.COIN);
        _drawOne.WithDetail(Row(Kit.Icon(coin, 48), Kit.Text("1")).Gap(6).Centered());
        _drawTen.WithDetail(Row(Kit.Icon(coin, 48), Kit.Text("10")).Gap(6).Centered());
        var top = Kit.Sheet(
                Row(Kit.Body(Tr("slot_machine_event_ends"), Theme.SmallText).Left().Grow(), _time.InPill()).Gap(12),
                _bonus.Left(),
                _grand.Left()
            )
            .Gap(6);
        var machine = Column(
                Kit.Icon("events/slot_machine_cabinet", 220),
                EventBalance.Labelled(Kit.Pill(Kit.Icon(coin, 60), _coins), SlotMachineBoard.COIN)
            )
            .Gap(8)
            .Centered();
        var ring = Stack(BoardRing.Layout(_cells, SlotMachineCell.SIZE, 8), _light).Centered();
        var buttons = Row(
                EventDoors
                    .Quests("slot_machine_quests", OnClickQuest)
                    .WithRedDot(NotificationType.CanClaimSlotMachineEventQuest),
                EventDoors
                    .Packs("slot_machine_packs", OnClickGiftPack)
                    .WithRedDot(NotificationType.CanClaimFreeSlotMachineEventPack),
                EventDoors
                    .Exchange("slot_machine_exchange", ShowExchange)
                    .WithRedDot(NotificationType.CanExchangeSlotMachine),
                Kit.MenuButton(Icons.Search, "slot_machine_rates", OnClickRateInfo)
            )
            .Gap(8)
            .Centered();
        var draws = Row(
                // The dot asks for a coin, which pays for one draw: on the draw of ten it lit a draw that can't be paid.
                _drawOne.Named("slot_machine_draw_one").WithRedDot(NotificationType.CanDrawSlotMachineEvent),
                _drawTen.Named("slot_machine_draw_ten")
            )
            .Gap(20)
            .Centered();
        var skipRow = Row(
                Kit.Checkbox(Kit.Text(Tr("slot_machine_skip_animation"), Theme.SmallText), false, OnClickDisableAsk)
                    .Named("slot_machine_skip_animation"),
                Stack(_skip.Named("slot_machine_skip")).Width(200)
            )
            // Apart, or the box's "Skip the light" and the button's "Skip" read as one.
            .Gap(70)
            .Centered();
        _page = Kit.Page(
                "slot_machine_title",
                top,
                Stack(ring, machine).Centered().Grow(),
                Kit.Well(_draws.Left(), _checkPoints.Centered()).Gap(6).Padding(28, 12, 28, 16).Centered(),
                draws,
                skipRow,
                buttons
            )
            .OnClose(OnClickCloseButton)
            .WithInfo(OnClickInfo)
            .WithBackdrop("events/slot_machine_backdrop");
        return _page;
    }

    protected override void Initialize(ModalData data)
    {
        if (!FeatureUnlockChecker.IsEventSlotMachineActive() || _cells.Count == 0)
        {
            Close(playAnimation: false);
            return;
        }
        foreach (var (index, cell) in _cells.Index())
            cell.Show(_board.Cells[index]);
        _skip.Active = false;
        _disableAnimation = false;
        _checkPoints.ShowItems(
            Enumerable.Range(0, _board.Table.CheckPointRewardsData.Length),
            () => new SlotMachineCheckPointCell(OnClaimCheckPoint),
            (cell, index) => cell.Show(index, _board)
        );
        _time.SetTimeRemain(Season.EndTimeToSecond(), onFinishTimeRemain: () => Close(true));
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == SlotMachineBoard.COIN)
                UpdateUI();
        });
        OnDataUpdated(UpdateUI, DataUpdatedType.SlotMachineCheckPoint);
        UpdateUI();
    }

    protected override void CleanUp() => InputManager.Existing?.ReleaseBackKey(_onBack);

    private void UpdateUI()
    {
        foreach (var (index, cell) in _cells.Index())
            cell.LoadLimit(_board.Cells[index]);
        var common = _board.Table.CommonConfig;
        _bonus.Active = common.CountBonus >= 1;
        _bonus.Text = Tr("bonus_slot_machine_desc", _board.DrawsToBonus);
        _grand.Active = common.ExtraCountBonus >= 1;
        _grand.Text =
            $"{Tr("extra_slot_machine_desc", common.ExtraCountBonus)} {Tr("extra_slot_machine_desc_2", _board.DrawsToGrandPrize)}";
        _draws.Text = Tr("slot_machine_draws", SlotMachineBoard.Draws);
        foreach (var cell in _checkPoints.Children.OfType<SlotMachineCheckPointCell>())
            cell.Refresh(_board);
        _coins.Text = SlotMachineBoard.Coins.ToString("N0", Numbers);
        // A draw that its coins can't pay looks unable to act; a tap still says so.
        _drawOne.CanAct = SlotMachineBoard.CanPay(1);
        _drawTen.CanAct = SlotMachineBoard.CanPay(10);
    }

    private void OnDraw(int count)
    {
        if (IsShowing)
            return;
        if (!SlotMachineBoard.CanPay(count))
        {
            ShowToast(Shortfall.Text(SlotMachineBoard.COIN));
            return;
        }
        AudioController.Play(
            _disableAnimation
                ? count == 1
                    ? AudioConstants.GACHA_PREMIUM_X1
                    : AudioConstants.GACHA_PREMIUM_X10
                : AudioConstants.GACHA_START,
            DestroyToken
        );
        if (_board.Draw(count) is not { } won)
            return;
        UpdateUI();
        Present(won).Forget();
    }

    /// <summary>Runs the light to each prize of a draw that is already booked, then lists them all.</summary>
    private async Task Present(List<SlotMachineEventRewardConfigItem> won)
    {
        IsShowing = true;
        SetButtons(interactable: false);
        try
        {
            if (!_disableAnimation && won.Count > 0)
            {
                _skip.Active = true;
                _skipping = false;
                InputManager.Instance.TakeBackKey(_onBack);
                foreach (var prize in won)
                {
                    if (_skipping)
                        break;
                    foreach (var cell in _cells)
                        cell.SetGot(false);
                    var run = _light.RunTo(prize.Index);
                    // Escape ends the whole show, not only this run.
                    InputManager.Instance.ReleaseBackKey(_onBack);
                    InputManager.Instance.TakeBackKey(_onBack);
                    await run;
                    var shown = _cells[prize.Index];
                    shown.SetGot(true);
                    shown.KillTweens();
                    shown.Scale = Vector2.One;
                    _ = shown.PunchScale(new Vector2(0.25f), 0.3f, 5);
                    AudioConstants.PlaySoundResultSlotMachineEvent(prize, DestroyToken);
                    await Wait.Seconds(PAUSE_SECONDS, DestroyToken);
                }
            }
            else
                foreach (var cell in _cells)
                    cell.SetGot(false);
        }
        finally
        {
            InputManager.Existing?.ReleaseBackKey(_onBack);
            _skip.Active = false;
            _skipping = false;
        }
        if (IsDestroyed)
            return;
        if (won.Count == 0)
        {
            ActiveButton();
            return;
        }
        var (rewards, marks) = Listed(won);
        ToastManager.Instance.ShowPopupRewardCommon(rewards, ActiveButton, marks);
    }

    /// <summary>
    /// The list of a draw. Like prizes stand as one cell with their sum, as the adventure's wheel lists its spins; but
    /// each grand prize leads with a cell of its own that wears the mark of its tile, or it would sink unseen into the
    /// sum of the lesser prizes of its kind.
    /// </summary>
    private static (List<ResourceData> Rewards, List<string?> Marks) Listed(List<SlotMachineEventRewardConfigItem> won)
    {
        List<ResourceData> rewards =
        [
            .. won.Where(prize => prize.IsBestLimitReward).Select(prize => new ResourceData(prize.SlotResourceData)),
        ];
        List<string?> marks = [.. rewards.Select(_ => Tr("slot_machine_grand_mark"))];
        rewards.AddRange(
            won.Where(prize => !prize.IsBestLimitReward).Select(prize => prize.SlotResourceData).Collapse()
        );
        return (rewards, marks);
    }

    private void ActiveButton()
    {
        if (IsDestroyed)
            return;
        IsShowing = false;
        SetButtons(interactable: true);
        UpdateUI();
    }

    // While the light runs the draws look unable, and Draw 1's dot, which asks for a draw, waits with them.
    private void SetButtons(bool interactable)
    {
        _drawOne.Interactable = _drawTen.Interactable = _page.BackButton.Interactable = interactable;
        foreach (var dot in _drawOne.FindAll<NotificationIcon>())
            dot.Active = interactable;
    }

    private void OnClickForceSkip()
    {
        if (!IsShowing || _skipping)
            return;
        _skipping = true;
        _light.Skip();
    }

    private void OnClickDisableAsk(bool isOn) => _disableAnimation = isOn;

    private bool OnClaimCheckPoint(int index)
    {
        if (_board.ClaimCheckPoint(index) is not { } reward)
            return false;
        AudioController.Play(AudioConstants.UI_CLAIM);
        ToastManager.Instance.ShowPopupRewardCommon([reward]);
        return true;
    }

    private void OnClickCloseButton()
    {
        if (IsShowing)
            return;
        Close(playAnimation: false);
    }

    private void Refresh() => UpdateUI();

    private void OnClickQuest() =>
        ScreenNavigator.Open(ModalId.SlotMachineEventQuestModal, new ModalData(() => RefreshIfOpen()));

    private void OnClickGiftPack() =>
        ScreenNavigator.Open(ModalId.SlotMachineEventPackModal, new ModalData(() => RefreshIfOpen()));

    private void RefreshIfOpen()
    {
        if (!IsDestroyed)
            Refresh();
    }

    private static void ShowExchange() => ScreenNavigator.Open(ModalId.SHOP_EXCHANGE_SLOT_MACHINE_EVENT);

    private static void OnClickRateInfo() => ScreenNavigator.Open(ModalId.SlotMachineRateModal);

    private static void OnClickInfo() =>
        ScreenNavigator.Open(
            ModalId.BIG_TEXT_INFO_MODAL,
            new BigTextModalData(Tr("slot_machine_event_info"), Tr("slot_machine_event_info_des"))
        );
}
