/*
 * Sets up shared SkiaSharp paints and draws or clips rounded rectangles. Fill, Stroke and Layer
 * each overwrite one static paint and return that same object, so two fills of different colours
 * cannot be held at once. DrawRounded takes such a paint from its caller, while Clip reshapes a
 * static round rectangle.
 */
using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>Shared paints for drawing widgets without allocating. Each is good until the next call for it.</summary>
public static class Brushes
{
    private static readonly SKPaint FillPaint = new() { IsAntialias = true };
    private static readonly SKPaint LayerPaint = new();
    private static readonly SKRoundRect ClipShape = new();
    private static readonly SKPaint StrokePaint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    // csharpier-ignore
    private static readonly SKColorFilter GreyFilter = SKColorFilter.CreateColorMatrix([
        0.28f, 0.5f, 0.1f, 0, 0.02f,
        0.28f, 0.5f, 0.1f, 0, 0.02f,
        0.28f, 0.5f, 0.1f, 0, 0.06f,
        0, 0, 0, 1, 0,
    ]);

    public static SKPaint Fill(Color color)
    {
        FillPaint.ColorF = new(color.R, color.G, color.B, color.A);
        return FillPaint;
    }

    public static SKPaint Stroke(Color color, float width)
    {
        StrokePaint.ColorF = new(color.R, color.G, color.B, color.A);
        StrokePaint.StrokeWidth = width;
        return StrokePaint;
    }

    /// <summary>Fills a rectangle whose corner radius is at most half its shorter side.</summary>
    public static void DrawRounded(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        // Half the shorter side is the limit: a 40 by 20 rectangle with radius 10000 gets 10. The
        // inner Max keeps that limit from going negative for an inverted rectangle, where
        // Math.Clamp would throw.
        radius = Math.Clamp(radius, 0, Math.Max(0, Math.Min(rect.Width, rect.Height) / 2));
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    public static void Clip(SKCanvas canvas, SKRect rect, float radius)
    {
        if (radius <= 0)
        {
            canvas.ClipRect(rect);
            return;
        }
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        ClipShape.SetRect(rect, radius, radius);
        canvas.ClipRoundRect(ClipShape, antialias: true);
    }

    internal static SKPaint Layer(float opacity, bool grey)
    {
        LayerPaint.ColorF = new(1, 1, 1, Math.Min(1, opacity));
        // Assigned in both cases because the paint is reused: without the null, a layer after a
        // grey one would be grey too.
        LayerPaint.ColorFilter = grey ? GreyFilter : null;
        return LayerPaint;
    }
}
