namespace Wildmarch.Desktop;

/// <summary>
/// Says why the game cannot run in a message box as well, for a player who started it from a launcher and has no
/// console to read. Where even the box cannot open, as on a machine with no display, the console line is all.
/// </summary>
internal static unsafe class RefusalBox
{
    /// <summary>The box's title, by which the window test finds it.</summary>
    private const string TITLE = "Wildmarch cannot run";

    public static void Show(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, TITLE, message, null);
}
