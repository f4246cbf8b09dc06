using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>A surface whose painting costs far more than copying its pixels, such as a gradient over a whole page.</summary>
public interface IPaintedOnce
{
    void Paint(SKCanvas canvas, SKRect bounds);

    /// <summary>How far its painting reaches beyond its bounds, in their units, as an outline astride the edge does.</summary>
    float Reach => 0;
}

/// <summary>
/// Keeps the pixels of a surface that stands still: drawn in two frames running at the same size and at the same place
/// within a pixel, it is painted once into a raster of the pixels it covers, which later frames copy unscaled. A surface
/// that moves or grows is painted each frame as before, so nothing is painted for a frame only. A surface that slides,
/// such as a layer of scenery, may instead be kept as painted from a pixel's corner and copied to whole pixels. The
/// rasters have a budget of their own, so that they never send a sprite's raster away early.
/// </summary>
public static class PaintedOnce
{
    // Below this many pixels painting costs about as much as finding and copying.
    private const float LEAST_PIXELS = 48 * 48;

    // Surfaces drawn lately, a few pages' worth of pictures: past this, the one drawn longest ago is forgotten.
    private const int MOST_KEPT = 2048;

    // In windowfuls of pixels, beside the sprites' own budget: the menu's pages and pictures, and a battle's six
    // layers of scenery.
    private const int BUDGET_SCREENS = 8;

    private static readonly Dictionary<Place, Kept> All = [];
    private static readonly List<Kept> Passing = [];

    // Entries let go of, for the next surfaces met: something that moves is met anew in every frame.
    private static readonly Stack<Kept> Spare = [];
    private static long _sweptFrame;

    // The pixels painted to keep in this frame: a window's second frame would otherwise paint all its pictures again.
    private static (long Frame, long Pixels) _painted;
    private const int PAINTED_SHARE = 4;
    private static long _pixels;

    static PaintedOnce() => GameLoop.OnReset(Clear);

    /// <summary>The pixels kept.</summary>
    public static long Pixels => _pixels;

    /// <summary>Draws the surface from its kept pixels, or paints it as before; nothing while art is gathered.</summary>
    public static void Draw(IPaintedOnce look, SKCanvas canvas, SKRect bounds)
    {
        if (ArtGathering.IsGathering)
            return;
        var matrix = canvas.TotalMatrix;
        var area = SKRect.Inflate(bounds, look.Reach, look.Reach);
        if (!IsUpright(matrix) || area.Width * area.Height * matrix.ScaleX * matrix.ScaleY < LEAST_PIXELS)
        {
            look.Paint(canvas, bounds);
            return;
        }
        var (left, top) = (matrix.TransX + area.Left * matrix.ScaleX, matrix.TransY + area.Top * matrix.ScaleY);
        var (x, y) = (MathF.Floor(left), MathF.Floor(top));
        var place = new Place(look, bounds.Width, bounds.Height, matrix.ScaleX, matrix.ScaleY, left - x, top - y);
        var kept = Find(place);
        if (kept is null)
        {
            Remember(place);
            look.Paint(canvas, bounds);
            return;
        }
        var image = kept.Image(canvas, area, bounds, x, y);
        if (image is null)
        {
            look.Paint(canvas, bounds);
            return;
        }
        var before = DrawCosts.Begin(DrawKind.Images);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
        canvas.Restore();
        DrawCosts.End(before);
    }

    /// <summary>
    /// The pixels of a surface painted at this size and scale with its top left corner on a pixel's corner, to be copied
    /// unscaled to a whole pixel wherever the surface now lies: something that slides would otherwise be painted again
    /// for each place within a pixel. Null until it is asked for in two frames running at one size and scale (the
    /// caller then paints as before), and while art is gathered or the canvas is turned.
    /// </summary>
    public static SKImage? Snapped(IPaintedOnce look, SKCanvas canvas, SKRect bounds)
    {
        var matrix = canvas.TotalMatrix;
        if (ArtGathering.IsGathering || !IsUpright(matrix))
            return null;
        var place = new Place(look, bounds.Width, bounds.Height, matrix.ScaleX, matrix.ScaleY, 0, 0);
        if (Find(place) is { } kept)
        {
            var corner = matrix.MapPoint(bounds.Left, bounds.Top);
            return kept.Image(canvas, bounds, bounds, corner.X, corner.Y);
        }
        Remember(place);
        return null;
    }

    private static void Clear()
    {
        foreach (var kept in All.Values)
            kept.Forget();
        All.Clear();
    }

