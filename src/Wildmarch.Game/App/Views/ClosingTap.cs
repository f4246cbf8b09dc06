namespace Wildmarch.App;

/// <summary>
/// The spot where the press that closed a window fell, which takes the second half of that double click for a moment
/// above every window, lest it act on what lay beneath: a window that goes at once, as a notice does once an option is
/// chosen, leaves nothing of its own there to take it. A press anywhere else reaches what it is aimed at.
/// </summary>
internal static class ClosingTap
{
    private const float REACH = 60;

    // A double click's second press follows its first by this much at most, and the window went a button's click
    // delay after the first.
    private const double SECONDS = Purchases.DOUBLE_CLICK_SECONDS - PerfectButton.ClickDelay;

    public static void Leave()
    {
        var layer = ScreenNavigator.Instance.TopMostTransform;
        var at = layer.ToLocal(Input.PointerPosition);
        var spot = layer.Add(
            new Widget().Size(2 * REACH).Blocking().Named("closing_tap").Pin(Anchor.TopLeft, at.X - REACH, at.Y - REACH)
        );
        GoLater(spot).Forget();
    }

    private static async Task GoLater(Widget spot)
    {
        await Wait.RealSeconds(SECONDS, spot.DestroyToken);
        spot.Destroy();
    }
}
