using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>The sounds of the bingo card.</summary>
public static class BingoSounds
{
    public const string FLIP = "sfx_bingo_flip";
    public const string LINE = "sfx_bingo_line";
    public const string CARD = "sfx_bingo_card";
    public const string DEAL = "sfx_bingo_deal";
}

/// <summary>
/// The bingo event: a card of five by five slots ringed by twelve line prizes, a draw that flips one slot, and the track
/// of rewards for the season's draws. A draw is paid, opened, settled and saved by <see cref="BingoCard"/> before a
/// slot turns over, so skipping the turn, pressing Escape or closing the window in the middle loses nothing and pays
/// nothing twice; the window only shows what was drawn.
/// </summary>
[Template(ModalId.BingoEventModal)]
public sealed class BingoEventModal : Modal<ModalData>
{
    /// <summary>Buttons of the draw track; the bar spans four times the first step.</summary>
    public const int STEPS_SHOWN = 4;

    private const float OPEN_PAUSE = 0.4f;
    private const float LINE_STEP = 0.075f;
    private const float DEAL_STEP = 0.035f;
    private const float DEAL_PAUSE = 0.2f;

    /// <summary>How long after a turn ends an Escape is still taken as a late skip rather than as leaving the page.</summary>
    private const float LATE_SKIP_SECONDS = 0.6f;

    /// <summary>Kinds of prize the card's corner names at full size; past them its cells shrink so that all fit.</summary>
    public const int PENDING_SHOWN = 6;

    private const float PENDING_SIZE = 80;
    private const float PENDING_WIDTH = 5 * BingoTile.SIZE + 4 * BOARD_GAP;
    private const float BOARD_GAP = 8;
    private const float BALANCE_GAP = 30;

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    private readonly BingoTile[] _tiles = new BingoTile[BingoDealer.SlotCount];
    private readonly BingoLineCell[] _lines = new BingoLineCell[BingoDealer.LineCount];
    private readonly (PerfectButton Button, Image Chest, Label Value, Widget Tick, Label Claim)[] _steps = new (
        PerfectButton,
        Image,
        Label,
        Widget,
        Label
    )[STEPS_SHOWN];
    private readonly TimeRemainElement _time = new();
    private readonly Label _draws = Kit.Body(size: Theme.NormalText);
    private readonly ProgressBar _bar = Kit.Bar(Theme.Orange).Height(40);
    private readonly Label _tickets = Kit.Text(size: Theme.NormalText);
    private readonly Label _normalStamps = Kit.Text(size: Theme.NormalText);
    private readonly Label _specialStamps = Kit.Text(size: Theme.NormalText);
    private readonly Label _kind = Kit.Text(size: Theme.NormalText);
    private readonly Label _pending = Kit.Text(size: Theme.SmallText);
    private readonly Row _pendingRow = Row().Gap(BOARD_GAP).AlignX(Align.Start);
    private readonly List<ReturnResourcesObj> _pendingPrizes = [];
    private float _pendingSize;
    private readonly Label _cost = Kit.Text(size: Theme.NormalText);
    private readonly Widget _costLine;
    private readonly KitButton _draw = Kit.PrimaryButton("bingo_draw");
    private readonly KitButton _skip = Kit.NeutralButton("bingo_skip").Small();
    private readonly Action _onBack;
    private readonly Action _onLateBack = () => { };
    private CancellationTokenSource? _playing;
    private int _firstStep;

