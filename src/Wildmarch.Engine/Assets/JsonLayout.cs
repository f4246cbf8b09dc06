using System.Text.Json;

namespace Wildmarch.Engine.Assets;

/// <summary>
/// Finds a bracket left open or closed once too often by the file's own indentation. The reader finds such a fault
/// where the text stops making sense to it, which can be far below: a brace missing at the end of a line makes every
/// entry after it part of the one above, so a strict reader blames an unknown field two lines on, and a lenient one the
/// end of the file.
/// </summary>
internal static class JsonLayout
{
    /// <param name="EndsLine">Nothing follows it on its line, so that its own closing bracket begins a line.</param>
    private readonly record struct Open(char Bracket, int Line, int Indent, bool EndsLine = false);

    /// <summary>The line and what is wrong there; null when the text is JSON, whatever its values.</summary>
    public static (int Line, string Why)? SyntaxFault(string text, JsonSerializerOptions options)
    {
        try
        {
            using var _ = Parse(text, options);
            return null;
        }
        catch (JsonException error)
        {
            return MisplacedBracket(text) ?? ((int)(error.LineNumber ?? 0) + 1, error.Message);
        }
    }

    /// <summary>Reads the text as a document, as leniently as the reader that the options belong to.</summary>
    public static JsonDocument Parse(string text, JsonSerializerOptions options) =>
        JsonDocument.Parse(
            text,
            new JsonDocumentOptions
            {
                CommentHandling = options.ReadCommentHandling,
                AllowTrailingCommas = options.AllowTrailingCommas,
            }
        );

    /// <summary>
    /// A closing bracket that begins a line stands under the line that opened it. One further left closes something
    /// of the lines above, and so the bracket it meets was never closed; one further right closes nothing. A bracket
    /// that ends its line is closed at the start of one.
    /// </summary>
    private static (int Line, string Why)? MisplacedBracket(string text)
    {
        var open = new Stack<Open>();
        var (line, indent, startsLine, last) = (1, 0, true, ' ');
        for (var at = 0; at < text.Length; at++)
        {
            var c = text[at];
            if (c == '\n')
            {
                if (last is '{' or '[' && open.TryPop(out var ending))
                    open.Push(ending with { EndsLine = true });
                (line, indent, startsLine, last) = (line + 1, 0, true, ' ');
                continue;
            }
            if (char.IsWhiteSpace(c))
            {
                indent += startsLine ? 1 : 0;
                continue;
            }
            if (c == '/' && at + 1 < text.Length && text[at + 1] is '/' or '*')
            {
                (at, line) = EndOfComment(text, at, line);
                continue;
            }
            var leads = startsLine;
            (startsLine, last) = (false, c);
            if (c == '"')
                at = EndOfString(text, at);
            else if (c is '{' or '[')
                open.Push(new Open(c, line, indent));
            else if (c is '}' or ']')
            {
                if (!open.TryPop(out var opened))
                    return (line, $"this \"{c}\" closes nothing.");
                if (leads && opened.Line != line && opened.Indent > indent)
                    return (opened.Line, $"the \"{opened.Bracket}\" opened on this line is not closed.");
                if (leads && opened.Line != line && opened.Indent < indent)
                    return (line, $"this \"{c}\" closes nothing opened at its indentation.");
                if (!leads && opened.EndsLine)
                    return (line, $"this \"{c}\" closes the \"{opened.Bracket}\" of line {opened.Line} too early.");
                if (opened.Bracket != (c == '}' ? '{' : '['))
                    return (line, $"this \"{c}\" closes the \"{opened.Bracket}\" of line {opened.Line}.");
            }
        }
        return open.TryPeek(out var unclosed)
            ? (unclosed.Line, $"the \"{unclosed.Bracket}\" opened on this line is not closed.")
            : null;
    }

    private static int EndOfString(string text, int quote)
    {
        for (var at = quote + 1; at < text.Length; at++)
        {
            if (text[at] == '\\')
                at++;
            else if (text[at] is '"' or '\n')
                return text[at] == '"' ? at : at - 1;
        }
        return text.Length;
    }

    private static (int At, int Line) EndOfComment(string text, int slash, int line)
    {
        if (text[slash + 1] == '/')
            return (text.IndexOf('\n', slash) is var end and >= 0 ? end - 1 : text.Length, line);
        var close = text.IndexOf("*/", slash + 2, StringComparison.Ordinal);
        var last = close < 0 ? text.Length : close + 1;
        return (last, line + text.AsSpan(slash, last - slash).Count('\n'));
    }
}
