using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// One pose of a figure filled by our own code, for a frame that lands in pixels in memory: its parts, gathered as the
/// frame is recorded, are laid by <see cref="PartFill"/> into a scratch of the filling thread's own the size of the
/// figure within the clip, which is then copied upright in one call. The rasteriser spent most of a crowded battle's
/// figures on setting up and filtering each turned part; the copy costs about what a plain picture does.
/// </summary>
internal sealed unsafe class FigureFill : SKDrawable
{
    private const int SCRATCH_STEP = 64;
    private const int FIRST_PARTS = 16;
    private const float SHARE = 256f;

    // Two, since a frame is recorded while the one before is filled: each frame takes from the one of its parity.
    private static readonly List<FigureFill>[] Pools =
    [
        [],
        [],
    ];
    private static readonly int[] Taken = new int[2];
    private static readonly long[] TakenIn = [-1, -1];
    private static readonly SKSamplingOptions Copying = new(SKFilterMode.Nearest);
    private static Exception? _failure;

    [ThreadStatic]
    private static Scratch? _scratch;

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
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
            throw new InvalidOperationException($"A figure could not be filled: {failure.Message}", failure);
        var parity = (int)(Renderer.Frame & 1);
        if (TakenIn[parity] != Renderer.Frame)
            (TakenIn[parity], Taken[parity]) = (Renderer.Frame, 0);
        var pool = Pools[parity];
        if (Taken[parity] == pool.Count)
            pool.Add(new FigureFill());
        var fill = pool[Taken[parity]++];
        (fill._count, fill._bounds) = (0, SKRect.Empty);
        return fill;
    }

    /// <summary>Gives back the fill last taken, unused.</summary>
    public static void GiveBack() => Taken[Renderer.Frame & 1]--;

    public int Count => _count;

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
        _pieces[_count++] = new Piece(source, toCanvas);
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
            Interlocked.CompareExchange(ref _failure, error, null);
        }
    }

    private void Fill(SKCanvas canvas)
    {
        var toDevice = FromSkia(canvas.TotalMatrix);
        var clip = canvas.DeviceClipBounds;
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
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var scratch = _scratch ??= new Scratch();
        var pixels = scratch.Clear(area.Width, area.Height);
        for (var i = 0; i < _count; i++)
            PartFill.Fill(_pieces[i].Source, _pieces[i].ToCanvas * toDevice, pixels, scratch.Width, area);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(
            scratch.Image,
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

    private readonly struct Piece(PartFill.Source source, Matrix3x2 toCanvas)
    {
        public readonly PartFill.Source Source = source;
        public readonly Matrix3x2 ToCanvas = toCanvas;
    }

    /// <summary>A thread's scratch pixels, grown to the largest figure it has filled and never shrunk.</summary>
    private sealed class Scratch
    {
        public static readonly SKColorType Kind = SKImageInfo.PlatformColorType;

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

        private static int Round(int side) => (side + SCRATCH_STEP - 1) / SCRATCH_STEP * SCRATCH_STEP;
    }
}
