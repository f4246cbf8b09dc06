namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// The buttons that show, in columns no taller than the room: the first column at the screen's edge, and each further
/// one inwards, starting lower so as to clear what stands at the top of the screen. One column, when limited to one.
/// The columns share the buttons as evenly as their room allows, and once there are several, the first column's
/// second button stands level with the first of the others, so that below the top the buttons stand in rows rather
/// than one alone in a column of its own at its own height.
/// </summary>
/// <param name="fromRight">The first column stands at the right and the others to its left.</param>
/// <param name="gap">Between two buttons of a column.</param>
/// <param name="columnGap">Between two columns, so that the countdowns, which reach beyond their buttons, stay apart.</param>
/// <param name="laterTop">How much lower than the first each further column starts.</param>
public sealed class MenuButtonColumns(bool fromRight, float gap, float columnGap, float laterTop) : Widget
{
    /// <summary>
    /// How much lower than the kept buttons of one column the others stand, so that none of their red dots, which
    /// reach above their buttons, peeks into the view under the kept ones.
    /// </summary>
    private const float BELOW_KEPT = 32;

    private readonly List<(int Column, float Top, Vector2 Size)> _places = [];
    private readonly List<(int Column, float Top, Vector2 Size)> _trial = [];
    private readonly List<int> _order = [];
    private Comparer<int>? _byPlace;

