namespace Wildmarch.Screens.Common;

/// <summary>
/// Stands over the screen beneath a window that a press beside puts away, and stops only the presses that meet no
/// control there: a press on a button beneath reaches it, while one on empty ground, on the dim of a window beneath or on
/// its unseen tap-anywhere, only puts this one away and leaves that window standing.
/// </summary>
internal sealed class GroundBeside : Widget
{
    private const string TAP_ANYWHERE = "tap_anywhere";

    private readonly View _window;

    // Set while it asks what lies beneath it, so that the question does not come back to it.
    private bool _looking;

    public GroundBeside(View window)
    {
        _window = window;
        BlocksPointer = true;
        this.Fill().Named("ground_beside");
    }

    protected override bool ContainsPoint(Vector2 localPoint)
    {
        if (_looking)
            return false;
        _looking = true;
        try
        {
            return !IsControlBeneath(Canvas.HitTest(ToCanvas(localPoint)), _window);
        }
        finally
        {
            _looking = false;
        }
    }

    /// <summary>
    /// Whether a hit lies on a control that can act beneath the window, not on a window's dim or its unseen
    /// tap-anywhere. What lies within the window itself is hit before the ground beside it, so its widgets count as none.
    /// </summary>
    public static bool IsControlBeneath(Widget? hit, View window)
    {
        for (var widget = hit; widget is not null && !widget.IsUnder(window); widget = widget.LayoutParent)
            if (widget is Control control)
                return control is not CustomModalBackdrop && control.Name != TAP_ANYWHERE && control.InteractableInTree;
        return false;
    }
}
