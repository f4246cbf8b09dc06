namespace Wildmarch.App;

public sealed partial class ToastManager
{
    // The top bar's balances, which stand over a window's backdrop, stay readable; the tabs lie dimmed under it.
    private const float TOP_CLEAR = 180;
    private const float BOTTOM_CLEAR = 40;
    private const float GAP_TO_WINDOW = 20;

    // A window that leaves no band free, a page or a tall paper, has its title band at its top edge: a toast that
    // finds no room beside the window stands there, made small enough to fit, though never below reading size.
    private const float TITLE_BAND = 130;

    private readonly Widget[] _followers;
    private readonly Dictionary<Widget, Vector2> _homes = [];
    private readonly Dictionary<Widget, Toast> _showing = [];

    // A window often grows as it takes in the gain that its toasts announce, so their place follows it.
    protected override void OnLateUpdate()
    {
        foreach (var (anchor, toast) in _showing)
            PlaceBeside(anchor, toast);
        // A toast that waited for the other to share a window's band goes up as soon as the window has gone.
        if (_showing.Count > 0 && TopWindow is null && IsAnyWaiting)
            ShowNextInLine();
    }

    /// <summary>The frame of the window on top, if one stands there.</summary>
    private static Rect? TopWindow =>
        ScreenNavigator.Existing?.Modals is [.., var top] && top.ActiveInTree ? top.ContentRect : null;

    /// <summary>Over a window, words, gains and the power share the one band that the window leaves them, and so take turns.</summary>
    private bool FollowsWindow(Widget anchor) => Array.IndexOf(_followers, anchor) >= 0;

    private void Showing(Widget anchor, Toast? toast)
    {
        if (!FollowsWindow(anchor))
            return;
        if (toast is null)
            _showing.Remove(anchor);
        else
            _showing[anchor] = toast;
        PlaceBeside(anchor, toast);
    }

    /// <summary>
    /// A text or power toast takes its place over the top window's frame and a reward toast its place under it, where the
    /// window would otherwise hide its own title, field or gifts under them; a window that leaves room for it
    /// neither above nor below has it over its title band.
    /// </summary>
    private void PlaceBeside(Widget anchor, Toast? toast)
    {
        if (!_homes.TryGetValue(anchor, out var home))
            _homes[anchor] = home = anchor.Position;
        var (shift, scale) = toast is null
            ? (0, 1)
            : ClearOfWindow(anchor, home, toast, aboveFirst: anchor != _rewardAnchor);
        var place = home + new Vector2(0, shift);
        if (anchor.Position != place)
            anchor.Position = place;
        // The anchor is scaled about its centre, where the toast stands, so that the toast's own pop is left alone.
        if (anchor.Scale != new Vector2(scale))
            anchor.Scale = new(scale);
    }

    private static (float Shift, float Scale) ClearOfWindow(Widget anchor, Vector2 home, Toast toast, bool aboveFirst)
    {
        if (TopWindow is not { } window)
            return (0, 1);
        // Measured where it stands at home and at its full size: it may still be growing in.
        var size = toast.ActualSize;
        var shown = new Rect(toast.CanvasCenter - (anchor.Position - home) - size / 2, size);
        if (!window.Overlaps(shown))
            return (0, 1);
        float above = window.Y - GAP_TO_WINDOW - shown.MaxY;
        float below = window.MaxY + GAP_TO_WINDOW - shown.Y;
        bool fitsAbove = shown.Y + above >= TOP_CLEAR;
        bool fitsBelow = shown.MaxY + below <= Canvas.Height - BOTTOM_CLEAR;
        return (aboveFirst, fitsAbove, fitsBelow) switch
        {
            (true, true, _) or (false, true, false) => (above, 1),
            (false, _, true) or (true, false, true) => (below, 1),
            _ => OverTitleBand(window, shown, toast.LeastScale),
        };
    }

    private static (float Shift, float Scale) OverTitleBand(Rect window, Rect shown, float leastScale)
    {
        float scale = Math.Clamp(TITLE_BAND / shown.Height, leastScale, 1);
        float centre = Math.Max(window.Y, 0) + TITLE_BAND / 2;
        // A toast still taller than the band keeps to the canvas, overhanging the band below.
        centre = Math.Max(centre, shown.Height * scale / 2);
        return (centre - shown.Center.Y, scale);
    }
}
