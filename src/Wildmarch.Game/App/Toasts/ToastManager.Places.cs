namespace Wildmarch.App;

public sealed partial class ToastManager
{
    // The top bar's balances, which stand over a window's backdrop, stay readable; the tabs lie dimmed under it.
    private const float TOP_CLEAR = 180;
    private const float BOTTOM_CLEAR = 40;
    private const float GAP_TO_WINDOW = 20;

    private readonly Dictionary<Widget, Vector2> _homes = [];
    private readonly Dictionary<Widget, Toast> _showing = [];

    // A window often grows as it takes in the gain that its toasts announce, so their place follows it.
    protected override void OnLateUpdate()
    {
        foreach (var (anchor, toast) in _showing)
            PlaceBeside(anchor, toast);
    }

    private void Showing(Widget anchor, Toast? toast)
    {
        if (anchor != _textAnchor && anchor != _rewardAnchor)
            return;
        if (toast is null)
            _showing.Remove(anchor);
        else
            _showing[anchor] = toast;
        PlaceBeside(anchor, toast);
    }

    /// <summary>
    /// A text toast takes its place over the top window's frame and a reward toast its place under it, where the
    /// window would otherwise hide its own title, field or gifts under them; a window too tall for that leaves them
    /// where they always stand.
    /// </summary>
    private void PlaceBeside(Widget anchor, Toast? toast)
    {
        if (!_homes.TryGetValue(anchor, out var home))
            _homes[anchor] = home = anchor.Position;
        var place = toast is null
            ? home
            : home + new Vector2(0, ShiftClearOfWindow(anchor, home, toast, aboveFirst: anchor == _textAnchor));
        if (anchor.Position != place)
            anchor.Position = place;
    }

    private float ShiftClearOfWindow(Widget anchor, Vector2 home, Toast toast, bool aboveFirst)
    {
        if (ScreenNavigator.Existing?.Modals is not [.., var top] || !top.ActiveInTree)
            return 0;
        var window = top.ContentRect;
        // Measured where it stands at home and at its full size: it may still be growing in.
        var size = toast.ActualSize;
        var shown = new Rect(toast.CanvasCenter - (anchor.Position - home) - size / 2, size);
        if (!window.Overlaps(shown))
            return 0;
        float above = window.Y - GAP_TO_WINDOW - shown.MaxY;
        float below = window.MaxY + GAP_TO_WINDOW - shown.Y;
        bool fitsAbove = shown.Y + above >= TOP_CLEAR;
        bool fitsBelow = shown.MaxY + below <= Canvas.Height - BOTTOM_CLEAR;
        return (aboveFirst, fitsAbove, fitsBelow) switch
        {
            (true, true, _) or (false, true, false) => above,
            (false, _, true) or (true, false, true) => below,
            _ => 0,
        };
    }
}
