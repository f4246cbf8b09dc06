using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>
/// Gradient fills. The rasteriser paints a gradient at some fifty times the cost of a plain fill per pixel, so where
/// a picture is drawn without rotation or skew a fill is painted from a small picture of its gradient instead,
/// stretched with filtering: a strip of pixels for a linear gradient, a square for a radial one. A gradient is a
/// straight blend between its stops, so the stretched picture gives the same colours but where a stop falls within a
/// pixel of it; a gradient with a sharper step than that is painted as it is.
/// </summary>
internal static class SvgGradient
{
    private const int STRIP_LENGTH = 256;
    private const int SQUARE_SIDE = 128;
    private const float STRAIGHT = 1e-4f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <param name="bounds">Of the shape to be painted, over which the gradient stretches unless it has units of its own.</param>
    public static SKShader Shader(XElement gradient, SKRect bounds) => Read(gradient, bounds).Shader();

    /// <summary>Fills the shape with the gradient the quick way, or returns false where that would not look the same.</summary>
    /// <param name="paint">For the fill, with its opacity in the colour and no shader.</param>
    public static bool TryFillQuickly(SKCanvas canvas, XElement gradient, SKPath path, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
            return false;
        var blend = Read(gradient, path.TightBounds);
        return blend.IsLinear ? TryFillLinear(canvas, blend, path, paint) : TryFillRadial(canvas, blend, path, paint);
    }

    private static Blend Read(XElement gradient, SKRect bounds)
    {
        var stops = gradient.Elements().ToList();
        if (stops.Count < 2)
            throw new NotSupportedException("A gradient borrows its stops.");
        SKColor[] colors =
        [
            .. stops.Select(stop => SvgValues.Color(stop.Text("stop-color") ?? "#000", stop.Number("stop-opacity", 1))),
        ];
        float[] offsets = [.. stops.Select(stop => stop.Number("offset"))];
        var space =
            gradient.Text("gradientUnits") == "userSpaceOnUse"
                ? SKMatrix.Identity
                : SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        return gradient.Name.LocalName == "linearGradient"
            ? new(
                true,
                new(gradient.Number("x1"), gradient.Number("y1")),
                new(gradient.Number("x2", 1), gradient.Number("y2")),
                0,
                colors,
                offsets,
                space
            )
            : new(
                false,
                new(gradient.Number("cx", 0.5f), gradient.Number("cy", 0.5f)),
                default,
                gradient.Number("r", 0.5f),
                colors,
                offsets,
                space
            );
    }

    // A strip along the gradient's axis, which must run along x or y. A rectangle within its ends is the strip itself,
    // stretched; any other shape is filled from it.
    private static bool TryFillLinear(SKCanvas canvas, Blend blend, SKPath path, SKPaint paint)
    {
        var (start, end) = (blend.Space.MapPoint(blend.Start), blend.Space.MapPoint(blend.End));
        var (across, along) = (MathF.Abs(end.X - start.X), MathF.Abs(end.Y - start.Y));
        var isVertical = across <= STRAIGHT * along;
        if (!isVertical && along > STRAIGHT * across || !IsSize(across + along) || !blend.StepsAreSoft(STRIP_LENGTH))
            return false;

        // The strip spans the gradient's two ends; past them its end pixels hold, as the gradient's end colours do.
        var span = SKRect.Create(
            Math.Min(start.X, end.X),
            Math.Min(start.Y, end.Y),
            isVertical ? 1 : across,
            isVertical ? along : 1
        );
        using var strip = Picture(isVertical ? 1 : STRIP_LENGTH, isVertical ? STRIP_LENGTH : 1, span, blend.Shader());
        if (path.IsRect)
        {
            var rect = path.GetRect();
            var part = isVertical
                ? Part(rect.Top, rect.Bottom, span.Top, span.Height)
                : Part(rect.Left, rect.Right, span.Left, span.Width);
            if (part is var (from, length))
            {
                var source = isVertical ? SKRect.Create(0, from, 1, length) : SKRect.Create(from, 0, length, 1);
                canvas.DrawImage(strip, source, rect, Smooth, paint);
                return true;
            }
        }
        FillWith(canvas, strip, span, path, paint);
        return true;
    }

