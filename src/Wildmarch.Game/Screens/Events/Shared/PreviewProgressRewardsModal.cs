using System.Globalization;

namespace Wildmarch.Screens.Events;

/// <summary>What a points track's preview is opened with.</summary>
/// <param name="TimeEndToSecond">The season's end in game seconds; 0 or less shows no countdown.</param>
/// <param name="IsStamina">The bars take the colour of the running treasure currency.</param>
/// <param name="Points">The points the track counts, whose icon and name the preview sets by its figures.</param>
public sealed class ProgressRewardsModalData(
    IReadOnlyList<ProgressPointReward> rewards,
    long currentPoint,
    int levelClaimed,
    long timeEndToSecond,
    bool isStamina,
    Action? onClosed = null,
    ResourceType? points = null
) : ModalData(onClosed)
{
    public ResourceType? Points { get; } = points;
    public IReadOnlyList<ProgressPointReward> Rewards { get; } = rewards;
    public long CurrentPoint { get; } = currentPoint;
    public int LevelClaimed { get; } = levelClaimed;
    public long TimeEndToSecond { get; } = timeEndToSecond;
    public bool IsStamina { get; } = isStamina;
}

/// <summary>
/// A points track at a glance, highest step on top: each step's points and rewards, how far the player's points fill
/// its bar and how many are still to go, a tick on those claimed, and the season's time left. It opens at the player's
/// place on the track, the first step not yet claimed, and changes nothing.
/// </summary>
[Template(ModalId.PREVIEW_PROGRESS_REWARDS)]
public sealed class PreviewProgressRewardsModal : Modal<ProgressRewardsModalData>
{
    private static readonly Palette[] TreasureBars = [Theme.Orange, Theme.Blue, Theme.Purple];

    private readonly SeasonClock _clock = new();

    // Says what the steps' figures count, which alone read as bare numbers.
    private readonly Image _pointsIcon = Kit.Icon(size: 56);
    private readonly Label _pointsHeld = Kit.Body(size: Theme.LargeText).Named("progress_rewards_points");
    private readonly Widget _pointsLine;
    private readonly Column _rows = Column().Gap(12);
    private readonly ScrollView _scroll;

    public PreviewProgressRewardsModal()
    {
        _scroll = Scroll(_rows).Named("progress_rewards_rows");
        _pointsLine = Row(_pointsIcon, _pointsHeld).Gap(12).Centered();
    }

    protected override Widget Build() =>
        Kit.Window("progress_rewards_title", _clock, _pointsLine, _scroll.Grow()).OnClose(() => Close(true)).Tall();

    protected override void Initialize(ProgressRewardsModalData data)
    {
        _clock.Active = data.TimeEndToSecond > 0;
        if (data.TimeEndToSecond > 0)
            _clock.Show(data.TimeEndToSecond, () => Close(true), TimeFormatType.Ddhhmmss);
        var bar =
            data.IsStamina
            && EventManager.Instance.EventRankingTreasureRemoteConfig.GetCurrentResourceId() is >= 0 and var id
                ? TreasureBars[id % TreasureBars.Length]
                : Theme.Green;
        var icon = data.Points is { } points ? SpriteAssetsLoader.GetResourceIcon(points) : null;
        _pointsLine.Active = data.Points is not null;
        if (data.Points is { } counted)
        {
            _pointsIcon.Sprite = icon;
            _pointsHeld.Text = Tr(
                "track_points_held",
                EventBalance.NameText(counted),
                data.CurrentPoint.ToString("N0", CultureInfo.InvariantCulture)
            );
        }
        var rows = ProgressPreview.Rows(data.Rewards, data.CurrentPoint, data.LevelClaimed);
        var widgets = rows.Select(row =>
                StepRow(row, bar, Figures(row, data.CurrentPoint), icon).Named($"step_{row.Step.Level}")
            )
            .ToList();
        _rows.SetChildren(widgets);
        if (widgets.Count > 0)
            _scroll.ScrollTo(widgets[PlayerRow(rows)]);
    }

    /// <summary>
    /// The row of the lowest step not yet claimed, which is the one to claim or the next to reach; the top row once all
    /// are claimed. Rows run from the highest step down.
    /// </summary>
    private static int PlayerRow(IReadOnlyList<ProgressStepView> rows)
    {
        for (var k = rows.Count - 1; k >= 0; k--)
            if (!rows[k].IsClaimed)
                return k;
        return 0;
    }

    /// <summary>
    /// What a step's bar says beside the step's points, which are a total: the points still to go to that total, while
    /// the bar fills within the step's own span; a step passed and not yet claimed is reached, a claimed one done.
    /// </summary>
    private static string Figures(ProgressStepView row, long points)
    {
        if (row.IsClaimed)
            return Tr("completed");
        var left = row.Step.Point - points;
        return left <= 0 ? Tr("track_reached") : Tr("track_to_go", left.ToString("N0", CultureInfo.InvariantCulture));
    }

    private static Widget StepRow(ProgressStepView row, Palette bar, string figures, Sprite? pointsIcon)
    {
        var progress = Kit.Bar(bar).Height(36);
        progress.Set(row.Fill, figures);
        var rewards = ResourceContainer.Strip(100).Init(row.Step.Rewards);
        rewards.SetClaimed(row.IsClaimed);
        var tick = Kit.Icon(Icons.Check, 64);
        tick.Active = row.IsClaimed;
        var top = Kit.Badge(Tr("progress_rewards_top"), Theme.Orange);
        top.Active = row.IsTop;
        return Kit.ListRow(
            Column(
                    Row(
                            pointsIcon is null ? null : Kit.Icon(pointsIcon, 44),
                            Kit.Body(row.Step.Point.ToString(CultureInfo.InvariantCulture), Theme.LargeText)
                        )
                        .Gap(6)
                        .Centered(),
                    top
                )
                .Width(170),
            Column(rewards.Aligned(Anchor.Left), progress).Gap(10),
            Stack(tick).Width(80)
        );
    }
}
