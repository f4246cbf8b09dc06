using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// One pose of a figure filled by our own code, for a frame that lands in pixels in memory: its parts, gathered as the
/// frame is recorded, are laid by <see cref="PartFill"/> into a scratch of the filling thread's own the size of the
/// figure within the clip, which is then copied upright in one call. The rasteriser spent most of a crowded battle's
/// figures on setting up and filtering each turned part; the copy costs about what a plain picture does.
/// </summary>
internal sealed unsafe class FigureFill : FramePooled<FigureFill>
{
    private const int SCRATCH_STEP = 64;
    private const int FIRST_PARTS = 16;
    private const float SHARE = 256f;

    private static readonly SKSamplingOptions Copying = new(SKFilterMode.Nearest);

    [ThreadStatic]
    private static Scratch? _scratch;

    // Counts the changes of scene, so that a filling thread knows when its scratch is of a scene that is gone.
    private static int _scene;

    private Piece[] _pieces = new Piece[FIRST_PARTS];
    private int _count;
    private SKRect _bounds;

    private FigureFill() { }

    /// <summary>
    /// A fill of no parts, for this frame. Each frame's fills are kept until the frame after next takes them, by which
    /// time the frame has been filled.
    /// </summary>
    public static FigureFill Take()
    {
        var fill = Take(static () => new FigureFill(), "A figure could not be filled", out _);
        (fill._count, fill._bounds) = (0, SKRect.Empty);
        return fill;
    }

    public int Count => _count;

    /// <summary>The figures whose pose stood still and is copied from pixels kept for it.</summary>
    internal static int PosesKept => Still.WithPixels;

    /// <summary>
    /// Lets go, at a change of scene, of every pose kept and of the figures they were kept for: the frames that would let
    /// them go are only those drawn straight into pixels, so those of a battle left paused would stay behind otherwise.
    /// Each thread's scratch, grown to the largest figure it has filled, is made anew at the next scene's first figure.
    /// </summary>
    internal static void ForgetScene()
    {
        Still.ForgetAll();
        Interlocked.Increment(ref _scene);
    }

    /// <summary>
    /// Adds a part's raster, its pixel (x, y) landing at <paramref name="toCanvas"/> of the canvas as it stands at the
    /// fill's drawing. False where the raster's pixels are not this filler's kind.
    /// </summary>
    public bool Add(Raster raster, Matrix3x2 toCanvas, Color tint, float flash)
    {
        if (raster.Pixels == IntPtr.Zero || raster.Image.ColorType != Scratch.Kind)
            return false;
        var source = ToSource(raster, tint, flash);
        if (source.Opacity == 0)
            return true;
        if (_count == _pieces.Length)
            Array.Resize(ref _pieces, _count * 2);
        if (Corners(toCanvas, new Vector2(source.Width, source.Height)) is not { } corners)
            return true;
        _bounds = _count == 0 ? corners : SKRect.Union(_bounds, corners);
        _pieces[_count++] = new Piece(source, toCanvas, raster);
        return true;
    }

    protected override SKRect OnGetBounds() => _bounds;

    // Called by the drawing library, which an exception would bring down: one is kept for the game's thread to raise.
    protected override void OnDraw(SKCanvas canvas)
    {
        try
        {
            Fill(canvas);
        }
        catch (Exception error)
        {
            Keep(error);
        }
    }

    private void Fill(SKCanvas canvas)
    {
        var toDevice = FromSkia(canvas.TotalMatrix);
        if (Area(toDevice, canvas.DeviceClipBounds) is not { } area)
            return;
        var scratch = ThreadScratch();
        FillInto(scratch.Clear(area.Width, area.Height), scratch.Width, toDevice, area);
        Copy(canvas, scratch.Image, area);
    }

    /// <summary>
    /// Draws the pose at once, as <see cref="SKCanvas.DrawDrawable(SKDrawable, float, float)"/> would, for a frame drawn
    /// straight into pixels, which no frame being filled shares. A pose that lands on the very pixels it did in the frame
    /// before, as a figure's in a battle paused behind a window does, is filled the second time into pixels kept for the
    /// figure that <paramref name="owner"/> is, and copied from them from then on: the same pixels as filled anew.
    /// </summary>
    public void DrawStraight(SKCanvas canvas, object owner)
    {
        Still.Sweep();
        var toDevice = FromSkia(canvas.TotalMatrix);
        if (Area(toDevice, canvas.DeviceClipBounds) is not { } area)
            return;
        if (Still.For(owner) is not { } still)
        {
            // Drawn once already in this frame, as a figure's afterimages are: only the first pose is kept.
            var scratch = ThreadScratch();
            FillInto(scratch.Clear(area.Width, area.Height), scratch.Width, toDevice, area);
            Copy(canvas, scratch.Image, area);
            return;
        }
        if (!still.Holds(_pieces.AsSpan(0, _count), toDevice, area))
        {
            still.Take(_pieces.AsSpan(0, _count), toDevice, area);
            var scratch = ThreadScratch();
            FillInto(scratch.Clear(area.Width, area.Height), scratch.Width, toDevice, area);
            Copy(canvas, scratch.Image, area);
            return;
        }
        if (still.Image is not { } kept)
        {
            FillInto(still.Pixels(area), area.Width, toDevice, area);
            kept = still.Filled();
        }
        Copy(canvas, kept, area);
    }

