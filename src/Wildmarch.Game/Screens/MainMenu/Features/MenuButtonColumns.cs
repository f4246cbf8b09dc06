namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// The buttons that show, in columns no taller than the room: the first column at the screen's edge, and each further
/// one inwards, starting lower so as to clear what stands at the top of the screen. One column, when limited to one.
/// The columns share the buttons as evenly as their room allows, and the first column's second button stands level
/// with the first of the others, so that below the top the buttons stand in rows rather than one alone in a column of
/// its own at its own height. The further columns reach no lower than the first, the middle one under the trail's card
/// taking what passes them, unless that leaves buttons over. A button that keeps its place (<see cref="KeepsPlace"/>) stands where it stood in every
/// chapter: one such that is not live yet keeps its place empty for it, under those before it, when a later one
/// shows, and the first column's places are the same however many columns there are.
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

    /// <summary>The column at the screen's edge, the one beside it and the middle, under the chapter's banner.</summary>
    private const int MOST_SHALLOW_COLUMNS = 3;

    private readonly List<Place> _places = [];
    private readonly List<Place> _trial = [];

    /// <summary>The places of the buttons shown, in their order; an empty place kept for a button to come among them.</summary>
    private readonly List<bool> _shown = [];
    private readonly HashSet<Widget> _inFlow = [];
    private readonly List<int> _order = [];
    private Comparer<int>? _byPlace;

    /// <summary>Where the further columns end in the plan being made: the shallow room, or the whole.</summary>
    private float _furtherRoom;

    /// <summary>Whether a button keeps its place, rather than giving it up to those after it while it is hidden.</summary>
    public Func<Widget, bool> KeepsPlace
    {
        get;
        set => SetLayout(ref field, value);
    } = _ => false;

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

    /// <summary>
    /// Where the further columns end while the buttons fit <see cref="MOST_SHALLOW_COLUMNS"/> columns so: level with
    /// the first column's foot, above the arrow, so that none of them stands down on the ground by the battle. Only
    /// more buttons than that take the further columns down to <see cref="LaterRoom"/>.
    /// </summary>
    public float ShallowRoom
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

    /// <summary>
    /// The further column that starts lower, at <see cref="LowTop"/>, clear of what stands in the middle of the
    /// screen under the chapter's banner; none while it is <see cref="int.MaxValue"/>.
    /// </summary>
    public int LowColumn
    {
        get;
        set => SetLayout(ref field, value);
    } = int.MaxValue;

    /// <summary>Where <see cref="LowColumn"/> starts, a whole number of rows below the other further columns.</summary>
    public float LowTop
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>How much further inwards than the others <see cref="LowColumn"/> stands, so as to stand in the middle.</summary>
    public float LowShift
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
        for (var i = 0; i < _places.Count; i++)
        {
            if (!_shown[i])
                continue;
            var (at, top, size, _) = _places[i];
            if (at != column)
                width += (at == 0 ? 0 : columnGap) + (at == LowColumn ? LowShift : 0) + size.X;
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
            while (!_shown[index])
                index++;
            var (at, top, size, _) = _places[index++];
            if (at != column)
                x += columnGap + (at == LowColumn ? LowShift : 0) + size.X;
            column = at;
            var left = fromRight ? InnerSize.X - x - size.X : x;
            child.PlaceIn(Padding.TopLeft + new Vector2(left, top), size);
        }
    }

    /// <summary>
    /// Places the buttons in as few columns as hold them, then shares them out: each column takes no more than the
    /// fewest a column may hold while the buttons still fit in that many columns, the first ones the extra. Limited
    /// to one column, the buttons then stand in it.
    /// </summary>
    private void Plan()
    {
        _places.Clear();
        _shown.Clear();
        _inFlow.Clear();
        var keptUntil = -1;
        foreach (var child in FlowChildren)
        {
            _inFlow.Add(child);
            if (KeepsPlace(child))
                keptUntil = _inFlow.Count;
        }
        var shownSoFar = 0;
        foreach (var node in Children)
        {
            if (node is not Widget child || child is CanvasLayer)
                continue;
            var (shown, keeps) = (_inFlow.Contains(child), KeepsPlace(child));
            if (shown)
                _places.Add(new(0, 0, child.Measure(new(float.PositiveInfinity, float.PositiveInfinity)), keeps));
            else if (!child.Active && keeps && shownSoFar < keptUntil)
                _places.Add(new(0, 0, new(child.Width ?? 0, child.Height ?? 0), keeps));
            else
                continue;
            shownSoFar += shown ? 1 : 0;
            _shown.Add(shown);
        }
        PlanColumns();
        if (OneColumn)
            StackInOne();
    }

    /// <summary>
    /// Shares the buttons between the columns they take: the first column its buttons that keep their places, or
    /// its even share if that is more, and the others what is left as evenly as may be, the inner ones the fewer.
    /// Where the room holds no such share, each column takes no more than the fewest that still fit.
    /// </summary>
    private void PlanColumns()
    {
        var count = _places.Count;
        _furtherRoom = Math.Min(ShallowRoom, LaterRoom);
        var columns = PlaceAll(_places, new(count, count, 0));
        if (columns > MOST_SHALLOW_COLUMNS)
        {
            _furtherRoom = LaterRoom;
            columns = PlaceAll(_places, new(count, count, 0));
        }
        if (columns < 2)
            return;
        var kept = 0;
        while (kept < count && _places[kept] is { Keeps: true, Column: 0 })
            kept++;
        var first = Math.Max(kept, (count + columns - 1) / columns);
        var (each, extra) = Math.DivRem(count - first, columns - 1);
        if (TryShare(columns, new(first, each, extra)))
            return;
        for (var most = (count + columns - 1) / columns; most <= count; most++)
            if (TryShare(columns, new(most, most, 0)))
                return;
    }

    private bool TryShare(int columns, Share most)
    {
        _trial.Clear();
        _trial.AddRange(_places);
        if (PlaceAll(_trial, most) > columns)
            return false;
        _places.Clear();
        _places.AddRange(_trial);
        return true;
    }

    /// <summary>
    /// Stacks the buttons in one column, the kept ones first in the order they stand in the columns, so that a menu
    /// folded to them shows them as it does open. An empty place takes no room there.
    /// </summary>
    private void StackInOne()
    {
        _order.Clear();
        for (var i = 0; i < _places.Count; i++)
            if (_shown[i])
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
            _places[i] = _places[i] with { Top = top };
            top += _places[i].Size.Y + gap;
        }
    }

    /// <summary>
    /// Sets each button's column and top, at most so many to each column but for those that keep their places, the
    /// first column's second button level with the further columns; answers how many columns they take.
    /// </summary>
    private int PlaceAll(List<Place> places, Share most)
    {
        var (top, bottom, column, inColumn) = (0f, 0f, -1, 0);
        for (var i = 0; i < places.Count; i++)
        {
            var size = places[i].Size;
            var room = column == 0 ? Room : _furtherRoom;
            // Shared out, a column still takes every button that keeps its place as long as its room holds them.
            var isFull = column >= 0 && inColumn >= most.Of(column) && !places[i].Keeps;
            if (column < 0 || (bottom > top && (isFull || bottom + gap + size.Y > room)))
            {
                column++;
                top = bottom = TopOf(column);
                inColumn = 0;
            }
            var at = bottom + (bottom > top ? gap : 0);
            if (column == 0 && inColumn == 1)
                at = Math.Max(at, laterTop);
            if (column == 0 && at + size.Y > Room && inColumn > 0)
            {
                // Level with the others, it no longer fits beside the arrow: it starts the next column.
                column++;
                top = TopOf(column);
                at = top;
                inColumn = 0;
            }
            places[i] = places[i] with { Column = column, Top = at };
            bottom = at + size.Y;
            inColumn++;
        }
        for (var at = 0; at <= column; at++)
            TallLast(places, at);
        return column + 1;
    }

    /// <summary>
    /// A pass's taller button goes to the end of its column, where it puts no button below it out of its row, if the
    /// column still fits its room so. A button that keeps its place stays in it.
    /// </summary>
    private void TallLast(List<Place> places, int column)
    {
        var plain = float.PositiveInfinity;
        foreach (var place in places)
            if (place.Column == column)
                plain = Math.Min(plain, place.Size.Y);
        if (Restack(places, column, plain, apply: false) <= (column == 0 ? Room : _furtherRoom))
            Restack(places, column, plain, apply: true);
    }

    /// <summary>Stacks a column's plain buttons and then its taller ones; answers where the column ends.</summary>
    private float Restack(List<Place> places, int column, float plain, bool apply)
    {
        var (bottom, inColumn) = (TopOf(column), 0);
        for (var pass = 0; pass < 2; pass++)
        for (var i = 0; i < places.Count; i++)
        {
            var (at, _, size, keeps) = places[i];
            if (at != column || (size.Y > plain && !keeps) != (pass == 1))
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

    private float TopOf(int column) =>
        column == 0 ? 0
        : column == LowColumn ? LowTop
        : laterTop;

    /// <summary>How many buttons each column takes at most: the first so many, the others each, and one more the extra.</summary>
    private readonly record struct Share(int First, int Each, int Extra)
    {
        public int Of(int column) => column == 0 ? First : Each + (column <= Extra ? 1 : 0);
    }

    /// <param name="Keeps">The button keeps this place whether or not those before it are live.</param>
    private readonly record struct Place(int Column, float Top, Vector2 Size, bool Keeps);
}