    // Scaled and moved only, not turned, skewed or mirrored: a copy then lands on the very pixels.
    private static bool IsUpright(SKMatrix matrix) =>
        matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 } && matrix.ScaleX > 0 && matrix.ScaleY > 0;

    private static Kept? Find(Place place)
    {
        Sweep();
        return All.GetValueOrDefault(place);
    }

    // Once a frame, forgets the surfaces seen once that did not stand still: something that moves is met at a new
    // place in every frame.
    private static void Sweep()
    {
        if (_sweptFrame == RasterCache.Frame)
            return;
        _sweptFrame = RasterCache.Frame;
        foreach (var kept in All.Values)
            if (!kept.HasPixels && kept.LastFrame < RasterCache.Frame - 1)
                Passing.Add(kept);
        foreach (var kept in Passing)
        {
            All.Remove(kept.Place);
            Spare.Push(kept);
        }
        Passing.Clear();
    }

    private static void Remember(Place place)
    {
        if (All.Count >= MOST_KEPT)
            Forget(Oldest(withPixels: false));
        var kept = Spare.TryPop(out var spare) ? spare : new Kept();
        kept.Start(place);
        All[place] = kept;
    }

    // Makes room for a raster of this many pixels, letting go of those drawn longest ago, never one of this frame.
    private static void MakeRoom(long pixels)
    {
        var budget = RasterCache.ScreenPixels * BUDGET_SCREENS;
        while (
            _pixels + pixels > budget && Oldest(withPixels: true) is { } oldest && oldest.LastFrame < RasterCache.Frame
        )
            oldest.Forget();
    }

    // A quarter of a windowful of pixels a frame, and always the first surface: the rest are painted as before until a
    // later frame, so that no frame pays for a whole window's pictures twice.
    private static bool MayPaint(long pixels)
    {
        if (_painted.Frame != RasterCache.Frame)
            _painted = (RasterCache.Frame, 0);
        if (_painted.Pixels > 0 && _painted.Pixels + pixels > RasterCache.ScreenPixels / PAINTED_SHARE)
            return false;
        _painted.Pixels += pixels;
        return true;
    }

    private static Kept? Oldest(bool withPixels)
    {
        Kept? oldest = null;
        foreach (var kept in All.Values)
            if ((!withPixels || kept.HasPixels) && (oldest is null || kept.LastFrame < oldest.LastFrame))
                oldest = kept;
        return oldest;
    }

    private static void Forget(Kept? kept)
    {
        if (kept is null)
            return;
        kept.Forget();
        All.Remove(kept.Place);
        Spare.Push(kept);
    }

    /// <summary>What decides the pixels: the surface, its size, the scale, and where it starts within a pixel.</summary>
    private readonly record struct Place(
        IPaintedOnce Look,
        float Width,
        float Height,
        float ScaleX,
        float ScaleY,
        float OffsetX,
        float OffsetY
    );

    private sealed class Kept
    {
        private SKImage? _image;

        public Place Place { get; private set; }

        public long LastFrame { get; private set; }

        public bool HasPixels => _image is not null;

        public void Start(Place place) => (Place, LastFrame) = (place, RasterCache.Frame);

        /// <summary>
        /// The pixels of the area the surface's painting reaches, painted now if this surface stood here in the frame
        /// before; null otherwise.
        /// </summary>
        public SKImage? Image(SKCanvas canvas, SKRect area, SKRect bounds, float x, float y)
        {
            var stoodStill = LastFrame >= RasterCache.Frame - 1;
            LastFrame = RasterCache.Frame;
            if (_image is not null || !stoodStill)
                return _image;
            var matrix = canvas.TotalMatrix;
            var right = matrix.TransX + area.Right * matrix.ScaleX;
            var bottom = matrix.TransY + area.Bottom * matrix.ScaleY;
            var info = new SKImageInfo(Maths.CeilToInt(right - x), Maths.CeilToInt(bottom - y));
            var pixels = (long)info.Width * info.Height;
            if (!MayPaint(pixels))
                return null;
            MakeRoom(pixels);
            using var surface = SKSurface.Create(info);
            surface.Canvas.Translate(-x, -y);
            surface.Canvas.Concat(matrix);
            Place.Look.Paint(surface.Canvas, bounds);
            _image = surface.Snapshot();
            _pixels += (long)info.Width * info.Height;
            return _image;
        }

        public void Forget()
        {
            if (_image is null)
                return;
            _pixels -= (long)_image.Width * _image.Height;
            _image.Dispose();
            _image = null;
        }
    }
}