    // A square a little larger than the gradient's circle, so that its edge pixels hold the last colour, as the
    // gradient does past the circle.
    private static bool TryFillRadial(SKCanvas canvas, Blend blend, SKPath path, SKPaint paint)
    {
        var covering = blend.Square(1 + 4f / SQUARE_SIDE);
        if (!IsSize(covering.Width) || !IsSize(covering.Height) || !blend.StepsAreSoft(SQUARE_SIDE / 2))
            return false;
        using var square = Picture(SQUARE_SIDE, SQUARE_SIDE, covering, blend.Shader());
        // A round shape that holds the whole circle of a gradient that fades out shows the square itself.
        if (blend.Colors[^1].Alpha == 0 && path.IsOval && Holds(path.GetOvalBounds(), blend.Square(1)))
            canvas.DrawImage(square, covering, Smooth, paint);
        else
            FillWith(canvas, square, covering, path, paint);
        return true;
    }

    // A gradient with no length, or over a shape with no extent, is left to the rasteriser.
    private static bool IsSize(float length) => length > 0 && float.IsFinite(length);

    private static bool Holds(SKRect oval, SKRect circle)
    {
        const float SLACK = 1e-3f;
        var slack = SLACK * Math.Max(circle.Width, circle.Height);
        return MathF.Abs(oval.MidX - circle.MidX) <= slack
            && MathF.Abs(oval.MidY - circle.MidY) <= slack
            && oval.Width >= circle.Width - slack
            && oval.Height >= circle.Height - slack;
    }

    // The part of the strip, in its pixels, that runs from one edge of a rectangle to the other; none if the
    // rectangle reaches past the strip.
    private static (float From, float Length)? Part(float from, float to, float spanFrom, float spanLength)
    {
        const float SLACK = 1e-4f;
        var (first, last) = ((from - spanFrom) / spanLength, (to - spanFrom) / spanLength);
        if (first < -SLACK || last > 1 + SLACK)
            return null;
        (first, last) = (Math.Max(first, 0), Math.Min(last, 1));
        return (first * STRIP_LENGTH, (last - first) * STRIP_LENGTH);
    }

    private static void FillWith(SKCanvas canvas, SKImage image, SKRect covering, SKPath path, SKPaint paint)
    {
        var placing = SKMatrix.CreateScaleTranslation(
            covering.Width / image.Width,
            covering.Height / image.Height,
            covering.Left,
            covering.Top
        );
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth, placing);
        paint.Shader = shader;
        canvas.DrawPath(path, paint);
        paint.Shader = null;
    }

    private static SKImage Picture(int width, int height, SKRect covering, SKShader shader)
    {
        using (shader)
        using (var surface = SKSurface.Create(new SKImageInfo(width, height)))
        using (var paint = new SKPaint { Shader = shader })
        {
            surface.Canvas.Scale(width / covering.Width, height / covering.Height);
            surface.Canvas.Translate(-covering.Left, -covering.Top);
            surface.Canvas.DrawPaint(paint);
            return surface.Snapshot();
        }
    }

    private sealed record Blend(
        bool IsLinear,
        SKPoint Start,
        SKPoint End,
        float Radius,
        SKColor[] Colors,
        float[] Offsets,
        SKMatrix Space
    )
    {
        public SKShader Shader() =>
            IsLinear
                ? SKShader.CreateLinearGradient(Start, End, Colors, Offsets, SKShaderTileMode.Clamp, Space)
                : SKShader.CreateRadialGradient(Start, Radius, Colors, Offsets, SKShaderTileMode.Clamp, Space);

        /// <summary>A radial gradient's circle, grown by the factor, where the shape is drawn.</summary>
        public SKRect Square(float grown)
        {
            var reach = Radius * grown;
            return Space.MapRect(SKRect.Create(Start.X - reach, Start.Y - reach, 2 * reach, 2 * reach));
        }

        // Two stops of different colours closer than two pixels of the small picture would blur into a softer step.
        public bool StepsAreSoft(int pixels)
        {
            for (var i = 1; i < Offsets.Length; i++)
                if (Offsets[i] - Offsets[i - 1] < 2f / pixels && Colors[i] != Colors[i - 1])
                    return false;
            return true;
        }
    }
}
