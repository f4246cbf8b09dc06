namespace Wildmarch.Workbench.Play;

/// <summary>Steps that reach the live events' side windows, whose openers are the events' own windows.</summary>
public static class EventSteps
{
    /// <summary>Opens a window by its address, as the event's main window would, and waits for it to stand.</summary>
    [Step("open-window")]
    public static void OpenWindow(HeadlessGame game, string address)
    {
        ScreenNavigator.Open(address);
        GameLoop.RunFor(1);
    }
}
