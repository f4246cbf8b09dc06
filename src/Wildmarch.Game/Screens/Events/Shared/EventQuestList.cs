namespace Wildmarch.Screens.Events;

/// <summary>
/// The quests of one event's board, each a cell: claimable first, then in progress, then claimed. The quest windows
/// show it, and so does the quest tab of an event's sheet. A claim flies its rewards from the button, slides the
/// quest off, and redraws the list where it was scrolled to with every row in its place: the claimed one ticked, showing
/// again as its stand-in slides off and fades, uncovered only where the stand-in has left it, so that the two together
/// always make one row, the list never has a hole and no words read twice, then, once the slide is over, the next quest of its chain, if any, in its stead. The stand-in slides within the
/// list's own bounds, so that it never crosses the window's frame or the board behind.
/// </summary>
public sealed class EventQuestList : Widget
{
    private const float FLY_SPREAD = 0.075f;

    private readonly Column _cells = Column().Gap(14);
    private readonly ScrollView _scroll;
    private readonly Widget _standIns = new Widget().Fill().Clip().PassThrough().Named("quest_stand_ins");
    private readonly Action _afterGo;
    private readonly StandingOrder _order = new();

    /// <summary>Quests whose claim is sliding off, with their stand-ins: the next of their chain waits until it is over.</summary>
    private readonly Dictionary<long, EventQuestCell> _sliding = [];

    /// <param name="afterGo">Runs once a quest's go has asked for the place where it is played.</param>
    public EventQuestList(EventQuestBoard board, Action? afterGo = null)
    {
        Rule = new EventQuests(board);
        _afterGo = afterGo ?? (() => { });
        _scroll = Scroll(_cells);
        Add(_scroll);
        Add(_standIns);
        this.Listen<DataUpdatedMessage>(message =>
        {
            if (message.DataUpdatedType is var kind && (kind == board.Changed || kind == DataUpdatedType.RewardQuest))
                Refresh();
        });
    }

    public EventQuests Rule { get; }

    /// <summary>The list has been drawn anew, and may be longer or shorter: a claim can bring the next of a chain.</summary>
    public event Action? Refreshed;

    /// <param name="anew">From the top and in the board's order, as when the list is opened.</param>
    public void Refresh(bool anew = false)
    {
        var offset = _scroll.ScrollOffset;
        if (anew)
            _order.Reset();
        var listed = Rule.Quests();
        Func<(UserQuestData Quest, QuestConfigItem Row), long?>? before = Rule.Board.ShowsEveryQuest
            ? null
            : entry => QuestChains.Before(listed, entry);
        if (before is not null)
            listed.RemoveAll(entry => before(entry) is { } claimed && _sliding.ContainsKey(claimed));
        var quests = _order.Arrange(listed, entry => entry.Quest.UId, before);
        _cells.ShowItems(
            quests,
            () => new EventQuestCell(OnClickClaim, OnClickGo),
            (cell, entry) =>
            {
                cell.Show(entry.Quest, entry.Row);
                ShowUnder(cell);
            }
        );
        _scroll.ScrollOffset = anew ? 0 : offset;
        Refreshed?.Invoke();
    }

    private void OnClickClaim(UserQuestData quest, EventQuestCell cell)
    {
        // The stand-in is made before the claim, whose message redraws the list at once, and leaves if nothing is had.
        if (cell.PlayClaimVFX(_standIns) is not { } standIn)
            return;
        _sliding[quest.UId] = standIn;
        var granted = Rule.Claim(quest.UId);
        if (granted.Length == 0)
        {
            _sliding.Remove(quest.UId);
            standIn.Destroy();
            Refresh();
            return;
        }
        // The stand-in is a copy of the row as claimed, ticked like the row it leaves.
        standIn.Redraw();
        AudioController.Play(AudioConstants.UI_CLAIM);
        RestUntil(double.NegativeInfinity, FrameStep.LateUpdate);
        ToastManager.Instance.ShowToastWithVisualResource(granted, cell.Button.CanvasCenter, FLY_SPREAD);
        Refresh();
        EndSlide(quest.UId).Forget();
    }

    private async Task EndSlide(long uId)
    {
        await Wait.RealSeconds(QuestClaimSlide.SECONDS, DestroyToken);
        _sliding.Remove(uId);
        Refresh();
    }

    protected override void OnLateUpdate()
    {
        if (_sliding.Count == 0)
        {
            RestUntil(double.PositiveInfinity, FrameStep.LateUpdate);
            return;
        }
        foreach (var cell in _cells.Children.OfType<EventQuestCell>())
            ShowUnder(cell);
    }

    /// <summary>
    /// A claimed quest's row shows as much as its stand-in has faded, so that the two make one row, and only where the
    /// stand-in has slid off it, so that the words read once; at rest, a cell is drawn whole as its quest asks, a claimed
    /// one dimmed.
    /// </summary>
    private void ShowUnder(EventQuestCell cell)
    {
        if (cell.UId is { } uId && _sliding.TryGetValue(uId, out var standIn) && !standIn.IsDestroyed)
        {
            cell.Opacity = cell.RestingOpacity * (1 - standIn.Opacity);
            cell.ShownTo = cell.ToLocal(standIn.CanvasRect.Min).X;
            return;
        }
        cell.Opacity = cell.RestingOpacity;
        cell.ShownTo = null;
    }

    private void OnClickGo(QuestConfigItem row)
    {
        QuestRoutes.GoToQuest(row);
        _afterGo();
    }
}
