namespace Wildmarch.Screens.Common;

/// <summary>
/// Rewards as cells in centred rows evened out (six where five fit lie three and three), or in one row, that scroll
/// when they don't fit.
/// </summary>
public sealed class ResourceContainer : ScrollView
{
    private readonly float _cellSize;

    public ResourceContainer(float cellSize = Theme.CellSize, Axis axis = Axis.Vertical)
        : base(axis == Axis.Vertical ? Wrap().Gap(Theme.Gap).Balanced() : Row(), axis) =>
        (_cellSize, ShowsThumb) = (cellSize, axis == Axis.Vertical);

    /// <summary>One cell for each reward last given, in order. Those for amounts below one are hidden.</summary>
    public IReadOnlyList<ReturnResourcesObj> Items { get; private set; } = [];

    /// <summary>So that a list that fits doesn't take taps meant for what lies behind it.</summary>
    public override bool BlocksPointer => MaxOffset > 0;

    /// <summary>One row that starts at the left, as in a list row or an offer.</summary>
    public static ResourceContainer Strip(float cellSize = Theme.SmallCellSize)
    {
        var strip = new ResourceContainer(cellSize, Axis.Horizontal);
        ((Row)strip.Content).Justify = Align.Start;
        return strip;
    }

    public ResourceContainer Init(IEnumerable<ResourceData> resourceDatas, Func<bool>? onSelectActionCallback = null)
    {
        Items = Content.ShowItems(
            resourceDatas,
            () => new ReturnResourcesObj(_cellSize),
            (cell, reward) =>
            {
                cell.Init(reward, onSelectActionCallback);
                cell.Active = reward.ResourceNumber >= 1;
            }
        );
        ScrollToTop();
        return this;
    }

    public void SetClaimed(bool claimed)
    {
        foreach (var cell in Items)
            cell.SetStatusResource(claimed);
    }
}
