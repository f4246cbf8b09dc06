namespace Wildmarch.Screens.Gemstones;

/// <summary>
/// A grid's scroll only as tall as the whole rows that fit in the room it is given, so that at its top and at its end
/// every row shows whole, the badges over its cells' corners too; a chosen cell brings it to rest on a row's start.
/// </summary>
internal sealed class WholeRowsScroll(Grid grid, float rowHeight) : ScrollView(grid)
{
    private float Pitch => rowHeight + grid.Gap.Y;

    private float Edges => grid.Padding.Top + grid.Padding.Bottom;

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var size = base.MeasureContent(available);
        var rows = MathF.Max(1, MathF.Floor((size.Y - Edges + grid.Gap.Y) / Pitch));
        return size with { Y = MathF.Min(size.Y, rows * Pitch - grid.Gap.Y + Edges) };
    }

    /// <summary>Brings a cell as near the middle of the view as whole rows allow, gliding there.</summary>
    public void ScrollToRowOf(Widget cell, float duration)
    {
        var from = ScrollOffset;
        ScrollTo(cell);
        var centred = ScrollOffset;
        ScrollOffset = from;
        ScrollTo(MathF.Round(centred / Pitch) * Pitch, duration);
    }
}
