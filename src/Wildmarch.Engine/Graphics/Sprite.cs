using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>A vector picture, parsed on first use and rasterised once for each size it is drawn at.</summary>
public sealed class Sprite
{
    // Rasters come in steps of size, so that a growing sprite does not make one every frame.
    private const float STEPS_PER_DOUBLING = 2f;
    private const float MAX_RASTER_SIDE = 2560f;

    internal static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    private static readonly SKImage Blank = SKImage.Create(new SKImageInfo(1, 1));

    private static int _generation = 1;

    private readonly Func<(Vector2, Action<SKCanvas>)> _load;
    private readonly List<Raster> _rasters = [];

    // Published whole, so that a thread that gathers art never sees half of it.
    private Loaded? _loaded;

    /// <summary>A picture painted by code into a rectangle from zero to <paramref name="size"/>, y down.</summary>
    /// <param name="paintsAnywhere">
    /// The painting touches nothing but the canvas and other sprites' vectors, so that it may run on another thread.
    /// </param>
    /// <param name="uses">The sprites whose vectors the painting draws, which are then parsed before it begins.</param>
    public Sprite(
        string name,
        Vector2 size,
        Action<SKCanvas> paint,
        bool paintsAnywhere = false,
        IReadOnlyList<Sprite>? uses = null
    )
        : this(name, () => (size, paint), paintsAnywhere) => Uses = uses ?? [];

    private Sprite(string name, Func<(Vector2, Action<SKCanvas>)> load, bool paintsAnywhere)
    {
        Name = name;
        _load = load;
        PaintsAnywhere = paintsAnywhere;
        Uses = [];
    }

    public string Name { get; }

    /// <summary>In the picture's own units.</summary>
    public Vector2 Size => Source.Size;

    /// <summary>Its parsing and painting may run on another thread: see <see cref="ArtGathering"/>.</summary>
    internal bool PaintsAnywhere { get; }

    /// <summary>The sprites whose vectors its painting draws.</summary>
    internal IReadOnlyList<Sprite> Uses { get; }

    /// <summary>Counts <see cref="ForgetAll"/>: what was parsed or painted before it is of no more use.</summary>
    internal static int Generation => Volatile.Read(ref _generation);

    internal bool IsLoaded => Volatile.Read(ref _loaded) is { } loaded && loaded.Generation == _generation;

    private Loaded Source
    {
        get
        {
            var loaded = Volatile.Read(ref _loaded);
            return loaded is not null && loaded.Generation == _generation ? loaded : Load();
        }
    }

    public static Sprite FromSvg(string name, Func<string> svg) => FromSvg(name, () => XElement.Parse(svg()));

    internal static Sprite FromSvg(string name, Func<XElement> svg) =>
        new(name, () => Parse(name, svg), paintsAnywhere: true);

