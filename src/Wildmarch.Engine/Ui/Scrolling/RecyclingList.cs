namespace Wildmarch.Engine.Ui;

/// <summary>A scrolling list or grid of any length that has cells only for what is in sight, and binds them by index.</summary>
public class RecyclingList<TCell> : ScrollView
    where TCell : Widget
{
    private readonly Func<TCell> _create;
    private readonly CellHost _host;
    private readonly Stack<TCell> _spare = [];

    // The cells in sight and their items' indices, side by side: a list of pairs would need code compiled for the pair
    // type on first use, where lists of numbers and of objects run on code that is shared and precompiled.
    private readonly List<int> _liveIndices = [];
    private readonly List<TCell> _liveCells = [];

    /// <summary>Where each row starts, and last where one more would.</summary>
    private float[] _rowStarts = [0];

    public RecyclingList(Func<TCell> create, Action<TCell, int>? bind = null, Axis axis = Axis.Vertical)
        : base(new CellHost(), axis)
    {
        (_create, Bind) = (create, bind);
        _host = (CellHost)Content;
        _host.List = this;
    }

    /// <summary>Cells to a row. Like the other measures, it takes effect at the next <see cref="SetCount"/>.</summary>
    public int Columns { get; set; } = 1;

    public float Gap { get; set; } = Flow.DefaultGap;

    /// <summary>The extent of every row along the list. When null, the first cell is measured.</summary>
    public float? RowExtent { get; set; }

    /// <summary>For rows of different extents: the extent of the row with this index.</summary>
    public Func<int, float>? RowExtentOf { get; set; }

    public int Count { get; private set; }

    public int RowCount => _rowStarts.Length - 1;

    /// <summary>The cells in sight, in order.</summary>
    public IEnumerable<TCell> VisibleCells =>
        Enumerable.Range(0, _liveCells.Count).OrderBy(i => _liveIndices[i]).Select(i => _liveCells[i]);

    protected Action<TCell, int>? Bind { get; init; }

    /// <summary>Shows this many items, binding every cell anew.</summary>
    public void SetCount(int count, bool keepPosition = false)
    {
        RecycleOutside(0, 0);
        Count = count;
        var extent = RowExtentOf is null && count > 0 ? RowExtent ?? MeasureFirstCell() : 0;
        _rowStarts = new float[(count + Columns - 1) / Columns + 1];
        for (var row = 0; row < RowCount; row++)
            _rowStarts[row + 1] = _rowStarts[row] + (RowExtentOf?.Invoke(row) ?? extent) + Gap;
        _host.InvalidateLayout();
        ScrollOffset = keepPosition ? ScrollOffset : 0;
        UpdateCells();
    }

    /// <summary>Binds the cells in sight again, after their items have changed.</summary>
    public void Refresh()
    {
        var (indices, cells) = (_liveIndices.ToArray(), _liveCells.ToArray());
        for (var i = 0; i < cells.Length; i++)
            Bind?.Invoke(cells[i], indices[i]);
    }

    /// <summary>The cell of an item, or null while it is out of sight.</summary>
    public TCell? CellAt(int index)
    {
        var at = _liveIndices.IndexOf(index);
        return at >= 0 ? _liveCells[at] : null;
    }

    /// <summary>The row at a distance from the start of the list.</summary>
    public int RowAt(float offset)
    {
        var found = Array.BinarySearch(_rowStarts, offset);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, Math.Max(0, RowCount - 1));
    }

    public float RowStart(int row) => _rowStarts[Math.Clamp(row, 0, RowCount)];

    public void ScrollToIndex(int index, bool center = false, float duration = 0)
    {
        var row = index / Columns;
        var spare = Axis.Along(ActualSize - Padding.Total) - (RowStart(row + 1) - RowStart(row) - Gap);
        ScrollTo(RowStart(row) - (center ? spare / 2 : 0), duration);
    }

    protected override void OnScrolled() => UpdateCells();

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        UpdateCells();
    }

    private float MeasureFirstCell()
    {
        var cell = Take(0);
        var across = Axis.Across(ActualSize - Padding.Total) / Columns;
        return Axis.Along(cell.Measure(Axis.Vector(float.PositiveInfinity, across > 0 ? across : Canvas.Width)));
    }

    private void UpdateCells()
    {
        var start = ScrollOffset - Axis.Along(Padding.TopLeft);
        var first = RowAt(start) * Columns;
        var end = Math.Min(Count, (RowAt(start + Axis.Along(ActualSize)) + 1) * Columns);
        RecycleOutside(first, end);
        for (var index = first; index < Math.Min(end, Count); index++)
        {
            if (CellAt(index) is null)
                Take(index);
        }
    }

    private TCell Take(int index)
    {
        if (!_spare.TryPop(out var cell))
            _host.Add(cell = _create());
        _liveIndices.Add(index);
        _liveCells.Add(cell);
        cell.Active = true;
        Bind?.Invoke(cell, index);
        return cell;
    }

    private void RecycleOutside(int first, int end)
    {
        for (var i = _liveCells.Count - 1; i >= 0; i--)
        {
            var (index, cell) = (_liveIndices[i], _liveCells[i]);
            if (index >= first && index < end)
                continue;
            _liveIndices.RemoveAt(i);
            _liveCells.RemoveAt(i);
            cell.Active = false;
            _spare.Push(cell);
        }
    }

    private sealed class CellHost : Widget
    {
        public RecyclingList<TCell> List { get; set; } = null!;

        protected override bool ContentCanShrink(Axis axis) => true;

        protected override Vector2 MeasureContent(Vector2 available)
        {
            var across = 0f;
            foreach (var cell in List._liveCells)
                across = Math.Max(across, List.Axis.Across(cell.Measure(available)));
            return List.Axis.Vector(
                Math.Max(0, List._rowStarts[^1] - List.Gap),
                (across + List.Gap) * List.Columns - List.Gap
            );
        }

        protected override void ArrangeContent()
        {
            var (axis, gap, columns) = (List.Axis, List.Gap, List.Columns);
            var pitch = (axis.Across(LaidOutSize) + gap) / columns;
            for (var i = 0; i < List._liveCells.Count; i++)
            {
                var (index, cell) = (List._liveIndices[i], List._liveCells[i]);
                var start = List.RowStart(index / columns);
                var extent = List.RowStart(index / columns + 1) - start - gap;
                cell.PlaceIn(axis.Vector(start, index % columns * pitch), axis.Vector(extent, pitch - gap));
            }
        }
    }
}
