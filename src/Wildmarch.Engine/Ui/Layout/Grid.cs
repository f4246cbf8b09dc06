namespace Wildmarch.Engine.Ui;

/// <summary>
/// Children in rows of equal columns. With a column count the columns share the grid's width; with none, as many
/// as fit are made, each as wide as the widest child, and every row is justified on its own. Balanced, a grid keeps
/// its number of rows but evens them out, so that no row holds more than one cell over another: six cells where five
/// fit lie three and three, not five and one.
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

    /// <summary>Whether the rows are evened out in place of filling all but the last.</summary>
    public bool Balanced
    {
        get;
        set => SetLayout(ref field, value);
    }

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

        var rows = RowCount(count);
        var height = -Gap.Y;
        for (int row = 0, first = 0; row < rows; first += InRow(row, rows, count), row++)
            height += RowHeight(first, InRow(row, rows, count), cellWidth) + Gap.Y;
        var widestRow = Columns > 0 ? count : InRow(0, rows, count);
        return new(RowWidth(widestRow, Math.Min(cellWidth, WidestCell(cellWidth))), height);
    }

    protected override void ArrangeContent()
    {
        var (count, cellWidth) = ChooseColumns(InnerSize.X);
        var rows = RowCount(count);
        var top = Padding.Top;
        for (int row = 0, first = 0; row < rows; first += InRow(row, rows, count), row++)
        {
            var inRow = InRow(row, rows, count);
            var height = RowHeight(first, inRow, cellWidth);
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

    private int RowCount(int count) => (_cells.Count + count - 1) / count;

    /// <summary>The cells in a row: as many as fit, the last row taking the rest; balanced, the first rows take one more.</summary>
    private int InRow(int row, int rows, int count) =>
        Balanced
            ? _cells.Count / rows + (row < _cells.Count % rows ? 1 : 0)
            : Math.Min(count, _cells.Count - row * count);

    private float RowWidth(int count, float cellWidth) => count * cellWidth + (count - 1) * Gap.X;

    private float WidestCell(float room)
    {
        var widest = 0f;
        foreach (var cell in _cells)
            widest = Math.Max(widest, cell.Measure(new(room, float.PositiveInfinity)).X);
        return widest;
    }

    private float RowHeight(int first, int inRow, float cellWidth)
    {
        var height = 0f;
        for (var i = first; i < first + inRow; i++)
            height = Math.Max(height, _cells[i].Measure(new(cellWidth, float.PositiveInfinity)).Y);
        return height;
    }
}
