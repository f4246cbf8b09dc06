using System.Reflection;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>The game's typeface at any size.</summary>
public static class Fonts
{
    private static readonly Dictionary<float, SKFont> Sized = [];

    public static SKTypeface Bold { get; } = Load("Inter-Bold.ttf");

    /// <summary>Whether the typeface has a glyph for the character, which it would otherwise draw as an empty box.</summary>
    public static bool CanDraw(System.Text.Rune character) => Get(GLYPH_LOOKUP_SIZE).ContainsGlyph(character.Value);

    /// <summary>Whether a glyph is there does not depend on the size.</summary>
    private const float GLYPH_LOOKUP_SIZE = 40;

    /// <summary>Shared: do not change or dispose it. Unhinted, so that widths do not depend on the window's size.</summary>
    public static SKFont Get(float size)
    {
        if (!Sized.TryGetValue(size, out var font))
            Sized[size] = font = new SKFont(Bold, size)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,
            };
        return font;
    }

    /// <summary>Draws shaped text on its baseline, y down. The outline reaches this far beyond the glyphs.</summary>
    public static void DrawOutlined(
        SKCanvas canvas,
        SKTextBlob text,
        Vector2 at,
        Color color,
        Color outline,
        float outlineWidth
    )
    {
        var before = DrawCosts.Begin(DrawKind.Text);
        if (outlineWidth > 0f)
            Draw(canvas, text, at.X, at.Y, Paints.Stroke(outline, 2f * outlineWidth));
        Draw(canvas, text, at.X, at.Y, Paints.Fill(color));
        DrawCosts.End(before);
    }

    /// <summary>
    /// Draws shaped text, y down. While a frame's art is gathered the text is only noted, so that the glyphs it lacks
    /// are drawn ahead on other cores with the art (see <see cref="ArtGathering"/>).
    /// </summary>
    public static void Draw(SKCanvas canvas, SKTextBlob text, float x, float y, SKPaint paint)
    {
        if (ArtGathering.IsGathering)
            ArtGathering.Want(text, canvas, x, y, paint);
        else
            canvas.DrawText(text, x, y, paint);
    }

    /// <summary>
    /// The drawing library keeps the glyphs it has drawn, in each size and scale they were drawn at, up to 2 MB of the
    /// C heap by its own default. Text that grows into view or is drawn at a passing scale leaves glyphs that are never
    /// drawn again, so the cache filled to its bound over the first dozen battles; a screen's text needs far less.
    /// </summary>
    private const long GLYPH_CACHE_BYTES = 1024 * 1024;

    // The package keeps its fonts in one resource: an index of paths, offsets and sizes, and then the data.
    private static SKTypeface Load(string file)
    {
        SKGraphics.SetFontCacheLimit(GLYPH_CACHE_BYTES);
        var package = Assembly.LoadFrom(Path.Combine(AppContext.BaseDirectory, "Avalonia.Fonts.Inter.dll"));
        using var reader = new BinaryReader(package.GetManifestResourceStream("!AvaloniaResources")!);
        var dataStart = sizeof(int) + reader.ReadInt32();
        _ = reader.ReadInt32();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (!path.EndsWith(file, StringComparison.Ordinal))
                continue;
            reader.BaseStream.Position = dataStart + offset;
            return SKTypeface.FromData(SKData.CreateCopy(reader.ReadBytes(size)));
        }
        throw new ContentException($"The font {file} is missing.");
    }
}
