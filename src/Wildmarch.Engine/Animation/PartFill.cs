using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// Fills one picture turned, stretched or squashed onto pixels in memory as the rasteriser would through a tint, a
/// flash and an opacity: every pixel whose centre the picture covers is read between its four nearest texels, clamped
/// at the picture's edge, and laid over what is there. Both sides hold premultiplied pixels of four bytes in the same
/// order. The rasteriser does the same work for every pixel on floats, at several times the cost.
/// </summary>
internal static unsafe class PartFill
{
    private const int ONE = 1 << 16;
    private const int HALF = ONE / 2;
    private const int WEIGHT_SHIFT = 8;
    private const uint WEIGHT_MASK = 0xFF;
    private const uint PAIRS = 0x00FF00FF;
    private const int ALPHA_SHIFT = 24;
    private const int LANES = 8;

    /// <summary>Whether the processor fills eight pixels at once; the same pixels either way.</summary>
    internal static bool EightAtOnce { get; set; } = Avx2.IsSupported;

    /// <summary>A picture's pixels, and what its colours are multiplied by, each channel in 256ths.</summary>
    /// <param name="channels">Per channel in memory order (first, second, third): the colour's own share.</param>
    /// <param name="lift">The share of the texel's own opacity added to each colour channel, as a flash whitens.</param>
    /// <param name="opacity">The share of the texel's opacity kept.</param>
    public readonly struct Source(
        uint* pixels,
        int rowPixels,
        int width,
        int height,
        (int First, int Second, int Third) channels,
        int lift,
        int opacity
    )
    {
        public readonly uint* Pixels = pixels;
        public readonly int RowPixels = rowPixels;
        public readonly int Width = width;
        public readonly int Height = height;
        public readonly (int First, int Second, int Third) Channels = channels;
        public readonly int Lift = lift;
        public readonly int Opacity = opacity;

        /// <summary>Multiplies by opacity alone, as a picture in its own colours is drawn faded.</summary>
        public bool IsPlain => Channels == (Opacity, Opacity, Opacity) && Lift == 0;
    }

