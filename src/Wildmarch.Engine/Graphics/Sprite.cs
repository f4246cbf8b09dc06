using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>A vector picture, parsed on first use and rasterised once for each size it is drawn at.</summary>
public sealed class Sprite
{
    // Rasters come in steps of size, so that a growing sprite does not make one every frame.
    private const float StepsPerDoubling = 2f;
    private const float MaxRasterSide = 2560f;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private static int _generation = 1;

    private readonly Func<(Vector2, Action<SKCanvas>)> _load;
    private (Vector2 Size, Action<SKCanvas> Paint) _source;
    private int _sourceGeneration;
    private readonly List<Raster> _rasters = [];

    /// <summary>A picture painted by code into a rectangle from zero to <paramref name="size"/>, y down.</summary>
    public Sprite(string name, Vector2 size, Action<SKCanvas> paint)
        : this(name, () => (size, paint)) { }

    private Sprite(string name, Func<(Vector2, Action<SKCanvas>)> load)
    {
        Name = name;
        _load = load;
    }

    public string Name { get; }

    /// <summary>In the picture's own units.</summary>
    public Vector2 Size => Source.Size;

    private (Vector2 Size, Action<SKCanvas> Paint) Source
    {
        get
        {
            if (_sourceGeneration != _generation)
                (_source, _sourceGeneration) = (_load(), _generation);
            return _source;
        }
    }

    public static Sprite FromSvg(string name, Func<string> svg) => FromSvg(name, () => XElement.Parse(svg()));

    internal static Sprite FromSvg(string name, Func<XElement> svg) => new(name, () => Parse(name, svg));

    /// <summary>Drops all parsed and rasterised art, for measuring what its first use costs.</summary>
    public static void ForgetAll()
    {
        RasterCache.Clear();
        _generation++;
    }

    /// <summary>Stretches the picture over a rectangle, y down. <see cref="Paints"/> has the paints for it.</summary>
    /// <param name="detail">The raster's pixels for each pixel covered, across: a soft picture loses nothing by fewer.</param>
    public void Draw(SKCanvas canvas, SKRect target, SKPaint? paint = null, float detail = 1f)
    {
        var density =
            detail
            * PixelDensity(canvas)
            * MathF.Max(MathF.Abs(target.Width) / Size.X, MathF.Abs(target.Height) / Size.Y);
        if (density > 0f)
            canvas.DrawImage(Raster(density), target, Sampling, paint);
    }

    /// <summary>Paints the shapes themselves, uncached, for composing other pictures.</summary>
    public void PaintVectors(SKCanvas canvas) => Source.Paint(canvas);

    /// <summary>A raster with at least this many pixels per unit of <see cref="Size"/>. It lasts for this frame.</summary>
    public SKImage Raster(float density)
    {
        density = MathF.Min(density, MaxRasterSide / MathF.Max(Size.X, Size.Y));
        var step = Maths.CeilToInt(MathF.Log2(density) * StepsPerDoubling - 0.05f);
        foreach (var raster in _rasters)
            if (raster.Step == step || raster.Step == step + 1)
                return Use(raster);

        var pixels = Size * MathF.Pow(2f, step / StepsPerDoubling);
        // When the camera closes in, a landscape is stretched: remaking it would stall the very frame that moves.
        if (pixels.X * pixels.Y > RasterCache.ScreenPixels)
            foreach (var raster in _rasters)
                if (
                    raster.Step < step
                    && raster.Step >= step - StepsPerDoubling
                    && raster.LastFrame >= RasterCache.Frame - 1
                )
                    return Use(raster);

        var info = new SKImageInfo(Math.Max(1, Maths.CeilToInt(pixels.X)), Math.Max(1, Maths.CeilToInt(pixels.Y)));
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / Size.X, info.Height / Size.Y);
        PaintVectors(surface.Canvas);
        _rasters.Add(RasterCache.Keep(new Raster(step, surface.Snapshot(), _rasters)));
        return Use(_rasters[^1]);
    }

    /// <summary>How many device pixels one unit of the canvas covers at the moment.</summary>
    public static float PixelDensity(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return MathF.Max(
            new Vector2(matrix.ScaleX, matrix.SkewY).Length(),
            new Vector2(matrix.SkewX, matrix.ScaleY).Length()
        );
    }

    private static SKImage Use(Raster raster)
    {
        raster.LastFrame = RasterCache.Frame;
        return raster.Image;
    }

    private static (Vector2, Action<SKCanvas>) Parse(string name, Func<XElement> svg)
    {
        try
        {
            var picture = SvgPicture.Read(svg()) ?? throw new ContentException($"The picture \"{name}\" is empty.");
            return (
                new Vector2(picture.CullRect.Width, picture.CullRect.Height),
                canvas => canvas.DrawPicture(picture)
            );
        }
        catch (System.Xml.XmlException error)
        {
            throw new ContentException($"The picture \"{name}\" is not valid SVG: {error.Message}", error);
        }
    }
}
