namespace Wildmarch.Engine.Ui;

/// <summary>Chainable setters for content, look and input.</summary>
public static class WidgetModifiers
{
    /// <summary>Adds children, leaving out nulls.</summary>
    public static T With<T>(this T widget, params IEnumerable<Node?> children)
        where T : Widget
    {
        foreach (var child in children)
        {
            if (child is not null)
                widget.Add(child);
        }
        return widget;
    }

    /// <summary>The name by which scripts and tests find the widget.</summary>
    public static T Named<T>(this T widget, string name)
        where T : Widget
    {
        widget.Name = name;
        return widget;
    }

    /// <summary>A widget that is not visible is inactive and takes no room.</summary>
    public static T Visible<T>(this T widget, bool visible)
        where T : Widget
    {
        widget.Active = visible;
        return widget;
    }

    public static T Hidden<T>(this T widget)
        where T : Widget => widget.Visible(false);

    public static T Background<T>(this T widget, Surface? surface)
        where T : Widget
    {
        widget.Background = surface;
        return widget;
    }

    public static T Background<T>(this T widget, Color color, float radius = 0)
        where T : Widget => widget.Background(new Box(color, radius));

    public static T Opacity<T>(this T widget, float opacity)
        where T : Widget
    {
        widget.Opacity = opacity;
        return widget;
    }

    public static T Grey<T>(this T widget, bool grey = true)
        where T : Widget
    {
        widget.Grey = grey;
        return widget;
    }

    public static T Scaled<T>(this T widget, float scale)
        where T : Widget
    {
        widget.Scale = new Vector2(scale);
        return widget;
    }

    public static T Rotated<T>(this T widget, float degrees)
        where T : Widget
    {
        widget.Rotation = degrees;
        return widget;
    }

    /// <summary>Masks the children to its own rounded rectangle.</summary>
    public static T Clip<T>(this T widget, float radius = 0)
        where T : Widget
    {
        widget.ClipRadius = radius;
        return widget;
    }

    /// <summary>Keeps the pointer from reaching what lies behind.</summary>
    public static T Blocking<T>(this T widget)
        where T : Widget
    {
        widget.BlocksPointer = true;
        return widget;
    }

    /// <summary>Lets the pointer through the widget and all that is in it.</summary>
    public static T PassThrough<T>(this T widget)
        where T : Widget
    {
        widget.IgnoresPointer = true;
        return widget;
    }

    public static T OnClick<T>(this T widget, Action listener)
        where T : Button
    {
        widget.Clicked += listener;
        return widget;
    }

    public static T OnClick<T>(this T widget, Func<Task> listener)
        where T : Button => widget.OnClick(() => listener().Forget());
}
