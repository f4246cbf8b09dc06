using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>One cut-out piece of a figure, or an attachment that takes a piece's place.</summary>
public sealed class FigurePart
{
    internal const string ShadowName = "shadow";
    private const float PROBE_DENSITY = 0.5f;
    private const int PROBE_MARGIN = 2;

    private readonly Lazy<(Sprite Sprite, Rect Bounds)> _art;

    /// <param name="sheet">The piece alone, on a picture that covers <paramref name="sheetBounds"/>.</param>
    internal FigurePart(string name, int bone, Vector2 pivot, string? skin, Sprite sheet, Rect sheetBounds)
    {
        Name = name;
        Bone = bone;
        Pivot = pivot;
        Skin = skin;
        IsShadow = name == ShadowName;
        _art = new Lazy<(Sprite, Rect)>(() => Crop(sheet, sheetBounds));
    }

    public string Name { get; }

    /// <summary>The one skin that shows this part, or null for all.</summary>
    public string? Skin { get; }

    /// <summary>The shadow neither flashes nor leaves afterimages, and portraits leave it out.</summary>
    internal bool IsShadow { get; }
    internal int Bone { get; }
    internal Vector2 Pivot { get; }

    /// <summary>The piece's picture, cropped, and where it stands in the part's own units.</summary>
    internal (Sprite Sprite, Rect Bounds) Art => _art.Value;

    internal void Draw(SKCanvas canvas, SKPaint paint) => _art.Value.Sprite.Draw(canvas, _art.Value.Bounds, paint);

    /// <summary>Cuts the empty space away, which would otherwise be blended for every part of every figure.</summary>
    private static (Sprite, Rect) Crop(Sprite sheet, Rect sheetBounds)
    {
        var pixels = sheet.Size * PROBE_DENSITY;
        using var probe = new SKBitmap(
            Maths.CeilToInt(pixels.X),
            Maths.CeilToInt(pixels.Y),
            SKColorType.Alpha8,
            SKAlphaType.Premul
        );
        using (var canvas = new SKCanvas(probe))
        {
            canvas.Clear();
            canvas.Scale(PROBE_DENSITY);
            sheet.PaintVectors(canvas);
        }

        var min = pixels;
        var max = Vector2.Zero;
        for (var y = 0; y < probe.Height; y++)
        {
            var row = probe.GetPixelSpan().Slice(y * probe.RowBytes, probe.Width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var left))
                continue;
            min = Vector2.Min(min, new Vector2(left, y));
            max = Vector2.Max(max, new Vector2(row.LastIndexOfAnyExcept((byte)0) + 1, y + 1));
        }

        var used = Rect.FromCorners(min / PROBE_DENSITY, max / PROBE_DENSITY).Inflated(PROBE_MARGIN);
        var cropped = new Sprite(
            sheet.Name,
            used.Size,
            canvas =>
            {
                canvas.Translate(-used.X, -used.Y);
                sheet.PaintVectors(canvas);
            },
            paintsAnywhere: true,
            uses: [sheet]
        );
        return (cropped, new Rect(sheetBounds.Min + used.Min, used.Size));
    }
}
