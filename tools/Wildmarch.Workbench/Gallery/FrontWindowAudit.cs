namespace Wildmarch.Workbench.Gallery;

/// <summary>
/// Finds the controls of the front-most window that its own widgets cover. The canvas audit leaves out everything
/// drawn before the front-most backdrop, which a catcher or a box drawn over the window may be, so that an overlap
/// inside the window itself would go unseen. Only the window's own widgets are weighed here: what lies over the
/// window is a backdrop's to cover.
/// </summary>
public static class FrontWindowAudit
{
    private const float TOLERANCE = 4;

    /// <summary>One sentence for each such control, in the form of the canvas audit's, and none that it gave already.</summary>
    public static IEnumerable<string> Faults(IReadOnlyCollection<string> given)
    {
        if (CanvasInspector.Visible().OfType<View>().LastOrDefault() is not { } window)
            yield break;
        var widgets = CanvasInspector.Visible(window).ToList();
        foreach (var (index, control) in widgets.Index())
        {
            if (!IsChecked(control))
                continue;
            var center = control.CanvasCenter;
            // The front-most of the window's own widgets over its middle, leaving out popups and what lies over the
            // whole window: a tap would meet those first, but they cover it rightly.
            var cover = widgets
                .Skip(index + 1)
                .LastOrDefault(widget =>
                    !widget.IsUnder(control)
                    && Stops(widget)
                    && widget.CanvasRect.Contains(center)
                    && InView(widget, center)
                    && !Chain(widget).Any(each => each.IsPopup)
                    && !IsBehindBackdrop(control, widget)
                );
            if (cover is null)
                continue;
            var fault = $"{PathOf(control)}: it is covered by {PathOf(cover)}";
            if (!given.Any(each => each.StartsWith($"{PathOf(control)}: it is covered", StringComparison.Ordinal)))
                yield return $"{fault}, inside its own window";
        }
    }

    // A panel over the whole window, such as a battle's offer or pause, rightly covers what the window showed before.
    private static bool IsBehindBackdrop(Widget control, Widget cover) =>
        Chain(cover).TakeWhile(each => !control.IsUnder(each)).Any(each => each.BlocksPointer && IsFullWindow(each));

    private static bool IsChecked(Widget widget) =>
        widget is Control { InteractableInTree: true, HasListeners: true } control
        && control is not DragArea
        && Stops(control)
        && !IsFullWindow(control)
        && InView(control, control.CanvasCenter);

    // As the pointer has it: a widget that blocks it, with nothing around it that lets it through.
    private static bool Stops(Widget widget) => widget.BlocksPointer && Chain(widget).All(each => !each.IgnoresPointer);

    private static bool IsFullWindow(Widget widget) =>
        widget.CanvasRect.Width >= Canvas.Width - TOLERANCE && widget.CanvasRect.Height >= Canvas.Height - TOLERANCE;

    private static bool InView(Widget widget, Vector2 point) =>
        Chain(widget).Skip(1).All(each => each.ClipRadius is null || each.CanvasRect.Contains(point));

    private static IEnumerable<Widget> Chain(Widget widget)
    {
        for (Widget? each = widget; each is not null; each = each.LayoutParent)
            yield return each;
    }

    // The canvas audit's way of naming a widget: up to three named ancestors and its own name.
    private static string PathOf(Widget widget) =>
        string.Join(
            '/',
            Chain(widget)
                .Skip(1)
                .Where(each => !IsPlainContainer(each))
                .Take(3)
                .Reverse()
                .Append(widget)
                .Select(each => each.Name)
        );

    private static bool IsPlainContainer(Widget widget) =>
        widget.Name == widget.GetType().Name
        && widget.Name is nameof(Widget) or nameof(Row) or nameof(Column) or nameof(Grid);
}
