namespace Wildmarch.Screens.Events;

/// <summary>
/// The quests of a played event, one window under each event's address, with the time left in the season and, for
/// some, the balances that the quests pay in. The slot machine's closes when its go has been followed; the bingo's and
/// the harvest's redraw their list when a window above them closes, and the slot machine's at each daily and weekly
/// reset. The window is as tall as its quests, up to a tall window past which they scroll, and fits them again
/// whenever the list is redrawn; once it stands on screen it keeps its top as it does, so that a claim leaves the rows
/// under the hand that claimed, as far as the room below allows.
/// </summary>
[Template(ModalId.BingoEventQuestModal)]
[Template(ModalId.SlotMachineEventQuestModal)]
[Template(ModalId.PlantHarvestEventQuestModal)]
[Template(ModalId.FishingEventQuestModal)]
[Template(ModalId.MiningAreaEventQuestModal)]
public sealed class EventQuestModal : Modal<ModalData>
{
    private readonly SeasonClock _clock = new();
    private readonly Row _counters = Row().Gap(16);
    private readonly Widget _holder = Stack().Grow();
    private WindowFrame _window = null!;
    private EventQuestBoard? _board;
    private EventQuestList? _list;
    private bool _shown;

    protected override Widget Build()
    {
        this.OnGameState(
            () =>
            {
                if (_board is { RebuildsOnNewDay: true })
                    _list?.Refresh(anew: true);
            },
            GameStateEventType.NewDayReset,
            GameStateEventType.NewWeekReset
        );
        return _window = Kit.Window("event_quest_title", _clock, _counters, _holder).OnClose(() => Close(true));
    }

    protected override void Initialize(ModalData data)
    {
        var board = EventQuestBoards.ByWindow[Address!];
        if (!board.IsOpen())
        {
            Close(playAnimation: false);
            return;
        }
        _window.Title.Text = Tr(board.TitleKey);
        var list = new EventQuestList(board, board.ClosesOnGo ? () => Close(true) : null);
        (_board, _list) = (board, list);
        _holder.SetChildren([list]);
        // Each balance over its name: the ores and cards an event pays in are its own, and their icons alone say little.
        _counters.SetChildren(board.Counters.Select(EventBalance.Counter));
        _counters.Active = board.Counters.Length > 0;
        _clock.Show(board.Season().EndTimeToSecond(), board.ClosesAtEnd ? () => OnSeasonEnded(board) : null);
        list.Refreshed += Fit;
        list.Refresh(anew: true);
    }

    protected override void OnShown() => _shown = true;

    private void Fit()
    {
        var before = _window.CanvasRect;
        var content = _window.HeightOfContent();
        _window.Tall(content);
        if (!_shown || _window.Parent is not Widget room)
            return;
        // Centred, the window would grow both ways; it keeps its top, and goes no further out than the tallest does.
        var height = Math.Min(content, Theme.WindowMaxHeight);
        var area = room.CanvasRect;
        var margin = Math.Max(0, (area.Height - Theme.WindowMaxHeight) / 2);
        var top = Math.Clamp(before.Y, area.Y + margin, Math.Max(area.Y + margin, area.MaxY - margin - height));
        _window.Offset = new(0, top - (area.Center.Y - height / 2));
    }

    /// <summary>A window opened above has closed: quests may have moved on in it.</summary>
    protected override void OnUncovered()
    {
        if (_board is { RefreshesOnReturn: true })
            _list?.Refresh();
    }

    private void OnSeasonEnded(EventQuestBoard board)
    {
        if (board.EndToast is { } key)
            ToastManager.ShowKey(key);
        Close(true);
    }
}
