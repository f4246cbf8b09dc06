using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>Small drawing steps that widgets and surfaces share.</summary>
public static class Shapes
{
    private const int SECTOR_STEPS = 360;

    private static readonly Dictionary<int, SKPath> UnitSectors = [];
    private static readonly SKRoundRect ClipShape = new();

    /// <summary>Draws a rectangle whose corner radius is at most half its shorter side.</summary>
    public static void DrawRounded(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        radius = Limit(radius, rect);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void ClipRounded(
        this SKCanvas canvas,
        SKRect rect,
        float radius,
        SKClipOperation operation = SKClipOperation.Intersect
    )
    {
        radius = Limit(radius, rect);
        ClipShape.SetRect(rect, radius, radius);
        canvas.ClipRoundRect(ClipShape, operation, antialias: radius > 0);
    }

    /// <summary>Masks to a slice that starts at the top and runs a share of a turn: clockwise, or back if negative.</summary>
    public static void ClipSector(this SKCanvas canvas, SKRect rect, float turns)
    {
        var steps = Maths.RoundToInt(turns * SECTOR_STEPS);
        if (Math.Abs(steps) >= SECTOR_STEPS)
            return;
        if (!UnitSectors.TryGetValue(steps, out var sector))
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, 0);
            builder.ArcTo(new SKRect(-1, -1, 1, 1), -90, 360f * steps / SECTOR_STEPS, false);
            builder.Close();
            sector = UnitSectors[steps] = builder.Detach();
        }

        var before = canvas.TotalMatrix;
        canvas.Translate(rect.MidX, rect.MidY);
        canvas.Scale(Math.Max(rect.Width, rect.Height));
        canvas.ClipPath(sector, antialias: true);
        canvas.SetMatrix(before);
    }

    /// <summary>The sprite's shape centred on a rectangle: as large as fits in it, or as small as covers it.</summary>
    public static SKRect FitInto(this Sprite sprite, SKRect bounds, bool cover = false)
    {
        var ratio = new Vector2(bounds.Width, bounds.Height) / sprite.Size;
        var scale = cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y);
        return Rect.FromCenter(new(bounds.MidX, bounds.MidY), sprite.Size * scale);
    }

    private static float Limit(float radius, SKRect rect) =>
        Math.Clamp(radius, 0, Math.Max(0, Math.Min(rect.Width, rect.Height) / 2));
}
