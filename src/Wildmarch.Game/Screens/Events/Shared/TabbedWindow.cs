namespace Wildmarch.Screens.Events;

/// <summary>
/// A window with tabs is as tall as the tab it shows, up to the tallest of them, past which its list scrolls, and
/// keeps its top where the tallest puts it: the title, the tabs and the close button stand still from tab to tab,
/// while a short tab leaves no empty paper under its rows.
/// </summary>
public static class TabbedWindow
{
    /// <param name="tallest">The height of the window with its tallest tab in it.</param>
    public static void FitTab(WindowFrame window, float tallest)
    {
        tallest = Math.Min(tallest, Theme.WindowMaxHeight);
        var own = Math.Min(window.HeightOfContent(), tallest);
        window.Tall(own);
        // The window stands centred: half of what it lacks of the tallest lifts its top to the tallest's.
        window.Offset = new(0, (own - tallest) / 2);
    }
}
