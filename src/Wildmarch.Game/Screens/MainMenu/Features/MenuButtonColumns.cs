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

    /// <summary>The columns the buttons take now.</summary>
    public int ColumnCount { get; private set; }

    /// <summary>Where the first column ends, which is where the menu's arrow stands.</summary>
    public float FirstColumnHeight { get; private set; }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var (width, height, columns, first) = (0f, 0f, 0, 0f);
        var (top, bottom, column) = (0f, 0f, -1);
        foreach (var child in FlowChildren)
        {
            var size = child.Measure(new(float.PositiveInfinity, float.PositiveInfinity));
            if (StartsColumn(column, top, bottom, size.Y))
            {
                column++;
                top = bottom = column == 0 ? 0 : laterTop;
                width += (column == 0 ? 0 : columnGap) + size.X;
            }
            bottom += (bottom > top ? gap : 0) + size.Y;
            height = Math.Max(height, bottom);
            if (column == 0)
                first = bottom;
            columns = column + 1;
        }
        (ColumnCount, FirstColumnHeight) = (columns, first);
        return new(width, height);
    }

    protected override void ArrangeContent()
    {
        var (top, bottom, column, x) = (0f, 0f, -1, 0f);
        foreach (var child in FlowChildren)
        {
            var size = child.Measure(new(float.PositiveInfinity, float.PositiveInfinity));
            if (StartsColumn(column, top, bottom, size.Y))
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

    /// <summary>How many of these, in order, stand in the first column before one must start the next.</summary>
    public int FirstColumnTakes(IEnumerable<Widget> buttons)
    {
        var (taken, bottom) = (0, 0f);
        foreach (var button in buttons)
        {
            var height = button.Measure(new(float.PositiveInfinity, float.PositiveInfinity)).Y;
            if (taken > 0 && StartsColumn(0, 0, bottom, height))
                break;
            bottom += (taken > 0 ? gap : 0) + height;
            taken++;
        }
        return taken;
    }

    private bool StartsColumn(int column, float top, float bottom, float height) =>
        column < 0 || (!OneColumn && bottom > top && bottom + gap + height > (column == 0 ? Room : LaterRoom));
}