    public BingoEventModal()
    {
        _onBack = SkipOnClick;
        _costLine = Row(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.BingoEvent), 52), _cost).Gap(8);
        // A draw that the tickets can't pay looks unable around its price still in colour, as the kit's buttons do;
        // while a draw is shown the price is away.
        _costLine.KeepsColour = true;
        for (var slot = 0; slot < _tiles.Length; slot++)
            _tiles[slot] = new BingoTile(slot);
        for (var line = 0; line < _lines.Length; line++)
            _lines[line] = new BingoLineCell(line, ClaimLineOnClick);
    }

    /// <summary>A draw is being shown; what it opened and paid is already booked.</summary>
    public bool IsBusy { get; private set; }

    private static EventRemoteConfig Season => EventManager.Instance.EventBingoRemoteConfig;

    protected override bool CanCloseAsClickOnBackdrop => !IsBusy;

    protected override Widget Build()
    {
        _draw.WithDetail(_costLine.Centered());
        // With no ticket, in the locked hour or while a draw is shown, Draw looks it; a tap still says why.
        _draw
            .OnPurchase(DrawOnClick)
            .ActsWhen(() => !IsBusy && BingoCard.Check() == BingoRefusal.None)
            .Named("bingo_draw");
        _skip.OnClick(SkipOnClick).Named("bingo_skip");
        var page = Kit.Page(
                "bingo_event_title",
                Row(
                        _time.InPill(),
                        Spacer(),
                        // What Draw spends comes first, then the two stamps that the exchange takes.
                        Row(
                                Stamps(ResourceType.BingoEvent, _tickets).Named("bingo_tickets"),
                                Stamps(ResourceType.BingoNormalCard, _normalStamps),
                                Stamps(ResourceType.BingoSpecialCard, _specialStamps)
                            )
                            .Gap(BALANCE_GAP)
                    )
                    .Gap(12),
                BuildTrack(),
                Stack(BuildBoard().Centered(), _skip.Pin(Anchor.Bottom, 0, 40)).Grow(),
                _kind.Centered(),
                Row(
                        // The doors left of Draw carry their dots on their outer corners, where the one beside Draw
                        // would sit on Draw's corner and read as a second dot of its own.
                        EventDoors
                            .Quests("bingo_quests", QuestsOnClick)
                            .With(new NotificationIcon(NotificationType.CanClaimBingoEventQuest).DotLeft()),
                        EventDoors
                            .Packs("bingo_packs", PacksOnClick)
                            .With(new NotificationIcon(NotificationType.CanClaimBingoEventPackage).DotLeft()),
                        _draw.MinSize(340, 150).WithRedDot(NotificationType.CanDrawBingoEvent),
                        EventDoors.Pass("bingo_pass", PassOnClick).WithRedDot(NotificationType.CanClaimBingoEventPass),
                        EventDoors
                            .Exchange("bingo_exchange", ExchangeOnClick)
                            .WithRedDot(
                                NotificationType.CanExchangeNormalBingo,
                                NotificationType.CanExchangeSpecialBingo
                            )
                    )
                    .Gap(6)
                    .Centered()
            )
            .OnClose(CloseOnClick)
            .WithInfo(InfoOnClick)
            .WithBackdrop("events/bingo_backdrop");
        // A draw keeps the window while its cards turn: the back arrow looks it, and a tap says to wait.
        page.BackButton.ActsWhen(() => !IsBusy);
        return page;
    }

    protected override void Initialize(ModalData data)
    {
        _skip.Active = false;
        BingoCard.EnsureCard();
        _firstStep = BingoCard.FirstShownStep(STEPS_SHOWN);
        _time.SetTimeRemain(Season.EndTimeToSecond(), TimeFormatType.AutoDetect, () => WaitEventEnd().Forget());
        ShowCard();
        OnDataUpdated(ShowTrack, DataUpdatedType.BingoEventCheckPoint);
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (
                message.ResourceType
                is ResourceType.BingoEvent
                    or ResourceType.BingoNormalCard
                    or ResourceType.BingoSpecialCard
            )
                ShowBalances();
        });
    }

    protected override void OnUncovered()
    {
        if (!IsBusy)
            ShowBalances();
    }

    protected override void CleanUp()
    {
        _playing?.Cancel();
        InputManager.Existing?.ReleaseBackKey(_onBack);
        InputManager.Existing?.ReleaseBackKey(_onLateBack);
    }

    private static Column Stamps(ResourceType type, Label count) =>
        EventBalance.Labelled(Kit.Pill(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(type), 52), count), type);

    private Widget BuildTrack()
    {
        var cells = new List<Widget>(STEPS_SHOWN);
        for (var k = 0; k < STEPS_SHOWN; k++)
        {
            var step = k;
            var chest = Kit.Icon(Icons.Chest, 96);
            var value = Kit.Text("", Theme.SmallText);
            var tick = Kit.Icon(Icons.Check, 52).Pin(Anchor.BottomRight, 0, 0);
            var claim = Kit.Badge(Tr("claim"), Theme.Green);
            var button = Kit.Tappable(Stack(chest, tick, claim.Pin(Anchor.Top, 0, -6)).Size(110))
                .OnPurchase(() => StepOnClick(step))
                .Named($"bingo_step_{k}");
            _steps[k] = (button, chest, value, tick, claim);
            cells.Add(new Widget().Height(150).Grow().With(Column(button, value).Gap(0).Pin(Anchor.Right, -10, 0)));
        }
        return Kit.Sheet(Row(_draws.Left().Grow()), Row(cells).Gap(0), _bar).Gap(6);
    }

    private Widget BuildBoard()
    {
        // The corner above the card, beside the diagonal's prize, tells what the card pays at its third line: the
        // stamps above count only what is paid.
        var pending = Column(_pending.Left(), _pendingRow)
            .Gap(0)
            .Size(PENDING_WIDTH, BingoTile.SIZE)
            .Named("bingo_pending");
        var rows = new List<Widget> { Row(pending, _lines[11]).Gap(BOARD_GAP) };
        for (var r = 0; r < 5; r++)
            rows.Add(Row([.. Enumerable.Range(0, 5).Select(c => (Widget)_tiles[r * 5 + c]), _lines[r]]).Gap(BOARD_GAP));
        rows.Add(Row([.. Enumerable.Range(0, 5).Select(c => (Widget)_lines[5 + c]), _lines[10]]).Gap(BOARD_GAP));
        return Kit.Panel(Column(rows).Gap(BOARD_GAP)).Padding(14);
    }

    /// <summary>Sets every slot and line from the card in play, and the rest of the window with them.</summary>
    private void ShowCard()
    {
        var special = BingoCard.IsSpecial;
        foreach (var (slot, tile) in _tiles.Index())
            tile.Show(BingoCard.Slots[slot], special);
        foreach (var (line, cell) in _lines.Index())
        {
            cell.Show(BingoCard.Lines[line]);
            if (BingoCard.Lines[line].SlotBingoUnlock)
                foreach (var slot in BingoCard.SlotsOf(line))
                    _tiles[slot].ShowOpen(onLine: true);
        }
        _kind.Text = Tr(special ? "bingo_card_special" : "bingo_card_normal");
        ShowPending();
        ShowBalances();
        ShowTrack();
    }

    private void ShowPending() => ShowPending(BingoCard.CompleteLines, BingoCard.Payout());

    /// <summary>
    /// The prizes turned over on the card and its complete lines' own, paid together at the third line. A draw shows
    /// the card as it left it, so the draw that completes the card counts its third line and all that it pays, though
    /// the next card is dealt already.
    /// </summary>
    private void ShowPending(int completeLines, IReadOnlyList<ResourceData> pending)
    {
        _pending.Text = Tr(
            pending.Count == 0 ? "bingo_pending_none" : "bingo_pending",
            Math.Min(completeLines, BingoCard.LINES_TO_FINISH),
            BingoCard.LINES_TO_FINISH
        );
        // Every kind turned over is paid, so every kind is named: past six the cells shrink to share the width.
        var size = Math.Min(
            PENDING_SIZE,
            (PENDING_WIDTH - (pending.Count - 1) * BOARD_GAP) / Math.Max(1, pending.Count)
        );
        if (size != _pendingSize || pending.Count > _pendingPrizes.Count)
        {
            _pendingRow.DestroyChildren();
            _pendingPrizes.Clear();
            _pendingSize = size;
            for (var k = 0; k < Math.Max(PENDING_SHOWN, pending.Count); k++)
                _pendingPrizes.Add(_pendingRow.Add(new ReturnResourcesObj(size)));
        }
        foreach (var (index, prize) in _pendingPrizes.Index())
        {
            prize.Active = index < pending.Count;
            if (prize.Active)
                prize.Init(pending[index]);
        }
    }

    private void ShowBalances()
    {
        var cost = BingoCard.Cost;
        var special = BingoCard.IsSpecial;
        // The tickets held against the draw's price, only the held red while short, as every cost reads.
        var held = Math.Max(0, BingoCard.Tickets).ToString(Numbers);
        _cost.Text = special
            ? Tr("free")
            : $"{held.ToStringColor(BingoCard.Tickets >= cost.ResourceNumber ? Color.White : Theme.Bad)}/{cost.ResourceNumber.ToString(Numbers)}";
        _tickets.Text = Amounts.Short(Math.Max(0, BingoCard.Tickets));
        _normalStamps.Text = Amounts.Short(DataManager.Local.GetResource(ResourceType.BingoNormalCard));
        _specialStamps.Text = Amounts.Short(DataManager.Local.GetResource(ResourceType.BingoSpecialCard));
    }

    private void ShowTrack()
    {
        var track = BingoCard.Track;
        var count = DataManager.Local.CountDrawBingo;
        if (_firstStep + 2 < track.Count && count >= track[_firstStep + 2].RequiredDraw)
            _firstStep = BingoCard.FirstShownStep(STEPS_SHOWN);
        _draws.Text = Tr("bingo_draws", count);
        _bar.Set(BingoCard.TrackFill(_firstStep), "");
        for (var k = 0; k < STEPS_SHOWN; k++)
        {
            var (button, chest, value, tick, claim) = _steps[k];
            var index = _firstStep + k;
            button.Active = index < track.Count;
            if (index >= track.Count)
                continue;
            var step = track[index];
            var claimable = BingoCard.CanClaimStep(index);
            value.Text = step.RequiredDraw.ToString(Numbers);
            claim.Active = claimable;
            tick.Active = step.IsClaim;
            chest.Grey = step.IsClaim;
            chest.KillTweens();
            chest.Rotation = 0;
            if (claimable)
                chest.PunchRotation(10, 2).SetLoops(-1, yoyo: true);
        }
    }

    private void DrawOnClick()
    {
        if (IsBusy)
        {
            ShowToast(Tr("spinning_wait"));
            return;
        }
        switch (BingoCard.Check())
        {
            case BingoRefusal.Locked:
                ShowToast(Tr("bingo_event_in_locked_time"));
                return;
            case BingoRefusal.Lacking:
                ScreenNavigator.Open(ModalId.BingoEventBuyTicketModal);
                return;
        }
        AudioController.Play(AudioConstants.GACHA_START);
        if (BingoCard.Draw() is { } draw)
            Play(draw).Forget();
    }

    private async Task Play(BingoDraw draw)
    {
        IsBusy = true;
        _skip.Active = true;
        _costLine.Active = false;
        _playing = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        var token = _playing.Token;
        InputManager.Instance.TakeBackKey(_onBack);
        try
        {
            await ShowDraw(draw, token);
        }
        catch (OperationCanceledException) when (!IsDestroyed)
        {
            ShowDrawn(draw);
        }
        finally
        {
            InputManager.Existing?.ReleaseBackKey(_onBack);
        }
        if (IsDestroyed)
            return;
        HoldBackAfterTurn().Forget();
        _skip.Active = false;
        ShowTrack();
        ShowPending(draw.CompleteLines, draw.Pending);
        if (draw.CardDone)
            await ShowNextCard(draw);
        if (IsDestroyed)
            return;
        _costLine.Active = true;
        ShowBalances();
        IsBusy = false;
    }

    /// <summary>The slot turns over and each line it completed lights up, its slots from the last to the first.</summary>
    private async Task ShowDraw(BingoDraw draw, CancellationToken token)
    {
        if (draw.Slot >= 0)
            await _tiles[draw.Slot].Open(token);
        await Clock.Seconds(OPEN_PAUSE, token);
        foreach (var line in draw.Lines)
        {
            var slots = BingoCard.SlotsOf(line);
            for (var i = slots.Count - 1; i >= 0; i--)
            {
                _tiles[slots[i]].Pulse();
                await Clock.Seconds(LINE_STEP, token);
            }
            _lines[line].Unlock(!draw.CardDone && BingoCard.CanClaimLine(line));
            await Clock.Seconds(LINE_STEP * 3, token);
        }
    }

    /// <summary>Where a skip leaves the card: the slot open, its lines lit, nothing more to see.</summary>
    private void ShowDrawn(BingoDraw draw)
    {
        var lit = draw.Lines.SelectMany(BingoCard.SlotsOf).ToHashSet();
        if (draw.Slot >= 0)
            _tiles[draw.Slot].ShowOpen(lit.Contains(draw.Slot));
        foreach (var slot in lit)
            _tiles[slot].ShowOpen(true);
        foreach (var line in draw.Lines)
            _lines[line].Unlock(!draw.CardDone && BingoCard.CanClaimLine(line));
    }

    /// <summary>The paid card's rewards, the notice of a special card to come, and the next card dealt face down.</summary>
    private async Task ShowNextCard(BingoDraw draw)
    {
        foreach (var line in _lines)
            line.ShowClaimable(false);
        AudioController.Play(BingoSounds.CARD);
        var paid = new TaskCompletionSource();
        ToastManager.Instance.ShowPopupRewardCommon([.. draw.Payout], () => paid.TrySetResult());
        await paid.Task;
        if (IsDestroyed)
            return;
        if (draw.NextIsSpecial)
        {
            var noticed = new TaskCompletionSource();
            ScreenNavigator.Open(ModalId.NOTI_SWITCH_SPECIAL_MODAL, new ModalData(() => noticed.TrySetResult()));
            await noticed.Task;
            if (IsDestroyed)
                return;
        }
        AudioController.Play(BingoSounds.DEAL);
        try
        {
            var special = BingoCard.IsSpecial;
            foreach (var tile in _tiles)
            {
                tile.FlipBack(special, DestroyToken).Forget();
                await Wait.Seconds(DEAL_STEP, DestroyToken);
            }
            await Wait.Seconds(DEAL_PAUSE, DestroyToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        ShowCard();
    }

    /// <summary>
    /// An Escape pressed to skip often lands just after the turn has ended: for a short moment the back key does
    /// nothing, so such a press does not leave the page.
    /// </summary>
    private async Task HoldBackAfterTurn()
    {
        InputManager.Instance.TakeBackKey(_onLateBack);
        try
        {
            await Clock.Seconds(LATE_SKIP_SECONDS, DestroyToken);
        }
        catch (OperationCanceledException) { }
        finally
        {
            InputManager.Existing?.ReleaseBackKey(_onLateBack);
        }
    }

    private void SkipOnClick()
    {
        if (IsBusy)
            _playing?.Cancel();
    }

    private bool ClaimLineOnClick(int line)
    {
        if (IsBusy || !BingoCard.ClaimLine(line, out var granted))
            return false;
        _lines[line].Show(BingoCard.Lines[line]);
        ShowPending();
        if (granted is not null)
            ToastManager.Instance.ShowPopupRewardCommon([granted]);
        return true;
    }

    private void StepOnClick(int shown)
    {
        var index = _firstStep + shown;
        if (index >= BingoCard.Track.Count)
            return;
        if (!BingoCard.CanClaimStep(index))
        {
            var (button, _, _, _, _) = _steps[shown];
            new InfoBoxElement(button).ShowReward(
                new InfoBoxData(Tr("rewards"), "", BingoCard.Track[index].ResourceData)
            );
            return;
        }
        var rewards = BingoCard.ClaimStep(index);
        ShowTrack();
        ToastManager.Instance.ShowPopupRewardCommon([.. rewards], ShowTrack);
    }

    private bool RefusedInLockedTime()
    {
        if (!Season.IsInLockedTime())
            return false;
        ShowToast(Tr("bingo_event_in_locked_time"));
        return true;
    }

    private void QuestsOnClick()
    {
        if (!RefusedInLockedTime())
            ScreenNavigator.Open(ModalId.BingoEventQuestModal);
    }

    private void PacksOnClick()
    {
        if (!RefusedInLockedTime())
            ScreenNavigator.Open(ModalId.BingoEventShopIapModal);
    }

    private void PassOnClick()
    {
        if (!RefusedInLockedTime())
            ScreenNavigator.Open(ModalId.BINGO_EVENT_BATTLE_PASS_MODAL);
    }

    private static void ExchangeOnClick() => ScreenNavigator.Open(ModalId.BingoEventShopExchangeModal);

    private static void InfoOnClick() => ScreenNavigator.Open(ModalId.BingoEventInfoModal);

    private async Task WaitEventEnd()
    {
        await Wait.Until(() => !IsBusy, DestroyToken);
        if (IsDestroyed)
            return;
        ToastManager.ShowKey("event_ended");
        Close(true);
    }

    private void CloseOnClick()
    {
        if (IsBusy)
        {
            ShowToast(Tr("spinning_wait"));
            return;
        }
        Close(true);
    }
}
