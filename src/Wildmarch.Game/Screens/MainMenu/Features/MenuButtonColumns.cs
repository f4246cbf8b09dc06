namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// The buttons that show, in columns no taller than the room: the first column at the screen's edge, and each further
/// one inwards, starting lower so as to clear what stands at the top of the screen. One column, when limited to one.
/// </summary>
/// <param name="fromRight">The first column stands at the right and the others to its left.</param>
/// <param name="gap">Between two buttons of a column.</param>
/// <param name="columnGap">Between two columns, so that the countdowns, which reach beyond their buttons, stay apart.</param>
/// <param name="laterTop">How much lower than the first each further column starts.</param>
public sealed class MenuButtonColumns(bool fromRight, float gap, float columnGap, float laterTop) : Widget
{
    // The further columns' room in the layout at hand.
    private float _laterRoom = float.PositiveInfinity;

    /// <summary>How tall a column may grow; a button that would pass it starts the next column.</summary>
    public float Room
    {
        get;
        set => SetLayout(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>
    /// How tall a further column may grow, from the top of the first, while the buttons fit so in
    /// <see cref="MostColumns"/>; past that, every column takes the whole room.
    /// </summary>
    public float LaterRoom
    {
        get;
        set => SetLayout(ref field, value);
    } = float.PositiveInfinity;

    public int MostColumns
    {
        get;
        set => SetLayout(ref field, value);
    } = int.MaxValue;

    /// <summary>Limited to one column, every button stands in it and a view above clips what passes the room.</summary>
    public bool OneColumn
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>The columns the buttons take now.</summary>
    public int ColumnCount { get; private set; }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        _laterRoom = LaterRoom;
        var measured = MeasureColumns();
        if (ColumnCount <= MostColumns || LaterRoom >= Room)
            return measured;
        _laterRoom = Room;
        return MeasureColumns();
    }

    private Vector2 MeasureColumns()
    {
        var (width, height, columns) = (0f, 0f, 0);
        var (top, bottom, column) = (0f, 0f, -1);
        foreach (var child in FlowChildren)
        {
            var size = child.Measure(new(float.PositiveInfinity, float.PositiveInfinity));
            if (column < 0 || (!OneColumn && bottom > top && bottom + gap + size.Y > RoomOf(column)))
            {
                column++;
                top = bottom = column == 0 ? 0 : laterTop;
                width += (column == 0 ? 0 : columnGap) + size.X;
            }
            bottom += (bottom > top ? gap : 0) + size.Y;
            height = Math.Max(height, bottom);
            columns = column + 1;
        }
        ColumnCount = columns;
        return new(width, height);
    }

    protected override void ArrangeContent()
    {
        var (top, bottom, column, x) = (0f, 0f, -1, 0f);
        foreach (var child in FlowChildren)
        {
            var size = child.Measure(new(float.PositiveInfinity, float.PositiveInfinity));
            if (column < 0 || (!OneColumn && bottom > top && bottom + gap + size.Y > RoomOf(column)))
            {
                column++;
                top = bottom = column == 0 ? 0 : laterTop;
                x += column == 0 ? 0 : columnGap + size.X;
            }
            bottom += bottom > top ? gap : 0;
            var left = fromRight ? InnerSize.X - x - size.X : x;
            child.PlaceIn(Padding.TopLeft + new Vector2(left, bottom), size);
            bottom += size.Y;
        }
    }

    private float RoomOf(int column) => column == 0 ? Room : Math.Min(Room, _laterRoom);
}
