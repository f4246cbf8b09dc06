using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// The particles of a picture in its own colours, filled by our own code where the frame lands in pixels in memory, as
/// a figure's parts are (see <see cref="FigureFill"/>): a system's particles that lie close together are laid into one
/// scratch and copied upright in one call. The rasteriser set up and filtered each turned particle on floats, which
/// cost the frames in which hits strike a crowd most of their drawing.
/// </summary>
internal static class ParticleFill
{
    // A fill's scratch covers the rectangle about its particles: past this many times their own area, the next begins.
    private const float MOST_SPREAD = 2f;

    private static FigureFill? _fill;
    private static SKRect _reach;
    private static float _area;
    private static bool _refused;

    /// <summary>Whether a system's particles drawn on this canvas now are filled.</summary>
    public static bool Applies(SKCanvas canvas) => canvas == Renderer.MemoryCanvas && !ArtGathering.IsGathering;

    /// <summary>Begins a system's particles.</summary>
    public static void Begin() => _refused = false;

    /// <summary>
    /// Adds a particle: the sprite stretched over <paramref name="target"/>, which <paramref name="local"/> takes into
    /// the canvas as it stands at <paramref name="placed"/>, as it did at <see cref="Begin"/>. False where it, and those after it, are for the canvas to draw.
    /// </summary>
    public static bool Add(SKCanvas canvas, SKMatrix placed, Sprite sprite, SKRect target, Matrix3x2 local, Color tint)
    {
        if (_refused)
            return false;
        var density = sprite.DensityFor(local * FromSkia(placed), target);
        if (density <= 0f)
            return true;
        var raster = sprite.Kept(density)!;
        var (width, height) = (raster.Image.Width, raster.Image.Height);
        var toCanvas =
            Matrix3x2.CreateScale(target.Width / width, target.Height / height)
            * Matrix3x2.CreateTranslation(target.Left, target.Top)
            * local;
        var reach = Reach(toCanvas, width, height);
        if (_fill is { Count: > 0 } && Area(SKRect.Union(_reach, reach)) > MOST_SPREAD * (_area + Area(reach)))
            End(canvas, placed);
        var fill = _fill ??= FigureFill.Take();
        var count = fill.Count;
        if (!fill.Add(raster, toCanvas, tint, 0f))
        {
            _refused = true;
            End(canvas, placed);
            return false;
        }
        if (fill.Count > count)
            (_reach, _area) = (count == 0 ? reach : SKRect.Union(_reach, reach), _area + Area(reach));
        return true;
    }

    /// <summary>Draws the particles gathered, and leaves the canvas at <paramref name="placed"/>.</summary>
    public static void End(SKCanvas canvas, SKMatrix placed)
    {
        if (_fill is not { } fill)
            return;
        _fill = null;
        (_reach, _area) = (SKRect.Empty, 0f);
        if (fill.Count == 0)
        {
            FigureFill.GiveBack();
            return;
        }
        canvas.SetMatrix(placed);
        var before = DrawCosts.Begin(DrawKind.Images);
        canvas.DrawDrawable(fill, 0f, 0f);
        DrawCosts.End(before);
    }

    private static SKRect Reach(Matrix3x2 toCanvas, int width, int height)
    {
        var (a, b) = (Vector2.Transform(Vector2.Zero, toCanvas), Vector2.Transform(new(width, height), toCanvas));
        var (c, d) = (Vector2.Transform(new(width, 0), toCanvas), Vector2.Transform(new(0, height), toCanvas));
        var (min, max) = (
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }

    private static float Area(SKRect rect) => rect.Width * rect.Height;

    private static Matrix3x2 FromSkia(SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);
}
