namespace Wildmarch.Screens.Rewards;

/// <summary>
/// Rewards that pop up one after another, up to five to a row in rows evened out. Beyond four rows they keep five
/// columns, the last row filled from the left, and scroll within four whole rows beside a scroll bar, so that no row
/// is cut by the list's edge at its top or its end. A lone one is large, and named. A tapped reward's box stands above
/// it, clear of the window's buttons below the grid. A reward may wear a word on its cell, as the grand prize of a draw
/// wears the mark its tile wears, so that it is not lost among the rest.
/// </summary>
public sealed class RewardGrid : Widget
{
    public const int Columns = 5;
    public const int VisibleRows = 4;

    private const float PITCH = Theme.CellSize + Theme.Gap;

    private const float LONE_SCALE = 1.7f;
    private const float OFFERS_FADE_SECONDS = 0.15f;

    private readonly Label _loneName = Kit.Text(size: Theme.TitleText).AlignY(Align.End).Hidden();
    private readonly PolishingGroup _entrance = PolishingGroup.ForCells();

    private readonly Widget _empty = Kit.EmptyState("no_rewards_to_show", onPaper: false).Hidden();
    private readonly Dictionary<ReturnResourcesObj, Label> _marks = [];

    public RewardGrid() =>
        this.With(
            Cells.Width(Columns * PITCH - Theme.Gap).MaxHeight(VisibleRows * PITCH - Theme.Gap),
            _loneName,
            _empty,
            _entrance
        );

    public ResourceContainer Cells { get; } = new();

    /// <summary>No reward of the last shown has an amount to show.</summary>
    public bool IsEmpty => _empty.Active;

    public bool HasEntered => _entrance.IsCallRunAll || IsEmpty;

    /// <summary>Some cell has dropped into its place, or there is none to come.</summary>
    public bool ShowsACell => IsEmpty || Cells.Items.Any(cell => cell.Active && cell.Scale.X >= 1);

    /// <summary>
    /// What the window offers upon the cells, such as a hint to click them and Claim to take them. It waits, in its
    /// place and out of reach, until a cell has dropped into view: it stood over an empty grid while the cells were
    /// still to come.
    /// </summary>
    public Widget? Offers { get; set; }

    /// <param name="marks">The word each reward's cell wears, by its place among the rewards; null or missing for none.</param>
    public void Show(IEnumerable<ResourceData> rewards, IReadOnlyList<string?>? marks = null)
    {
        _entrance.IsCallRunAll = false;
        List<ResourceData> all = [.. rewards];
        var scrolls = all.Count(reward => reward.ResourceNumber >= 1) > Columns * VisibleRows;
        var rows = (Grid)Cells.Content;
        rows.Balanced = !scrolls;
        rows.Justify = scrolls ? Align.Start : Align.Center;
        _entrance.OnEnableManual(Cells.Init(all).Items);
        foreach (var cell in Cells.Items)
            cell.ExplainsAbove = true;
        foreach (var (index, cell) in Cells.Items.Index())
            Mark(cell, marks is not null && index < marks.Count ? marks[index] : null);
        _loneName.Active = all.Count == 1;
        _loneName.Text = all is [var lone] ? ResourceLook.NameOf(lone) : "";
        Cells.Scale = new(_loneName.Active ? LONE_SCALE : 1);
        Cells.Margin(0, _loneName.Active ? 60 : 0, 0, _loneName.Active ? 140 : 0);
        _empty.Active = !Cells.Items.Any(cell => cell.Active);
        OfferOnceACellShows();
    }

    protected override void OnUpdate() => OfferOnceACellShows();

    /// <summary>The word a cell wears, if any: a badge across its top edge, trimmed as the board's tiles trim theirs.</summary>
    private void Mark(ReturnResourcesObj cell, string? word)
    {
        if (!_marks.TryGetValue(cell, out var mark))
        {
            if (word is null)
                return;
            mark = Kit.Text("", Theme.SmallText)
                .Padding(8, 2)
                .Background(Theme.Yellow.Flat with { Radius = 12, OutlineWidth = 4 });
            cell.Add(mark.Named("reward_mark").Pin(Anchor.Top, 0, -12));
            _marks[cell] = mark;
        }
        mark.Active = word is not null;
        mark.Text = word ?? "";
    }

    private void OfferOnceACellShows()
    {
        var shows = ShowsACell;
        if (Offers is not { } offers || offers.IgnoresPointer != shows)
            return;
        offers.IgnoresPointer = !shows;
        offers.KillTweens();
        if (shows)
            offers.FadeTo(1, OFFERS_FADE_SECONDS);
        else
            offers.Opacity = 0;
    }

    /// <summary>Puts every cell in its place at once.</summary>
    public void SkipEntrance()
    {
        _entrance.ResetOriginByType();
        _entrance.IsCallRunAll = true;
    }
}
