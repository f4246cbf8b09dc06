/*
 * Cuts a string into words, single spaces, line breaks and icons, each stamped with the size,
 * colour and strike in force where it stands. Parse scans once and hands what lies between angle
 * brackets to Apply, which changes the current look or adds a piece. Unclosed tags stay on the
 * stacks afterwards, so each text needs a reader of its own.
 */
using System.Globalization;

namespace Wildmarch.Engine.Ui;

/// <summary>A word, a space, a line break or an icon, with the look that the tags around it gave it.</summary>
internal readonly record struct TextPiece(string Text, float Size, Color? Color, bool Struck, string? Icon = null)
{
    public bool IsSpace => Text == " ";

    public bool IsBreak => Text == "\n";
}

/// <summary>
/// Reads the tags <c>color=#rrggbb</c>, <c>size=40</c> or <c>size=80%</c>, <c>s</c>, <c>br</c> and
/// <c>icon=address</c>. The typeface has one weight, so <c>b</c> and <c>i</c> are dropped. Anything else is text.
/// </summary>
internal sealed class RichText(List<TextPiece> pieces, float baseSize)
{
    private readonly Stack<Color> _colors = [];
    private readonly Stack<float> _sizes = [];
    private bool _struck;

    public void Parse(string text, bool rich)
    {
        var wordStart = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] is not (' ' or '\n') && !(rich && text[i] == '<'))
                continue;
            // The word before a tag goes in first, or it would take the look that the tag sets.
            Add(text[wordStart..i]);
            var close = text[i] == '<' ? text.IndexOf('>', i) : -1;
            // A tag that is unclosed or refused leaves its '<' as a piece of its own, and scanning
            // resumes right after it.
            if (close > 0 && Apply(text[(i + 1)..close]))
                i = close;
            else
                Add(text[i].ToString());
            wordStart = i + 1;
        }
        Add(text[wordStart..]);
    }

    private TextPiece Piece(string text) =>
        new(
            text,
            _sizes.TryPeek(out var size) ? size : baseSize,
            _colors.TryPeek(out var color) ? color : null,
            _struck
        );

    private void Add(string text)
    {
        if (text.Length > 0)
            pieces.Add(Piece(text));
    }

    private bool Apply(string tag)
    {
        var parts = tag.Split('=', 2);
        var value = parts.Length > 1 ? parts[1].Trim('"') : "";
        switch (parts[0])
        {
            case "color" when Color.TryParse(value, out var color):
                _colors.Push(color);
                break;
            case "/color":
                _colors.TryPop(out _);
                break;
            case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && size > 0:
                // A percentage is of the base size, not of the enclosing tag's: at base 50,
                // size=80% gives 40 even within size=100.
                _sizes.Push(value.EndsWith('%') ? baseSize * size / 100 : size);
                break;
            case "/size":
                _sizes.TryPop(out _);
                break;
            case "s" or "/s":
                // A flag and not a stack, so the first /s ends the strike however deep it is
                // nested.
                _struck = parts[0] == "s";
                break;
            case "br":
                Add("\n");
                break;
            case "icon":
                // Add would drop the empty text, so the icon goes in directly.
                pieces.Add(Piece("") with { Icon = value });
                break;
            case "b" or "/b" or "i" or "/i":
                break;
            default:
                return false;
        }
        return true;
    }
}
