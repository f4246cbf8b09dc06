namespace Wildmarch.Screens.Heroes;

/// <summary>
/// A list that scrolls within the room it is given, and ends under its last row that shows whole: the row after it
/// waits out of sight rather than stand cut in half over what lies below the list.
/// </summary>
public sealed class WholeRowsView : Widget
{
    private readonly Column _rows;
    private readonly ScrollView _scroll;

    public WholeRowsView(Column rows)
    {
        _rows = rows;
        _scroll = Scroll(rows);
        this.With(_scroll);
    }

    protected override bool ContentCanShrink(Axis axis) => true;

    protected override void ArrangeContent()
    {
        var room = InnerSize;
        _scroll.PlaceIn(Padding.TopLeft, room with { Y = WholeRowsWithin(room) }, Align.Stretch);
    }

    /// <summary>The height of the rows that fit whole from the top, or all of the room when every row fits.</summary>
    private float WholeRowsWithin(Vector2 room)
    {
        var width = room.X - _rows.Padding.Total.X;
        if (_rows.Measure(new(room.X, float.PositiveInfinity)).Y <= room.Y)
            return room.Y;
        float end = _rows.Padding.Top,
            fitted = 0;
        foreach (var child in _rows.Children)
        {
            if (child is not Widget { Active: true, Anchors: null } row)
                continue;
            end += row.Measure(new(width, float.PositiveInfinity)).Y;
            if (end > room.Y)
                break;
            fitted = end;
            end += _rows.Gap;
        }
        // A row taller than the whole room still shows, cut, rather than leave the list blank.
        return fitted > 0 ? fitted : room.Y;
    }
}
