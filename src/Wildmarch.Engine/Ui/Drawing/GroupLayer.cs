using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>
/// The off-screen picture of a faded or grey group, drawn on the processor. The drawing library blends a layer saved
/// with a grey filter back through that filter on floats, which cost a locked cell or a button unable to act far more
/// than its drawing. So the group is drawn into pixels kept from frame to frame, one set for each depth of groups
/// within groups, as large as the largest group drawn at that depth; greyed here at 16 bits of fraction a weight (a
/// matrix without a lift gives the same colour from premultiplied pixels as from straight ones); and laid onto the
/// canvas as a picture faded to the group's opacity. Within a level or two of 255 that is what the layer gives, but
/// for a few smoothed edges of outlined text. On a graphics card, while art is gathered, for calls recorded to be
/// played later and for a group over half the window, the canvas's own layer is used.
/// </summary>
internal static class GroupLayer
{
    // Scratch pixels grow by this much at a time, so that groups of slightly larger sizes do not make them again.
    private const int GROWTH = 64;

    // A group drawn apart covers at most this share of the window: half.
    private const int LARGEST_SHARE = 2;

    private static readonly List<ScratchPixels?> Scratch = [];
    private static int _depth;
    private static readonly SKPaint Paint = new();

    // The luminance of a colour, as the grey filter weighs it.
    private const float LUMA_RED = 0.3f;
    private const float LUMA_GREEN = 0.59f;
    private const float LUMA_BLUE = 0.11f;
    private const int SHIFT = 16;
    private const float ONE = 1 << SHIFT;
    private const int HALF = 1 << (SHIFT - 1);

    static GroupLayer() => GameLoop.OnReset(Clear);

    /// <summary>The pixels kept for groups, at every depth.</summary>
    public static long KeptPixels { get; private set; }

    /// <summary>
    /// Whether a group that covers these bounds in the canvas's present units is drawn apart, straight into pixels on
    /// the processor and outside of gathering, and where on the canvas it lies, empty when it falls outside the
    /// canvas's clip. Calls recorded to be played later would need a copy of the group's pixels each, and a group
    /// larger than half the window, such as a window fading in, would keep as many scratch pixels: those are drawn in
    /// the canvas's layer as before.
    /// </summary>
    public static bool Applies(SKCanvas canvas, Rect bounds, out SKRectI area)
    {
        area = default;
        if (ArtGathering.IsGathering || canvas.Context is not null || canvas.Surface is null)
            return false;
        var mapped = canvas.TotalMatrix.MapRect(new SKRect(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y));
        var reach = new SKRectI(
            (int)MathF.Floor(mapped.Left),
            (int)MathF.Floor(mapped.Top),
            (int)MathF.Ceiling(mapped.Right),
            (int)MathF.Ceiling(mapped.Bottom)
        );
        var clip = canvas.DeviceClipBounds;
        if (!reach.IntersectsWith(clip))
            return true;
        reach.Intersect(clip);
        if ((long)reach.Width * reach.Height > RasterCache.ScreenPixels / LARGEST_SHARE)
            return false;
        area = reach;
        return true;
    }

    /// <summary>A canvas for the group, clear and set at the canvas's place. Each begun must be ended.</summary>
    public static SKCanvas Begin(SKCanvas canvas, SKRectI area)
    {
        var scratch = Reserve(area.Width, area.Height).Canvas;
        scratch.RestoreToCount(1);
        scratch.Save();
        scratch.ClipRect(SKRect.Create(area.Width, area.Height));
        scratch.Clear(SKColors.Transparent);
        scratch.SetMatrix(SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(canvas.TotalMatrix));
        return scratch;
    }

    /// <summary>
    /// Lays the group's pixels onto the canvas faded to this opacity, as the canvas's layer would have, greyed first
    /// by their luminance times this gain when it is given.
    /// </summary>
    public static void End(SKCanvas canvas, SKRectI area, Vector3? grey, float opacity)
    {
        var scratch = Scratch[--_depth]!;
        scratch.Surface.Canvas.RestoreToCount(1);
        var before = DrawCosts.Begin(DrawKind.FilteredImages);
        if (grey is { } gain)
            Greyed(scratch, area, gain);
        Paint.Color = SKColors.White.WithAlpha((byte)MathF.Round(Maths.Clamp01(opacity) * byte.MaxValue));
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(scratch.Image, SKRect.Create(area.Width, area.Height), area, SKSamplingOptions.Default, Paint);
        canvas.Restore();
        DrawCosts.End(before);
    }