    /// <summary>
    /// Lays the picture over the target's pixels, its pixel (x, y) landing at <paramref name="toDevice"/> of it. The
    /// target holds the device's pixels within <paramref name="area"/> alone, its first at the area's corner. Each
    /// pixel is worked out from the device's own place, whatever the area, so that a frame filled in pieces is the
    /// same to the pixel as one filled whole.
    /// </summary>
    public static void Fill(in Source source, Matrix3x2 toDevice, uint* target, int rowPixels, SKRectI area)
    {
        if (!Matrix3x2.Invert(toDevice, out var toSource) || !IsFinite(toSource) || !IsFinite(toDevice))
            return;
        // The source at each pixel's centre, and its steps across and down.
        var across = new Vector2(toSource.M11, toSource.M12);
        var size = new Vector2(source.Width, source.Height);
        var (du, dv) = (ToFixed(across.X), ToFixed(across.Y));
        var (top, bottom) = RowsCovered(toDevice, size, area);
        for (var y = top; y < bottom; y++)
        {
            var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toSource);
            var (from, to) = Span(start, across, size, area);
            if (from >= to)
                continue;
            FillRow(
                in source,
                target + (long)(y - area.Top) * rowPixels - area.Left,
                from,
                to,
                (int)(ToFixed(start.X) - HALF + (long)from * du),
                (int)(ToFixed(start.Y) - HALF + (long)from * dv),
                (int)du,
                (int)dv
            );
        }
    }

    private static bool IsFinite(Matrix3x2 m) => float.IsFinite(m.M11 + m.M12 + m.M21 + m.M22 + m.M31 + m.M32);

    private static long ToFixed(float value) => (long)Math.Round((double)value * ONE);

    private static (int Top, int Bottom) RowsCovered(Matrix3x2 toDevice, Vector2 size, SKRectI area)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, new(size.X, 0), new(0, size.Y), size])
        {
            var y = Vector2.Transform(corner, toDevice).Y;
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
        }
        return (
            (int)Math.Clamp(MathF.Floor(low), area.Top, area.Bottom),
            (int)Math.Clamp(MathF.Ceiling(high), area.Top, area.Bottom)
        );
    }

    /// <summary>The columns whose centres fall inside the picture along a row, from the device's first column.</summary>
    private static (int From, int To) Span(Vector2 start, Vector2 across, Vector2 size, SKRectI area)
    {
        var (from, to) = ((float)area.Left, (float)area.Right);
        for (var axis = 0; axis < 2; axis++)
        {
            var (at, step, end) = (start[axis], across[axis], size[axis]);
            if (MathF.Abs(step) < 1e-7f)
            {
                if (at < 0f || at >= end)
                    return (0, 0);
                continue;
            }
            var (enter, leave) = ((0f - at) / step, (end - at) / step);
            if (step < 0f)
                (enter, leave) = (leave, enter);
            (from, to) = (MathF.Max(from, enter), MathF.Min(to, leave));
        }
        if (!(from < to))
            return (0, 0);
        return ((int)MathF.Ceiling(from), (int)MathF.Ceiling(to));
    }

    private static void FillRow(in Source source, uint* row, int from, int to, int u, int v, int du, int dv)
    {
        var pixels = source.Pixels;
        var (stride, lastX, lastY) = (source.RowPixels, source.Width - 1, source.Height - 1);
        var plain = source.IsPlain;
        var x = EightAtOnce ? FillEights(in source, row, from, to, u, v, du, dv) : from;
        (u, v) = (u + (x - from) * du, v + (x - from) * dv);
        for (; x < to; x++, u += du, v += dv)
        {
            var (x0, y0) = (u >> 16, v >> 16);
            var (fx, fy) = ((uint)(u >> WEIGHT_SHIFT) & WEIGHT_MASK, (uint)(v >> WEIGHT_SHIFT) & WEIGHT_MASK);
            uint a,
                b,
                c,
                d;
            if ((uint)x0 < (uint)lastX && (uint)y0 < (uint)lastY)
            {
                var texel = pixels + y0 * stride + x0;
                (a, b, c, d) = (texel[0], texel[1], texel[stride], texel[stride + 1]);
            }
            else
            {
                var (left, right) = (Math.Clamp(x0, 0, lastX), Math.Clamp(x0 + 1, 0, lastX));
                var upper = pixels + Math.Clamp(y0, 0, lastY) * stride;
                var lower = pixels + Math.Clamp(y0 + 1, 0, lastY) * stride;
                (a, b, c, d) = (upper[left], upper[right], lower[left], lower[right]);
            }
            if ((a | b | c | d) == 0)
                continue;
            // Most of a flat-coloured picture's texels stand among their like.
            var texelColour = a == b && c == d && a == c ? a : Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
            var colour = plain ? Scale(texelColour, (uint)source.Opacity) : Colour(texelColour, in source);
            var opacity = colour >> ALPHA_SHIFT;
            if (opacity == 0)
                continue;
            var under = row[x];
            row[x] =
                opacity == byte.MaxValue || under == 0 ? colour : colour + Scale255(under, byte.MaxValue - opacity);
        }
    }

    /// <summary>The same as the pixel-by-pixel fill, eight pixels at a time; the columns it reached.</summary>
    private static int FillEights(in Source source, uint* row, int from, int to, int u, int v, int du, int dv)
    {
        if (to - from < LANES)
            return from;
        var pixels = source.Pixels;
        var steps = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var (us, vs) = (Vector256.Create(u) + steps * du, Vector256.Create(v) + steps * dv);
        var (uStep, vStep) = (Vector256.Create(du * LANES), Vector256.Create(dv * LANES));
        var (lastX, lastY) = (Vector256.Create(source.Width - 1), Vector256.Create(source.Height - 1));
        var stride = Vector256.Create(source.RowPixels);
        var weights = Vector256.Create((int)WEIGHT_MASK);
        var plain = source.IsPlain;
        var x = from;
        for (; x + LANES <= to; x += LANES, us += uStep, vs += vStep)
        {
            var (x0, y0) = (us >> 16, vs >> 16);
            var (fx, fy) = ((us >> WEIGHT_SHIFT & weights).AsUInt32(), (vs >> WEIGHT_SHIFT & weights).AsUInt32());
            var (left, right) = (Clamp(x0, lastX), Clamp(x0 + Vector256<int>.One, lastX));
            var upper = Clamp(y0, lastY) * stride;
            var lower = Clamp(y0 + Vector256<int>.One, lastY) * stride;
            var (a, b) = (Gather(pixels, upper + left), Gather(pixels, upper + right));
            var (c, d) = (Gather(pixels, lower + left), Gather(pixels, lower + right));
            // A part's corners and the gaps in its shape are clear.
            if ((a | b | c | d) == Vector256<uint>.Zero)
                continue;
            // Within a flat colour, every texel that each pixel reads is the same.
            var texel =
                ((a ^ b) | (a ^ c) | (a ^ d)) == Vector256<uint>.Zero ? a : Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
            var colour = plain ? Scale(texel, Vector256.Create((uint)source.Opacity)) : Colour(texel, in source);
            var under = Vector256.Load(row + x);
            var kept = Vector256.Create((uint)byte.MaxValue) - (colour >> ALPHA_SHIFT);
            (colour + Scale255(under, kept)).Store(row + x);
        }
        return x;
    }

    private static Vector256<int> Clamp(Vector256<int> value, Vector256<int> last) =>
        Vector256.Max(Vector256.Min(value, last), Vector256<int>.Zero);

    private static Vector256<uint> Gather(uint* pixels, Vector256<int> at) => Avx2.GatherVector256(pixels, at, 4);

    private static Vector256<uint> Lerp(Vector256<uint> from, Vector256<uint> to, Vector256<uint> weight)
    {
        var (pairs, keep) = (Vector256.Create(PAIRS), Vector256.Create(256u) - weight);
        var low = ((from & pairs) * keep + (to & pairs) * weight) >> 8 & pairs;
        var high = ((from >> 8 & pairs) * keep + (to >> 8 & pairs) * weight) & ~pairs;
        return low | high;
    }

    private static Vector256<uint> Scale(Vector256<uint> colour, Vector256<uint> by)
    {
        var pairs = Vector256.Create(PAIRS);
        return ((colour & pairs) * by >> 8 & pairs) | ((colour >> 8 & pairs) * by & ~pairs);
    }

    private static Vector256<uint> Scale255(Vector256<uint> colour, Vector256<uint> by)
    {
        var (pairs, half) = (Vector256.Create(PAIRS), Vector256.Create(0x00800080u));
        var low = (colour & pairs) * by + half;
        var high = (colour >> 8 & pairs) * by + half;
        low = (low + (low >> 8 & pairs)) >> 8 & pairs;
        high = (high + (high >> 8 & pairs)) & ~pairs;
        return low | high;
    }

    private static Vector256<uint> Colour(Vector256<uint> texel, in Source source)
    {
        var channel = Vector256.Create(0xFFu);
        var opacity = texel >> ALPHA_SHIFT;
        var lift = opacity * Vector256.Create((uint)source.Lift) + Vector256.Create(128u);
        var first = ((texel & channel) * Vector256.Create((uint)source.Channels.First) + lift) >> 8;
        var second = ((texel >> 8 & channel) * Vector256.Create((uint)source.Channels.Second) + lift) >> 8;
        var third = ((texel >> 16 & channel) * Vector256.Create((uint)source.Channels.Third) + lift) >> 8;
        var alpha = (opacity * Vector256.Create((uint)source.Opacity) + Vector256.Create(128u)) >> 8;
        return first | second << 8 | third << 16 | alpha << ALPHA_SHIFT;
    }

    // Two channels at a time, each in its own half of the word, weighted in 256ths.
    private static uint Lerp(uint from, uint to, uint weight)
    {
        var keep = 256 - weight;
        var pairs = ((from & PAIRS) * keep + (to & PAIRS) * weight) >> 8 & PAIRS;
        var others = ((from >> 8 & PAIRS) * keep + (to >> 8 & PAIRS) * weight) & ~PAIRS;
        return pairs | others;
    }

    private static uint Scale(uint colour, uint by) =>
        ((colour & PAIRS) * by >> 8 & PAIRS) | ((colour >> 8 & PAIRS) * by & ~PAIRS);

    // By a share in 255ths, rounded, as the rasteriser lays one colour over another.
    private static uint Scale255(uint colour, uint by)
    {
        var pairs = (colour & PAIRS) * by + 0x00800080;
        var others = (colour >> 8 & PAIRS) * by + 0x00800080;
        pairs = (pairs + (pairs >> 8 & PAIRS)) >> 8 & PAIRS;
        others = (others + (others >> 8 & PAIRS)) & ~PAIRS;
        return pairs | others;
    }

    private static uint Colour(uint texel, in Source source)
    {
        var opacity = texel >> ALPHA_SHIFT;
        var lift = opacity * (uint)source.Lift + 128;
        var first = ((texel & 0xFF) * (uint)source.Channels.First + lift) >> 8;
        var second = ((texel >> 8 & 0xFF) * (uint)source.Channels.Second + lift) >> 8;
        var third = ((texel >> 16 & 0xFF) * (uint)source.Channels.Third + lift) >> 8;
        var alpha = (opacity * (uint)source.Opacity + 128) >> 8;
        return first | second << 8 | third << 16 | alpha << ALPHA_SHIFT;
    }
}
