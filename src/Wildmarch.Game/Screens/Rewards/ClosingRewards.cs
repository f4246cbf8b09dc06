namespace Wildmarch.Screens.Rewards;

/// <summary>
/// A reward screen that is closing takes no press while it fades, and input is not blocked meanwhile, so that a press
/// aimed at what lies beneath reaches it at once; only the second half of a double click, where the tap that closed it
/// fell, is still taken, lest it pay for something beneath. The screen's fade is shorter than a double click, so that
/// spot is left above every layer and outlives the screen.
/// </summary>
internal static class ClosingRewards
{
    public static void LetPressesThrough(Widget screen)
    {
        foreach (var part in screen.Children.OfType<Widget>())
            part.IgnoresPointer = true;
        ClosingTap.Leave();
    }
}
