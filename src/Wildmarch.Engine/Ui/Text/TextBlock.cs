/*
 * Measures, wraps, shortens and draws text whose parts may differ in look. SetText turns the
 * parsed pieces into runs with fixed widths, Break groups the runs into lines by index, Shorten
 * may then cut those lines to a height, and Draw paints them. Calls must come in that order:
 * SetText leaves the old lines standing, and they index runs that are gone until Break is called
 * again. Widths, heights and baselines are kept unscaled, and Scale is applied only in drawing.
 */
using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>Rich text broken into lines. The glyphs are kept, so that drawing it again costs no allocation.</summary>
internal sealed class TextBlock
{
    // All as factors of the text size.
    private const float OUTLINE_WIDTH = 0.24f;
    private const float SHADOW_DROP = 0.07f;
    private const float CAP_HEIGHT = 0.73f;
    private const float ICON_SIZE = 1.25f;
    private const float STRIKE_WIDTH = 0.09f;
    private const string ELLIPSIS = "\u2026";

    private readonly List<Run> _runs = [];
    private readonly List<TextPiece> _pieces = [];
    private readonly List<Line> _lines = [];
    private TextStyle _style = new(1, default);
    /// <summary>
    /// Kept apart from the runs, so SetText neither clears nor disposes it; Shorten replaces it
    /// when the look changes.
    /// </summary>
    private Run? _ellipsis;

    /// <summary>The size of the lines as last broken, before <see cref="Scale"/>.</summary>
    public Vector2 Size { get; private set; }

    public float Scale { get; private set; } = 1;

    public static float Measure(ReadOnlySpan<char> text, float size) => Fonts.Get(size).MeasureText(text);

    public void SetText(string text, TextStyle style, bool rich)
    {
        // The runs own their native glyph blobs, so these are freed before the list lets go of
        // them.
        foreach (var run in _runs)
            run.Glyphs?.Dispose();
        _runs.Clear();
        _pieces.Clear();
        _style = style;
        new RichText(_pieces, style.Size).Parse(text, rich);
        foreach (var piece in _pieces)
        {
            _runs.Add(
                piece.Icon is { } icon
                    ? new(piece, piece.Size * ICON_SIZE, Sprites.Get(icon))
                    : new(piece, piece.IsBreak ? 0 : Measure(piece.Text, piece.Size), null)
            );
        }
    }

    /// <summary>
    /// Keeps the lines that fit the given height, and ends the last one kept with an ellipsis within the width. Both
    /// are before <see cref="Scale"/>. Whether anything was dropped.
    /// </summary>
    public bool Shorten(float width, float height)
    {
        var (kept, y) = (0, 0f);
        while (kept < _lines.Count && y + _lines[kept].Height <= height + Widget.LayoutTolerance)
            y += _lines[kept++].Height;
        if (kept == _lines.Count)
            return false;
        // One line stays even when it is too tall by itself, so there is a line to carry the
        // ellipsis.
        if (kept == 0)
            y = _lines[kept++].Height;
        _lines.RemoveRange(kept, _lines.Count - kept);
        var last = _lines[^1];
        // The ellipsis takes the look of the word that it follows.
        var piece = new TextPiece(ELLIPSIS, _style.Size, null, false);
        if (last.End > last.First)
            piece = _runs[last.End - 1].Piece with { Text = ELLIPSIS, Struck = false, Icon = null };
        if (_ellipsis?.Piece != piece)
        {
            _ellipsis?.Glyphs?.Dispose();
            _ellipsis = new(piece, Measure(ELLIPSIS, piece.Size), null);
        }
        var (end, lineWidth) = (last.End, last.Width);
        // Drops whole runs from the end until the ellipsis fits, and spaces too, so that it sits
        // against a word. With width 100 and an ellipsis of 10, a line of 95 ending in a space of
        // 5 and a word of 30 loses both and becomes 60 + 10 = 70. If nothing fits, the ellipsis
        // stands alone.
        while (end > last.First && (lineWidth + _ellipsis.Width > width || _runs[end - 1].Piece.IsSpace))
            lineWidth -= _runs[--end].Width;
        _lines[^1] = last with { End = end, Width = lineWidth + _ellipsis.Width, Shortened = true };
        // Measured afresh, since the widest line may be among those dropped or cut.
        var widest = 0f;
        foreach (var line in _lines)
            widest = Math.Max(widest, line.Width);
        Size = new(widest, y);
        return true;
    }

    /// <summary>Breaks the text into lines no wider than the given width when drawn at the given scale.</summary>
    public void Break(float width, float scale)
    {
        Scale = scale;
        Size = Vector2.Zero;
        _lines.Clear();
        int first = 0,
            lastSpace = -1;
        var x = 0f;
        for (var i = 0; i < _runs.Count; i++)
        {
            var run = _runs[i];
            // A space inside "3 s" or "3 s," is not remembered as a place to break, but the one in
            // "3 sec" is.
            if (run.Piece.IsSpace && !JoinsNumberAndUnit(i))
                lastSpace = i;
            x += run.Width;
            // The width is in scaled units and x is not: at scale 0.5, a width of 100 holds runs
            // of 200. A space at or before the line's start doesn't count, so a word too wide by
            // itself overflows instead of leaving an empty line.
            var tooWide = x * scale > width + Widget.LayoutTolerance && lastSpace > first;
            if (!run.Piece.IsBreak && !tooWide)
                continue;
            // Goes back to the space, so the runs after it are measured again on the next line.
            // The space or break itself belongs to neither line.
            i = run.Piece.IsBreak ? i : lastSpace;
            EndLine(first, i);
            (first, x) = (i + 1, 0);
        }
        // Runs even with no runs left, so empty text, or text after a closing break, still gets a
        // line.
        EndLine(first, _runs.Count);
    }

