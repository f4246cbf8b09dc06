namespace Wildmarch.Screens.Events;

/// <summary>
/// A limited-time event's leaderboard, ranked by the window's fetch. It shows the fetch that the window holds each time
/// it is entered, so a retry after a failed fetch reaches it too.
/// </summary>
public sealed class LimitedTimeLeaderboardSheet : Sheet<EventTypeOneModalData>
{
    private readonly RecyclingList<RankedEntry, LimitedEventRankingElement> _list = new(() => new()) { Gap = 10 };
    private readonly PolishingGroup _polishingGroup = PolishingGroup.ForCells();
    private Standings? _shown;

    protected override Widget Build() => Stack(_list.Fill()).Fill().With(_polishingGroup);

    protected override void Initialize(EventTypeOneModalData data) => ReloadData();

    protected override void OnShown()
    {
        ReloadData();
        _polishingGroup.OnEnableManual(_list.VisibleCells);
        Data?.CallBackOnSheetEnter?.Invoke();
    }

    /// <summary>Shows the window's latest fetch, if it has changed.</summary>
    public void ReloadData()
    {
        if (Data?.RankingData is not { } ranking || ranking == _shown)
            return;
        _shown = ranking;
        _list.SetItems(ranking.Rows);
    }
}

/// <summary>What each range of places earns at the season's end, in table order.</summary>
public sealed class LimitedTimeLeaderboardRewardSheet : Sheet<EventTypeOneModalData>
{
    private readonly Column _rows = Column().Gap(12);
    private readonly PolishingGroup _polishingGroup = PolishingGroup.ForCells();

    protected override Widget Build() => Scroll(_rows.Padding(0, 6)).Fill().With(_polishingGroup);

    protected override void Initialize(EventTypeOneModalData data) =>
        _rows.ShowItems(
            data.TopRewards,
            () => new LimitedTimeLeaderboardRewardElement(),
            (row, reward) => row.Init(reward)
        );

    protected override void OnShown()
    {
        _polishingGroup.OnEnableManual(_rows.Children.OfType<Widget>());
        Data?.CallBackOnSheetEnter?.Invoke();
    }
}
