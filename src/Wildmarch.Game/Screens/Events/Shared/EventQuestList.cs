namespace Wildmarch.Screens.Events;

/// <summary>
/// The quests of one event's board, each a cell: claimable first, then in progress, then claimed. The quest windows
/// show it, and so does the quest tab of an event's sheet. A claim flies its rewards from the button and redraws the
/// list where it was scrolled to.
/// </summary>
public sealed class EventQuestList : Widget
{
    private const float FLY_SPREAD = 0.075f;

    private readonly Column _cells = Column().Gap(14);
    private readonly ScrollView _scroll;
    private readonly Action _afterGo;

    /// <param name="afterGo">Runs once a quest's go has asked for the place where it is played.</param>
    public EventQuestList(EventQuestBoard board, Action? afterGo = null)
    {
        Rule = new EventQuests(board);
        _afterGo = afterGo ?? (() => { });
        _scroll = Scroll(_cells);
        Add(_scroll);
        this.Listen<DataUpdatedMessage>(message =>
        {
            if (message.DataUpdatedType is var kind && (kind == board.Changed || kind == DataUpdatedType.RewardQuest))
                Refresh();
        });
    }

    public EventQuests Rule { get; }

    /// <summary>The list has been drawn anew, and may be longer or shorter: a claim can bring the next of a chain.</summary>
    public event Action? Refreshed;

    public void Refresh(bool keepScroll = true)
    {
        var offset = _scroll.ScrollOffset;
        var quests = Rule.Quests();
        _cells.ShowItems(
            quests,
            () => new EventQuestCell(OnClickClaim, OnClickGo),
            (cell, entry) => cell.Show(entry.Quest, entry.Row)
        );
        _scroll.ScrollOffset = keepScroll ? offset : 0;
        Refreshed?.Invoke();
    }

    private void OnClickClaim(UserQuestData quest, EventQuestCell cell)
    {
        var granted = Rule.Claim(quest.UId);
        if (granted.Length == 0)
            return;
        AudioController.Play(AudioConstants.UI_CLAIM);
        ToastManager.Instance.ShowToastWithVisualResource(granted, cell.Button.CanvasCenter, FLY_SPREAD);
        Refresh();
    }

    private void OnClickGo(QuestConfigItem row)
    {
        QuestRoutes.GoToQuest(row);
        _afterGo();
    }
}
