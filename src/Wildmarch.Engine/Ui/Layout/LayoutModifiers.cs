/*
 * Sets size, place and container properties on a widget and returns that same widget as its own
 * type, so that calls chain without a cast. Short forms call the fuller ones, which assign the
 * property. Among calls that set the same value the last one wins: Pin, for one, overwrites the
 * anchors, both alignments and the offset. Flow and Grid have separate setters for Gap and
 * Justify, since a Grid is no Flow and has a gap for each direction.
 */
namespace Wildmarch.Engine.Ui;

/// <summary>Chainable setters for size and place.</summary>
public static class LayoutModifiers
{
    public static T Size<T>(this T widget, float width, float height)
        where T : Widget
    {
        (widget.Width, widget.Height) = (width, height);
        return widget;
    }

    public static T Size<T>(this T widget, float side)
        where T : Widget => widget.Size(side, side);

    public static T Width<T>(this T widget, float width)
        where T : Widget
    {
        widget.Width = width;
        return widget;
    }

    public static T Height<T>(this T widget, float height)
        where T : Widget
    {
        widget.Height = height;
        return widget;
    }

    public static T MinSize<T>(this T widget, float width, float height)
        where T : Widget
    {
        widget.MinSize = new(width, height);
        return widget;
    }

    /// <summary>
    /// Keeps the least height: MinWidth(50) on a minimum of (10, 20) gives (50, 20).
    /// </summary>
    public static T MinWidth<T>(this T widget, float width)
        where T : Widget => widget.MinSize(width, widget.MinSize.Y);

    public static T MinHeight<T>(this T widget, float height)
        where T : Widget => widget.MinSize(widget.MinSize.X, height);

    /// <summary>
    /// Replaces only X, so it combines with MaxHeight in either order.
    /// </summary>
    public static T MaxWidth<T>(this T widget, float width)
        where T : Widget
    {
        widget.MaxSize = widget.MaxSize with { X = width };
        return widget;
    }

    public static T MaxHeight<T>(this T widget, float height)
        where T : Widget
    {
        widget.MaxSize = widget.MaxSize with { Y = height };
        return widget;
    }

    /// <summary>Takes a share of the spare room of the row or column that it is in.</summary>
    public static T Grow<T>(this T widget, float weight = 1)
        where T : Widget
    {
        widget.Weight = weight;
        return widget;
    }

    public static T Padding<T>(this T widget, float all)
        where T : Widget => widget.Padding(all, all);

    /// <summary>
    /// Padding(10, 4) puts 10 at the left and right, and 4 at the top and bottom.
    /// </summary>
    public static T Padding<T>(this T widget, float horizontal, float vertical)
        where T : Widget => widget.Padding(horizontal, vertical, horizontal, vertical);

    public static T Padding<T>(this T widget, float left, float top, float right, float bottom)
        where T : Widget
    {
        // All four sides are replaced, so changing one in a later call means repeating the other
        // three.
        widget.Padding = new(left, top, right, bottom);
        return widget;
    }

    public static T Margin<T>(this T widget, float all)
        where T : Widget => widget.Margin(all, all);

    public static T Margin<T>(this T widget, float horizontal, float vertical)
        where T : Widget => widget.Margin(horizontal, vertical, horizontal, vertical);

    public static T Margin<T>(this T widget, float left, float top, float right, float bottom)
        where T : Widget
    {
        widget.Margin = new(left, top, right, bottom);
        return widget;
    }

    public static T AlignX<T>(this T widget, Align align)
        where T : Widget
    {
        widget.AlignX = align;
        return widget;
    }

    public static T AlignY<T>(this T widget, Align align)
        where T : Widget
    {
        widget.AlignY = align;
        return widget;
    }

    /// <summary>Keeps its own size and sits at that place of the room it is given.</summary>
    public static T Aligned<T>(this T widget, Anchor anchor)
        where T : Widget => widget.AlignX(anchor.Horizontal()).AlignY(anchor.Vertical());

    public static T Centered<T>(this T widget)
        where T : Widget => widget.Aligned(Anchor.Center);

    /// <summary>
    /// Replaces both alignments, so it undoes an earlier Aligned or Centered.
    /// </summary>
    public static T Stretch<T>(this T widget)
        where T : Widget => widget.AlignX(Align.Stretch).AlignY(Align.Stretch);

    /// <summary>
    /// Replaces the offset and doesn't add to it, so after Pin or At it discards their x and y. A
    /// ScrollView writes the offset of its content as it scrolls, so one set here on such content
    /// is lost.
    /// </summary>
    public static T Offset<T>(this T widget, float x, float y)
        where T : Widget
    {
        widget.Offset = new(x, y);
        return widget;
    }

    /// <summary>Floats at a place of its parent, shifted right by x and down by y, and takes no room.</summary>
    public static T Pin<T>(this T widget, Anchor anchor, float x = 0, float y = 0)
        where T : Widget => widget.Anchored(0, 0, 1, 1).Aligned(anchor).Offset(x, y);

    /// <summary>Floats with its centre that far from its parent's centre.</summary>
    public static T At<T>(this T widget, float x, float y)
        where T : Widget => widget.Pin(Anchor.Center, x, y);

    /// <summary>Floats over the whole of its parent.</summary>
    public static T Fill<T>(this T widget)
        where T : Widget => widget.Anchored(0, 0, 1, 1).Stretch();

    /// <summary>Floats within a part of its parent, given in fractions of the parent's size.</summary>
    public static T Anchored<T>(this T widget, float left, float top, float right, float bottom)
        where T : Widget
    {
        // Rect takes a place and a size, so the far edges become extents: Anchored(0.25, 0, 0.75,
        // 1) gives a width of 0.5 and a height of 1.
        widget.Anchors = new Rect(left, top, right - left, bottom - top);
        return widget;
    }

    public static T Gap<T>(this T widget, float gap)
        where T : Flow
    {
        widget.Gap = gap;
        return widget;
    }

    public static T Justify<T>(this T widget, Align align)
        where T : Flow
    {
        widget.Justify = align;
        return widget;
    }

    public static T AlignItems<T>(this T widget, Align align)
        where T : Flow
    {
        widget.AlignItems = align;
        return widget;
    }

    public static Grid Gap(this Grid grid, float gap) => grid.Gap(gap, gap);

    public static Grid Gap(this Grid grid, float horizontal, float vertical)
    {
        // X goes between columns and Y between rows.
        grid.Gap = new(horizontal, vertical);
        return grid;
    }

    public static Grid Justify(this Grid grid, Align align)
    {
        // With a fixed column count a full row fills the width, so this moves only rows with fewer
        // cells than columns.
        grid.Justify = align;
        return grid;
    }

    public static Grid Balanced(this Grid grid)
    {
        // Seven cells where three fit then lie three, two and two, not three, three and one. To
        // turn it off again, set the property.
        grid.Balanced = true;
        return grid;
    }
}
