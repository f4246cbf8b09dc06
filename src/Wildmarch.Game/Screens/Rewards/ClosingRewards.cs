namespace Wildmarch.Screens.Rewards;

/// <summary>
/// A reward screen that is closing takes no press while it fades, and input is not blocked meanwhile, so that a press
/// aimed at what lies beneath reaches it at once; only the second half of a double click, where the tap that closed it
/// fell, is still taken by the screen, lest it pay for something beneath.
/// </summary>
internal static class ClosingRewards
{
    private const float DOUBLE_CLICK_REACH = 60;

    public static void LetPressesThrough(Widget screen)
    {
        foreach (var part in screen.Children.OfType<Widget>())
            part.IgnoresPointer = true;
        var at = screen.ToLocal(Input.PointerPosition);
        screen.Add(
            new Widget()
                .Size(2 * DOUBLE_CLICK_REACH)
                .Blocking()
                .Named("closing_tap")
                .Pin(Anchor.TopLeft, at.X - DOUBLE_CLICK_REACH, at.Y - DOUBLE_CLICK_REACH)
        );
    }
}