    /// <summary>The calling thread's scratch, made anew at the first use of a scene.</summary>
    internal static Scratch ThreadScratch()
    {
        var scene = Volatile.Read(ref _scene);
        if (_scratch is { } scratch && scratch.Scene == scene)
            return scratch;
        _scratch?.Dispose();
        return _scratch = new Scratch(scene);
    }

    /// <summary>The device's pixels that the parts reach within the clip, or null where they reach none.</summary>
    private SKRectI? Area(Matrix3x2 toDevice, SKRectI clip)
    {
        var (left, top, right, bottom) = (clip.Right, clip.Bottom, clip.Left, clip.Top);
        for (var i = 0; i < _count; i++)
        {
            var size = new Vector2(_pieces[i].Source.Width, _pieces[i].Source.Height);
            if (Corners(_pieces[i].ToCanvas * toDevice, size) is not { } corners)
                continue;
            (left, top) = (
                Math.Min(left, (int)MathF.Floor(corners.Left)),
                Math.Min(top, (int)MathF.Floor(corners.Top))
            );
            right = Math.Max(right, (int)MathF.Ceiling(corners.Right));
            bottom = Math.Max(bottom, (int)MathF.Ceiling(corners.Bottom));
        }
        var area = new SKRectI(
            Math.Max(left, clip.Left),
            Math.Max(top, clip.Top),
            Math.Min(right, clip.Right),
            Math.Min(bottom, clip.Bottom)
        );
        return area.Width <= 0 || area.Height <= 0 ? null : area;
    }

    // The target holds the area's pixels alone, cleared, its first at the area's corner.
    private void FillInto(uint* pixels, int rowPixels, Matrix3x2 toDevice, SKRectI area)
    {
        for (var i = 0; i < _count; i++)
            PartFill.Fill(_pieces[i].Source, _pieces[i].ToCanvas * toDevice, pixels, rowPixels, area);
    }

    /// <summary>Copies the first pixels of <paramref name="filled"/> upright onto the area of the device.</summary>
    internal static void Copy(SKCanvas canvas, SKImage filled, SKRectI area)
    {
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(
            filled,
            SKRect.Create(area.Width, area.Height),
            SKRect.Create(area.Left, area.Top, area.Width, area.Height),
            Copying
        );
        canvas.Restore();
    }

    /// <summary>The tint, flash and opacity as the picture's filter would apply them at 8 bits.</summary>
    internal static PartFill.Source ToSource(Raster raster, Color tint, float flash)
    {
        var colour = Paints.Rounded(tint, flash);
        var opacity = (byte)(Maths.Clamp01(tint.A) * byte.MaxValue + 0.5f) / (float)byte.MaxValue;
        var kept = (1f - colour.Flash) * opacity;
        var (first, third) = Scratch.Kind == SKColorType.Bgra8888 ? (colour.B, colour.R) : (colour.R, colour.B);
        return new PartFill.Source(
            (uint*)raster.Pixels,
            raster.RowBytes / sizeof(uint),
            raster.Image.Width,
            raster.Image.Height,
            (Share(first * kept), Share(colour.G * kept), Share(third * kept)),
            Share(colour.Flash * opacity),
            Share(opacity)
        );
    }

    private static int Share(float value) => (int)MathF.Round(value * SHARE);