    public void Draw(SKCanvas canvas, SKRect bounds, Anchor anchor, Color color)
    {
        var across = anchor.Horizontal().Fraction();
        var down = anchor.Vertical().Fraction();
        canvas.Save();
        // Puts the origin at the anchor's point across the bounds and at the top of the lines. It
        // comes before the scaling because the bounds are unscaled, which is why the text height
        // is multiplied by Scale here.
        canvas.Translate(bounds.Left + bounds.Width * across, bounds.Top + (bounds.Height - Size.Y * Scale) * down);
        canvas.Scale(Scale);

        // All outlines first, or the outline of one word would cut into its neighbour.
        if (_style.Outline is { } outline)
            DrawPass(canvas, across, color, outline);
        DrawPass(canvas, across, color, null);
        canvas.Restore();
    }

    /// <summary>The space in "3 s" is no place for a line to end.</summary>
    private bool JoinsNumberAndUnit(int space) =>
        space > 0
        && space + 1 < _runs.Count
        && _runs[space - 1].Piece.Text is [.., >= '0' and <= '9']
        && _runs[space + 1].Piece.Text is [>= 'a' and <= 'z'] or [>= 'a' and <= 'z', '.' or ',' or ':'];

    private void EndLine(int first, int end)
    {
        // A line without runs takes the style's size, so that a blank line keeps its height.
        float width = 0,
            size = first < end ? 0 : _style.Size;
        for (var i = first; i < end; i++)
        {
            width += _runs[i].Width;
            size = Math.Max(size, _runs[i].Piece.Size);
        }
        var height = size * _style.LineSpacing;
        // Centres the capitals in the line's height. At size 40 and spacing 1.25 the height is 50
        // and the capitals 29.2, so the baseline lies 39.6 down, with 10.4 free above and below.
        // Size.Y is still the top of this line, so it must grow only afterwards.
        _lines.Add(new(first, end, width, Size.Y + (height + size * CAP_HEIGHT) / 2, height));
        Size = new(Math.Max(Size.X, width), Size.Y + height);
    }

    private void DrawPass(SKCanvas canvas, float across, Color color, Color? outline)
    {
        foreach (var line in _lines)
        {
            // The origin is the anchor's point, so each line is shifted back by its own share: a
            // line of 80 at fraction 0.5 starts at -40.
            var x = -line.Width * across;
            for (var i = line.First; i < line.End; x += _runs[i++].Width)
                DrawRun(canvas, _runs[i], x, line.Baseline, color, outline);
            if (line.Shortened && _ellipsis is { } ellipsis)
                DrawRun(canvas, ellipsis, x, line.Baseline, color, outline);
        }
    }

    private static void DrawRun(SKCanvas canvas, Run run, float x, float baseline, Color color, Color? outline)
    {
        var fill = run.Piece.Color ?? color;
        // The outline fades with the fill: alpha 0.8 over a fill of 0.5 gives 0.4.
        if (outline is { } edge)
            DrawOutline(canvas, run, x, baseline, edge with { A = edge.A * fill.A });
        else
            DrawFace(canvas, run, x, baseline, fill);
    }

    private static void DrawOutline(SKCanvas canvas, Run run, float x, float baseline, Color color)
    {
        // Icons and spaces have no glyphs and so get no outline.
        if (run.Shape() is not { } glyphs)
            return;
        var paint = Paints.Stroke(color, run.Piece.Size * OUTLINE_WIDTH);
        // The same stroke set slightly lower serves as a shadow, 3.5 down at size 50.
        Fonts.Draw(canvas, glyphs, x, baseline + run.Piece.Size * SHADOW_DROP, paint);
        Fonts.Draw(canvas, glyphs, x, baseline, paint);
    }

    private static void DrawFace(SKCanvas canvas, Run run, float x, float baseline, Color color)
    {
        var size = run.Piece.Size;
        // Half the capitals' height above the baseline, where the icon is centred and the strike
        // begins.
        var middle = baseline - size * CAP_HEIGHT / 2;
        if (run.Icon is { } icon)
            icon.Draw(
                canvas,
                ArtGathering.IsGathering && !icon.IsLoaded
                    ? default
                    : icon.FitInto(SKRect.Create(x, middle - run.Width / 2, run.Width, run.Width))
            );
        else if (run.Shape() is { } glyphs)
            Fonts.Draw(canvas, glyphs, x, baseline, Paints.Fill(color));
        // Spaces are struck too, which joins the line across neighbouring words.
        if (run.Piece.Struck)
            canvas.DrawRect(x, middle, run.Width, size * STRIKE_WIDTH, Paints.Fill(color));
    }

    private readonly record struct Line(int First, int End, float Width, float Baseline, float Height)
    {
        /// <summary>Ends in an ellipsis, for the lines dropped after it.</summary>
        public bool Shortened { get; init; }
    }

    private sealed record Run(TextPiece Piece, float Width, Sprite? Icon)
    {
        public SKTextBlob? Glyphs { get; private set; }

        /// <summary>Made on first drawing, which a run without a display never reaches.</summary>
        public SKTextBlob? Shape()
        {
            // The blob is kept after the first call, so later frames reuse it until SetText or
            // Shorten disposes it.
            if (Glyphs is null && Icon is null && !Piece.IsSpace)
                Glyphs = SKTextBlob.Create(Piece.Text, Fonts.Get(Piece.Size));
            return Glyphs;
        }
    }
}
