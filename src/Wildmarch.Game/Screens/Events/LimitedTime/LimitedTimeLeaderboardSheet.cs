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

/// <summary>A range of places, with a medal for a range that starts on the podium, and what it earns.</summary>
public sealed class LimitedTimeLeaderboardRewardElement : Widget
{
    private const int PODIUM = 3;

    private readonly Image _medal = new Image().Fill();
    private readonly Label _rank = Kit.Body(size: Theme.LargeText);
    private readonly ResourceContainer _resourceContainer = ResourceContainer.Strip(Theme.SmallCellSize);
    private readonly string[] _podiumArt;

    /// <param name="podiumArt">The art of the first three places, <see cref="LimitedEventRankingElement.Medals"/> unless given.</param>
    public LimitedTimeLeaderboardRewardElement(string[]? podiumArt = null)
    {
        _podiumArt = podiumArt ?? LimitedEventRankingElement.Medals;
        Add(Kit.ListRow(Stack(_medal, _rank).Size(130, 110), _resourceContainer.Height(Theme.SmallCellSize)));
    }

    public TopReward? TopReward { get; private set; }

    public void Init(TopReward reward)
    {
        TopReward = reward;
        var start = reward.TopStart;
        _rank.Text = start == reward.TopEnd ? $"{start}" : $"{start}-{reward.TopEnd}";
        _medal.Sprite = start is >= 1 and <= PODIUM ? Sprites.Get(_podiumArt[start - 1]) : null;
        _resourceContainer.Init(reward.Rewards);
    }
}
