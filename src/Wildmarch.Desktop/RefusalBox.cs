using System.Text;
using static Wildmarch.App.Translation;

namespace Wildmarch.Desktop;

/// <summary>
/// Says why the game cannot run in a message box as well, for a player who started it from a launcher and has no
/// console to read. Where even the box cannot open, as on a machine with no display, the console line is all.
/// </summary>
internal static unsafe class RefusalBox
{
    /// <summary>The box's title, by which the window test finds it.</summary>
    private const string TITLE = "Wildmarch cannot run";

    /// <summary>Some boxes break lines only where the text does, and cut off the rest of a long one.</summary>
    private const int LONGEST_LINE = 72;

    public static void Show(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, TITLE, Wrapped(message), null);

    /// <summary>Tells of something the game runs without, and lets it go on once the box is closed.</summary>
    public static void Warn(string message) =>
        SDL_ShowSimpleMessageBox(
            SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING,
            Tr("notice_box_title"),
            Wrapped(message),
            null
        );

    /// <summary>The text broken between words into lines no longer than a box shows whole; a long path stays whole.</summary>
    internal static string Wrapped(string text)
    {
        var lines = new StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = 0;
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line > 0 && line + 1 + word.Length > LONGEST_LINE)
                    (lines, line) = (lines.Append('\n'), 0);
                else if (line > 0)
                    (lines, line) = (lines.Append(' '), line + 1);
                lines.Append(word);
                line += word.Length;
            }
            lines.Append('\n');
        }
        return lines.ToString().TrimEnd('\n');
    }
}