    /// <summary>Greys premultiplied pixels in place, each channel its gain times the luminance.</summary>
    private static unsafe void Greyed(ScratchPixels scratch, SKRectI area, Vector3 gain)
    {
        var rowWords = scratch.Width;
        var pixels = new Span<uint>((void*)scratch.Pixels, scratch.Width * scratch.Height);
        var redFirst = SKImageInfo.PlatformColorType == SKColorType.Rgba8888;
        var (first, third) = redFirst ? (LUMA_RED, LUMA_BLUE) : (LUMA_BLUE, LUMA_RED);
        // Channel weights in 16 fractional bits: each output channel is its gain times the luminance.
        Span<int> weights = stackalloc int[9];
        for (var channel = 0; channel < 3; channel++)
        {
            var channelGain = gain[redFirst ? channel : 2 - channel];
            weights[channel * 3] = (int)MathF.Round(channelGain * first * ONE);
            weights[channel * 3 + 1] = (int)MathF.Round(channelGain * LUMA_GREEN * ONE);
            weights[channel * 3 + 2] = (int)MathF.Round(channelGain * third * ONE);
        }
        for (var y = 0; y < area.Height; y++)
        {
            var row = pixels.Slice(y * rowWords, area.Width);
            for (var x = 0; x < row.Length; x++)
            {
                var pixel = row[x];
                if (pixel == 0)
                    continue;
                int c0 = (int)(pixel & 0xFF),
                    c1 = (int)(pixel >> 8 & 0xFF),
                    c2 = (int)(pixel >> 16 & 0xFF);
                var o0 = (uint)((weights[0] * c0 + weights[1] * c1 + weights[2] * c2 + HALF) >> SHIFT);
                var o1 = (uint)((weights[3] * c0 + weights[4] * c1 + weights[5] * c2 + HALF) >> SHIFT);
                var o2 = (uint)((weights[6] * c0 + weights[7] * c1 + weights[8] * c2 + HALF) >> SHIFT);
                row[x] = (pixel & 0xFF000000) | o2 << 16 | o1 << 8 | o0;
            }
        }
    }

    private static SKSurface Reserve(int width, int height)
    {
        if (_depth == Scratch.Count)
            Scratch.Add(null);
        var kept = Scratch[_depth++];
        if (kept is not null && kept.Width >= width && kept.Height >= height)
            return kept.Surface;
        var (oldWidth, oldHeight) = kept is null ? (0, 0) : (kept.Width, kept.Height);
        var info = new SKImageInfo(Math.Max(oldWidth, Grown(width)), Math.Max(oldHeight, Grown(height)));
        KeptPixels += (long)info.Width * info.Height - (long)oldWidth * oldHeight;
        kept?.Dispose();
        Scratch[_depth - 1] = kept = new ScratchPixels(info);
        return kept.Surface;
    }

    private static int Grown(int size) => (size + GROWTH - 1) / GROWTH * GROWTH;

    /// <summary>Pixels of its own, a canvas to draw into them and a picture that reads them as they stand.</summary>
    private sealed unsafe class ScratchPixels : IDisposable
    {
        public ScratchPixels(SKImageInfo info)
        {
            (Width, Height) = (info.Width, info.Height);
            Pixels = (nint)NativeMemory.AllocZeroed((nuint)info.BytesSize);
            Surface = SKSurface.Create(info, Pixels, info.RowBytes);
            Image = SKImage.FromPixels(info, Pixels, info.RowBytes);
        }

        public int Width { get; }

        public int Height { get; }

        public nint Pixels { get; }

        public SKSurface Surface { get; }

        public SKImage Image { get; }

        public void Dispose()
        {
            Surface.Dispose();
            Image.Dispose();
            NativeMemory.Free((void*)Pixels);
        }
    }

    private static void Clear()
    {
        foreach (var scratch in Scratch)
            scratch?.Dispose();
        Scratch.Clear();
        (_depth, KeptPixels) = (0, 0);
    }
}
