namespace Wildmarch.Engine.Ui;

/// <summary>
/// Children in rows of equal columns. With a column count the columns share the grid's width; with none, as many
/// as fit are made, each as wide as the widest child, and every row is justified on its own.
/// </summary>
public class Grid(int columns = 0) : Widget
{
    private readonly List<Widget> _cells = [];

    public int Columns
    {
        get;
        set => SetLayout(ref field, value);
    } = columns;

    public Vector2 Gap
    {
        get;
        set => SetLayout(ref field, value);
    } = new(Flow.DefaultGap);

    /// <summary>Where a row that isn't full sits.</summary>
    public Align Justify
    {
        get;
        set => SetLayout(ref field, value);
    } = columns > 0 ? Align.Start : Align.Center;

    protected override bool ContentCanShrink(Axis axis) =>
        axis == Axis.Horizontal && (Columns == 0 || base.ContentCanShrink(axis));

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var (count, cellWidth) = ChooseColumns(available.X);
        if (_cells.Count == 0)
            return Vector2.Zero;

        var height = -Gap.Y;
        for (var first = 0; first < _cells.Count; first += count)
            height += RowHeight(first, count, cellWidth) + Gap.Y;
        return new(RowWidth(count, Math.Min(cellWidth, WidestCell(cellWidth))), height);
    }

    protected override void ArrangeContent()
    {
        var (count, cellWidth) = ChooseColumns(InnerSize.X);
        var top = Padding.Top;
        for (var first = 0; first < _cells.Count; first += count)
        {
            var inRow = Math.Min(count, _cells.Count - first);
            var height = RowHeight(first, count, cellWidth);
            var left = Padding.Left + (InnerSize.X - RowWidth(inRow, cellWidth)) * Justify.Fraction();
            for (var i = 0; i < inRow; i++)
                _cells[first + i].PlaceIn(new(left + i * (cellWidth + Gap.X), top), new(cellWidth, height));
            top += height + Gap.Y;
        }
    }

    private (int Count, float CellWidth) ChooseColumns(float width)
    {
        _cells.Clear();
        foreach (var child in FlowChildren)
            _cells.Add(child);
        if (Columns > 0)
            return (Columns, Math.Max(0, (width - Gap.X * (Columns - 1)) / Columns));

        var widest = WidestCell(width);
        var fitting = (width + Gap.X + LayoutTolerance) / Math.Max(1, widest + Gap.X);
        return ((int)Math.Clamp(fitting, 1, Math.Max(1, _cells.Count)), widest);
    }

    private float RowWidth(int count, float cellWidth) => count * cellWidth + (count - 1) * Gap.X;

    private float WidestCell(float room)
    {
        var widest = 0f;
        foreach (var cell in _cells)
            widest = Math.Max(widest, cell.Measure(new(room, float.PositiveInfinity)).X);
        return widest;
    }

    private float RowHeight(int first, int count, float cellWidth)
    {
        var height = 0f;
        for (var i = first; i < Math.Min(first + count, _cells.Count); i++)
            height = Math.Max(height, _cells[i].Measure(new(cellWidth, float.PositiveInfinity)).Y);
        return height;
    }
}