    /// <summary>The rectangle about a picture's corners, or null where the transform is not finite.</summary>
    private static SKRect? Corners(Matrix3x2 transform, Vector2 size)
    {
        var (a, b) = (Vector2.Transform(Vector2.Zero, transform), Vector2.Transform(size, transform));
        var (c, d) = (Vector2.Transform(new(size.X, 0), transform), Vector2.Transform(new(0, size.Y), transform));
        var (min, max) = (
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
        return float.IsFinite(min.X + min.Y + max.X + max.Y) ? new SKRect(min.X, min.Y, max.X, max.Y) : null;
    }

    private static Matrix3x2 FromSkia(SKMatrix m) => new(m.ScaleX, m.SkewY, m.SkewX, m.ScaleY, m.TransX, m.TransY);

    private readonly struct Piece(PartFill.Source source, Matrix3x2 toCanvas, Raster raster)
    {
        public readonly PartFill.Source Source = source;
        public readonly Matrix3x2 ToCanvas = toCanvas;

        // Held, so that a raster dropped and another painted at the same address is never taken for it.
        public readonly Raster Raster = raster;

        public bool IsSame(in Piece other) =>
            ReferenceEquals(Raster, other.Raster)
            && ToCanvas == other.ToCanvas
            && Source.Channels == other.Source.Channels
            && Source.Lift == other.Source.Lift
            && Source.Opacity == other.Source.Opacity;
    }

    /// <summary>
    /// The pose a figure drew straight into pixels in the last frame, and once it was drawn alike in two frames running,
    /// its pixels. A figure not drawn in the frame before lets its pixels go.
    /// </summary>
    private sealed class Still
    {
        private static readonly Dictionary<object, Still> Kept = new(ReferenceEqualityComparer.Instance);
        private static readonly List<object> Gone = [];
        private static long _sweptIn = -1;

        private Piece[] _pieces = [];
        private int _count;
        private Matrix3x2 _toDevice;
        private SKRectI _area;
        private long _drawnIn = -1;
        private SKBitmap? _pixels;

        /// <summary>The pose's pixels, once it has been filled into them.</summary>
        public SKImage? Image { get; private set; }

        public static int WithPixels => Kept.Values.Count(still => still.Image is not null);

        /// <summary>The figure's, for its first pose drawn in this frame; null for another.</summary>
        public static Still? For(object owner)
        {
            if (!Kept.TryGetValue(owner, out var still))
                Kept[owner] = still = new Still();
            else if (still._drawnIn == Renderer.Frame)
                return null;
            return still;
        }

        /// <summary>Once a frame, lets go of the figures not drawn in the frame before.</summary>
        public static void Sweep()
        {
            if (_sweptIn == Renderer.Frame)
                return;
            _sweptIn = Renderer.Frame;
            foreach (var (owner, still) in Kept)
                if (still._drawnIn < Renderer.Frame - 1)
                    Gone.Add(owner);
            foreach (var owner in Gone)
            {
                Kept[owner].Forget();
                Kept.Remove(owner);
            }
            Gone.Clear();
        }

        public static void ForgetAll()
        {
            foreach (var still in Kept.Values)
                still.Forget();
            Kept.Clear();
        }

        /// <summary>Whether it was drawn in the frame before as this pose lands now; it is drawn in this frame.</summary>
        public bool Holds(ReadOnlySpan<Piece> pieces, Matrix3x2 toDevice, SKRectI area)
        {
            var wasBefore = _drawnIn == Renderer.Frame - 1;
            _drawnIn = Renderer.Frame;
            if (!wasBefore || _count != pieces.Length || _toDevice != toDevice || _area != area)
                return false;
            for (var i = 0; i < pieces.Length; i++)
                if (!_pieces[i].IsSame(pieces[i]))
                    return false;
            return true;
        }

        public void Take(ReadOnlySpan<Piece> pieces, Matrix3x2 toDevice, SKRectI area)
        {
            Forget();
            if (_pieces.Length < pieces.Length)
                _pieces = new Piece[pieces.Length];
            pieces.CopyTo(_pieces);
            (_count, _toDevice, _area) = (pieces.Length, toDevice, area);
        }

        /// <summary>Cleared pixels for the area, its first at the area's corner, rows of the area's width.</summary>
        public uint* Pixels(SKRectI area)
        {
            _pixels = new SKBitmap(new SKImageInfo(area.Width, area.Height, Scratch.Kind, SKAlphaType.Premul));
            _pixels.Erase(SKColors.Transparent);
            return (uint*)_pixels.GetPixels();
        }

        /// <summary>The pixels as filled, shown as an image that reads them where they lie.</summary>
        public SKImage Filled() => Image = SKImage.FromPixels(_pixels!.PeekPixels());

        // Drawn only straight into pixels, so no frame being filled reads them.
        private void Forget()
        {
            Image?.Dispose();
            _pixels?.Dispose();
            (Image, _pixels) = (null, null);
        }
    }

    /// <summary>A thread's scratch pixels, grown to the largest figure it has filled in a scene.</summary>
    internal sealed class Scratch(int scene)
    {
        public static readonly SKColorType Kind = SKImageInfo.PlatformColorType;

        public int Scene { get; } = scene;

        private uint[] _pixels = [];

        public int Width { get; private set; }
        public int Height { get; private set; }
        public SKImage Image { get; private set; } = null!;

        /// <summary>The first <paramref name="width"/> by <paramref name="height"/> pixels, cleared.</summary>
        public uint* Clear(int width, int height)
        {
            if (width > Width || height > Height)
                Grow(Math.Max(width, Width), Math.Max(height, Height));
            for (var row = 0; row < height; row++)
                _pixels.AsSpan(row * Width, width).Clear();
            return (uint*)Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0);
        }

        private void Grow(int width, int height)
        {
            (Width, Height) = (Round(width), Round(height));
            _pixels = GC.AllocateArray<uint>(Width * Height, pinned: true);
            Image?.Dispose();
            var info = new SKImageInfo(Width, Height, Kind, SKAlphaType.Premul);
            Image = SKImage.FromPixels(info, Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0), Width * sizeof(uint));
        }

        /// <summary>Only on its own thread, the one that draws from it.</summary>
        public void Dispose() => Image?.Dispose();

        private static int Round(int side) => (side + SCRATCH_STEP - 1) / SCRATCH_STEP * SCRATCH_STEP;
    }
}