    /// <summary>How tall the first column may grow; a button that would pass it starts the next column.</summary>
    public float Room
    {
        get;
        set => SetLayout(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>
    /// Where a further column must end, from the top of the first. The first column leaves room below it for the
    /// menu's arrow, which the further ones do not carry.
    /// </summary>
    public float LaterRoom
    {
        get;
        set => SetLayout(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Limited to one column, every button stands in it and a view above clips what passes the room.</summary>
    public bool OneColumn
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// How many of the first buttons a view above shows of the one column; they stand in the order they have in the
    /// columns, where a pass's taller button goes to the end of its column, and the others follow them.
    /// </summary>
    public int Kept
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The columns the buttons take now.</summary>
    public int ColumnCount { get; private set; }

    /// <summary>Where the first column ends, which is where the menu's arrow stands.</summary>
    public float FirstColumnHeight { get; private set; }

    /// <summary>Where the lowest button of the further columns ends; 0 with one column.</summary>
    public float FurtherColumnsHeight { get; private set; }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        Plan();
        var (width, height, first, further, column) = (0f, 0f, 0f, 0f, -1);
        foreach (var (at, top, size) in _places)
        {
            if (at != column)
                width += (at == 0 ? 0 : columnGap) + size.X;
            column = at;
            height = Math.Max(height, top + size.Y);
            if (at == 0)
                first = Math.Max(first, top + size.Y);
            else
                further = Math.Max(further, top + size.Y);
        }
        (ColumnCount, FirstColumnHeight, FurtherColumnsHeight) = (column + 1, first, further);
        return new(width, height);
    }

    protected override void ArrangeContent()
    {
        Plan();
        var (x, column, index) = (0f, 0, 0);
        foreach (var child in FlowChildren)
        {
            var (at, top, size) = _places[index++];
            if (at != column)
                x += columnGap + size.X;
            column = at;
            var left = fromRight ? InnerSize.X - x - size.X : x;
            child.PlaceIn(Padding.TopLeft + new Vector2(left, top), size);
        }
    }

    /// <summary>How many of these, in order, stand in the first column before one must start the next.</summary>
    public int FirstColumnTakes(IEnumerable<Widget> buttons)
    {
        var (taken, bottom) = (0, 0f);
        foreach (var button in buttons)
        {
            var height = button.Measure(new(float.PositiveInfinity, float.PositiveInfinity)).Y;
            if (taken > 0 && bottom + gap + height > Room)
                break;
            bottom += (taken > 0 ? gap : 0) + height;
            taken++;
        }
        return taken;
    }

    /// <summary>
    /// Places the buttons in as few columns as hold them, then shares them out: each column takes no more than the
    /// fewest a column may hold while the buttons still fit in that many columns, the first ones the extra. Limited
    /// to one column, the buttons then stand in it.
    /// </summary>
    private void Plan()
    {
        _places.Clear();
        foreach (var child in FlowChildren)
            _places.Add((0, 0, child.Measure(new(float.PositiveInfinity, float.PositiveInfinity))));
        PlanColumns();
        if (OneColumn)
            StackInOne();
    }

    private void PlanColumns()
    {
        var count = _places.Count;
        var columns = Place(_places, count, inRows: false);
        if (columns < 2)
            return;
        for (var most = (count + columns - 1) / columns; most <= count; most++)
        {
            _trial.Clear();
            _trial.AddRange(_places);
            if (Place(_trial, most, inRows: true) > columns)
                continue;
            _places.Clear();
            _places.AddRange(_trial);
            return;
        }
    }

    /// <summary>
    /// Stacks the buttons in one column, the kept ones first in the order they stand in the columns, so that a menu
    /// folded to them shows them as it does open.
    /// </summary>
    private void StackInOne()
    {
        _order.Clear();
        for (var i = 0; i < _places.Count; i++)
            _order.Add(i);
        var kept = Math.Min(Kept, _order.Count);
        // Made once, as the buttons are laid out again at every change.
        _byPlace ??= Comparer<int>.Create(
            (a, b) => (_places[a].Column, _places[a].Top).CompareTo((_places[b].Column, _places[b].Top))
        );
        // No two buttons of the columns share a column and a top, so that no tie is left to the sort.
        _order.Sort(0, kept, _byPlace);
        var top = 0f;
        for (var at = 0; at < _order.Count; at++)
        {
            var i = _order[at];
            top += at == kept && at > 0 ? BELOW_KEPT : 0;
            _places[i] = (0, top, _places[i].Size);
            top += _places[i].Size.Y + gap;
        }
    }

    /// <summary>Sets each button's column and top, at most this many to a column; answers how many columns they take.</summary>
    /// <param name="inRows">The first column's second button starts level with the further columns.</param>
    private int Place(List<(int Column, float Top, Vector2 Size)> places, int most, bool inRows)
    {
        var (top, bottom, column, inColumn) = (0f, 0f, -1, 0);
        for (var i = 0; i < places.Count; i++)
        {
            var size = places[i].Size;
            var room = column == 0 ? Room : LaterRoom;
            if (column < 0 || (bottom > top && (inColumn == most || bottom + gap + size.Y > room)))
            {
                column++;
                top = bottom = column == 0 ? 0 : laterTop;
                inColumn = 0;
            }
            var at = bottom + (bottom > top ? gap : 0);
            if (inRows && column == 0 && inColumn == 1)
                at = Math.Max(at, laterTop);
            if (inRows && column == 0 && at + size.Y > Room && inColumn > 0)
            {
                // Level with the others, it no longer fits beside the arrow: it starts the next column.
                column++;
                top = laterTop;
                at = laterTop;
                inColumn = 0;
            }
            places[i] = (column, at, size);
            bottom = at + size.Y;
            inColumn++;
        }
        if (inRows)
            for (var at = 0; at <= column; at++)
                TallLast(places, at);
        return column + 1;
    }

    /// <summary>
    /// A pass's taller button goes to the end of its column, where it puts no button below it out of its row, if the
    /// column still fits its room so.
    /// </summary>
    private void TallLast(List<(int Column, float Top, Vector2 Size)> places, int column)
    {
        var plain = float.PositiveInfinity;
        foreach (var place in places)
            if (place.Column == column)
                plain = Math.Min(plain, place.Size.Y);
        if (Restack(places, column, plain, apply: false) <= (column == 0 ? Room : LaterRoom))
            Restack(places, column, plain, apply: true);
    }

    /// <summary>Stacks a column's plain buttons and then its taller ones; answers where the column ends.</summary>
    private float Restack(List<(int Column, float Top, Vector2 Size)> places, int column, float plain, bool apply)
    {
        var (bottom, inColumn) = (column == 0 ? 0f : laterTop, 0);
        for (var pass = 0; pass < 2; pass++)
        for (var i = 0; i < places.Count; i++)
        {
            var (at, _, size) = places[i];
            if (at != column || size.Y > plain != (pass == 1))
                continue;
            var top = RowTop(column, inColumn++, bottom);
            if (apply)
                places[i] = places[i] with { Top = top };
            bottom = top + size.Y;
        }
        return bottom;
    }

    /// <summary>Where the next button of a column of buttons in rows starts, below what ends at this bottom.</summary>
    private float RowTop(int column, int inColumn, float bottom) =>
        inColumn == 0 ? bottom
        : column == 0 && inColumn == 1 ? Math.Max(bottom + gap, laterTop)
        : bottom + gap;
}