    /// <summary>Parses the picture if this generation has not, once however many threads ask.</summary>
    internal Loaded Load()
    {
        lock (_rasters)
        {
            if (_loaded is not { } loaded || loaded.Generation != _generation)
            {
                var (size, paint) = _load();
                Volatile.Write(ref _loaded, loaded = new Loaded(size, paint, _generation));
            }
            return loaded;
        }
    }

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
        if (ArtGathering.IsGathering)
        {
            ArtGathering.Want(this, canvas, target, detail);
            return;
        }
        Draw(canvas, DensityFor(canvas, target, detail), target, paint);
    }

    /// <summary>
    /// As <see cref="Draw(SKCanvas, SKRect, SKPaint?, float)"/>, with the canvas's whole matrix set to
    /// <paramref name="matrix"/> first, which the density is then worked out from: one call fewer for each of a
    /// crowd's thousands of particles.
    /// </summary>
    internal void Draw(SKCanvas canvas, in SKMatrix matrix, SKRect target, SKPaint? paint)
    {
        canvas.SetMatrix(matrix);
        if (ArtGathering.IsGathering)
            ArtGathering.Want(this, canvas, target, 1f);
        else
            Draw(canvas, PixelDensity(matrix) * Stretch(target), target, paint);
    }

    /// <summary>
    /// The raster that <see cref="Draw(SKCanvas, in SKMatrix, SKRect, SKPaint?)"/> would draw at that matrix, taken as
    /// it would take it, and what it is kept as (null for a blank stand-in); false where it would draw nothing, or
    /// while art is gathered.
    /// </summary>
    internal bool ImageFor(in SKMatrix matrix, SKRect target, out SKImage image, out Raster? raster)
    {
        (image, raster) = (Blank, null);
        if (ArtGathering.IsGathering)
            return false;
        var density = PixelDensity(matrix) * Stretch(target);
        if (density <= 0f)
            return false;
        raster = Kept(density);
        image = raster?.Image ?? Blank;
        return true;
    }

    /// <summary>Whether a picture drawn through a paint of this colour and blend changes no pixel at 8 bits.</summary>
    internal static bool IsFadedOut(SKColor color, SKBlendMode blend) =>
        color.Alpha == 0 && blend is SKBlendMode.SrcOver or SKBlendMode.Plus;

    private void Draw(SKCanvas canvas, float density, SKRect target, SKPaint? paint)
    {
        if (density <= 0f)
            return;
        var image = Raster(density);
        if (IsFadedOut(paint))
            return;
        var before = DrawCosts.Begin(IsFiltered(paint) ? DrawKind.FilteredImages : DrawKind.Images);
        canvas.DrawImage(image, target, Sampling, paint);
        DrawCosts.End(before);
    }

    // Faded to nothing at 8 bits, as a particle is at its birth and its death, the picture would change no pixel. Its
    // raster is still taken, so that the rasters kept, and which of two sizes serves, are as if it were drawn.
    private static bool IsFadedOut(SKPaint? paint) =>
        paint is { Color.Alpha: 0, BlendMode: SKBlendMode.SrcOver or SKBlendMode.Plus };

    private static bool IsFiltered(SKPaint? paint) =>
        paint is not null && (paint.ColorFilter is not null || paint.BlendMode != SKBlendMode.SrcOver);

    internal float DensityFor(SKCanvas canvas, SKRect target, float detail) =>
        detail * PixelDensity(canvas) * Stretch(target);

    /// <summary>As <see cref="DensityFor(SKCanvas, SKRect, float)"/>, for a canvas that stands at this matrix.</summary>
    internal float DensityFor(Matrix3x2 toDevice, SKRect target) => PixelDensity(toDevice) * Stretch(target);

    private float Stretch(SKRect target) =>
        MathF.Max(MathF.Abs(target.Width) / Size.X, MathF.Abs(target.Height) / Size.Y);

    /// <summary>Paints the shapes themselves, uncached, for composing other pictures.</summary>
    public void PaintVectors(SKCanvas canvas) => Source.Paint(canvas);

    /// <summary>A raster with at least this many pixels per unit of <see cref="Size"/>. It lasts for this frame.</summary>
    public SKImage Raster(float density) => Kept(density)?.Image ?? Blank;

    /// <summary>The raster of <see cref="Raster(float)"/>, or null while art is gathered, which draws nowhere.</summary>
    internal Raster? Kept(float density)
    {
        var step = StepFor(density);
        if (Find(step) is { } raster)
            return Use(raster);
        if (!ArtGathering.IsGathering)
            return Use(Keep(step, Paint(step)));
        // Gathering draws nowhere, so any pixels do until the raster is painted with the others.
        ArtGathering.Want(this, step);
        return null;
    }

    internal int StepFor(float density)
    {
        density = MathF.Min(density, MAX_RASTER_SIDE / MathF.Max(Size.X, Size.Y));
        return Maths.CeilToInt(MathF.Log2(density) * STEPS_PER_DOUBLING - 0.05f);
    }

    /// <summary>A raster that serves this step: its own, the next one up, or for a landscape one drawn just now.</summary>
    internal Raster? Find(int step)
    {
        foreach (var raster in _rasters)
            if (raster.Step == step || raster.Step == step + 1)
                return raster;

        var pixels = PixelsAt(step);
        // When the camera closes in, a landscape is stretched: remaking it would stall the very frame that moves.
        if (pixels.X * pixels.Y > RasterCache.ScreenPixels)
            foreach (var raster in _rasters)
                if (
                    raster.Step < step
                    && raster.Step >= step - STEPS_PER_DOUBLING
                    && raster.LastFrame >= RasterCache.Frame - 1
                )
                    return raster;
        return null;
    }

    /// <summary>Paints a raster of this step, touching nothing of the sprite's but its vectors.</summary>
    internal SKImage Paint(int step)
    {
        var source = Source;
        var pixels = source.Size * MathF.Pow(2f, step / STEPS_PER_DOUBLING);
        var info = new SKImageInfo(Math.Max(1, Maths.CeilToInt(pixels.X)), Math.Max(1, Maths.CeilToInt(pixels.Y)));
        // Most rasters' pixels are fresh pages of their own (see NativeHeap), and blending onto a page never written
        // reads it first: the system then lends its page of zeros, and the write that follows swaps in a page of the
        // raster's own, which every core that runs one of the game's threads must be told of before the write goes on.
        // Painted on every core at once, a window's rasters spent most of their time so, five times what they took
        // alone; cleared first, each page is the raster's own from its first touch. So a raster painted by a thread
        // that paints art for the game's is cleared first. One painted on the game's thread is left as it comes:
        // cleared, the pages its picture never reaches became the process's too, 10 MB more at a battle's highest
        // point, and 4 MB more where only those painted while other threads paint were cleared.
        using var surface = SKSurface.Create(info);
        if (Thread.CurrentThread.IsThreadPoolThread)
            surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(info.Width / source.Size.X, info.Height / source.Size.Y);
        source.Paint(surface.Canvas);
        return surface.Snapshot();
    }

    internal Raster Keep(int step, SKImage image)
    {
        _rasters.Add(RasterCache.Keep(new Raster(step, image, _rasters)));
        return _rasters[^1];
    }

    internal Vector2 PixelsAt(int step) => Size * MathF.Pow(2f, step / STEPS_PER_DOUBLING);

    /// <summary>How many device pixels one unit of the canvas covers at the moment.</summary>
    public static float PixelDensity(SKCanvas canvas) => PixelDensity(canvas.TotalMatrix);

    private static float PixelDensity(in SKMatrix matrix) =>
        MathF.Max(new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());

    internal static float PixelDensity(Matrix3x2 toDevice) =>
        MathF.Max(new Vector2(toDevice.M11, toDevice.M12).Length(), new Vector2(toDevice.M21, toDevice.M22).Length());

    private static Raster Use(Raster raster)
    {
        raster.LastFrame = RasterCache.Frame;
        return raster;
    }

    internal sealed record Loaded(Vector2 Size, Action<SKCanvas> Paint, int Generation);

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
