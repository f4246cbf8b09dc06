using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wildmarch.Screens;

/// <summary>
/// The rays' picture turned by the game's own drawing: the raster is read once into rings of samples around its centre,
/// and each pixel of the window's copy is worked out once as a ring and an angle, so that turning the rays only shifts
/// the angle at which every pixel reads its ring. The rays repeat every twelfth of a turn, so a ring holds one twelfth.
/// That costs a small part of the processor's drawing of a turned picture, which filters every pixel it covers. Drawn
/// into calls recorded to be filled later, the copy is kept twice and written in turn, since the frame before may still
/// be filled from the other (see <see cref="Renderer.DrawAhead"/>); drawn straight into pixels, which no frame being
/// filled shares, one copy serves, and the second is made only once a recording needs it.
/// </summary>
internal sealed class TurnedRays : IDisposable
{
    /// <summary>The rays in the picture, evenly spaced (see docs/content.md).</summary>
    private const int RAY_COUNT = 12;

    private const float PERIOD = MathF.Tau / RAY_COUNT;

    // An angle within one repeat, in 65536ths of it.
    private const int ANGLE_BITS = 16;
    private const uint ANGLE_MASK = (1u << ANGLE_BITS) - 1;
    private const uint OUTSIDE = uint.MaxValue;

    // Steps along a ring's repeat at least this many to a pixel of the outermost ring, and fewer than twice as many, so
    // that the picture turns smoothly where it moves the most.
    private const float STEPS_PER_PIXEL = 1;

    private readonly int _side;
    private readonly uint[] _where;
    private readonly (int Left, int Right)[] _rows;
    private readonly SKBitmap?[] _pixels = new SKBitmap?[2];
    private readonly SKImage?[] _images = new SKImage?[2];
    private readonly int _stepShift;
    private uint[] _rings = [];
    private (SKImage Raster, Color Tint)? _read;

    /// <summary>A copy as wide as the rays drawn this many pixels wide.</summary>
    public TurnedRays(float diameter)
    {
        Diameter = diameter;
        _side = Math.Max(2, Maths.CeilToInt(diameter / 2) * 2);
        var radius = _side / 2;
        var steps = (int)BitOperations.RoundUpToPowerOf2((uint)Maths.CeilToInt(PERIOD * radius * STEPS_PER_PIXEL));
        _stepShift = ANGLE_BITS - BitOperations.Log2((uint)steps);
        Steps = steps;
        _where = new uint[_side * _side];
        _rows = new (int, int)[_side];
        Locate(diameter / 2);
    }

    public float Diameter { get; }

    /// <summary>What it keeps: each pixel's place, the rings read and the copies of its pixels.</summary>
    internal long Bytes =>
        sizeof(uint) * ((long)_where.Length + _rings.Length + (long)Copies * _side * _side)
        + (long)_rows.Length * 2 * sizeof(int);

    /// <summary>The copies of its pixels made so far, one or two.</summary>
    internal int Copies => _pixels.Count(pixels => pixels is not null);

    private int Steps { get; }

    /// <summary>
    /// Draws the rays turned by this angle with their centre at this pixel, each pixel read from the rings of the
    /// raster through its tint; only the rows and columns within the canvas's clip are worked out.
    /// </summary>
    public void Draw(SKCanvas canvas, SKImage raster, Color tint, Vector2 center, float angle, SKPaint paint)
    {
        if (_read != (raster, tint))
            Read(raster, tint);
        // Art gathering draws nowhere: no copy is written for it, and every pixel that a frame shows is written anew.
        if (canvas is SKNoDrawCanvas)
            return;
        var (left, top) = ((int)MathF.Round(center.X - _side / 2f), (int)MathF.Round(center.Y - _side / 2f));
        var clip = canvas.DeviceClipBounds;
        var phase = (uint)(int)MathF.Round(angle / PERIOD * (1 << ANGLE_BITS)) & ANGLE_MASK;
        var copy = CopyFor(canvas);
        var (bitmap, image) = Copy(copy);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (firstRow, lastRow) = (Math.Max(0, clip.Top - top), Math.Min(_side, clip.Bottom - top));
        for (var y = firstRow; y < lastRow; y++)
        {
            var (from, to) = _rows[y];
            from = Math.Max(from, clip.Left - left);
            to = Math.Min(to, clip.Right - left);
            var row = y * _side;
            for (var x = from; x < to; x++)
            {
                var where = _where[row + x];
                pixels[row + x] = _rings[
                    (where >> ANGLE_BITS) * (uint)Steps + (((where - phase) & ANGLE_MASK) >> _stepShift)
                ];
            }
        }
        bitmap.NotifyPixelsChanged();
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(image, left, top, SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Which of two copies of pixels that change every frame a frame writes: a frame recorded to be filled later takes
    /// the one of its parity, since the frame before may still be filled from the other; a frame drawn straight into
    /// pixels is drawn only once no frame is being filled, so it always takes the first.
    /// </summary>
    internal static int CopyFor(SKCanvas canvas) => canvas.Surface is null ? (int)(Renderer.Frame & 1) : 0;

    // The images read the bitmaps' pixels, which a frame still being filled may read too.
    public void Dispose()
    {
        for (var copy = 0; copy < _pixels.Length; copy++)
        {
            if (_images[copy] is { } image)
                Renderer.DisposeAfterFilling(image);
            if (_pixels[copy] is { } bitmap)
                Renderer.DisposeAfterFilling(bitmap);
        }
    }

    private (SKBitmap, SKImage) Copy(int copy)
    {
        if (_pixels[copy] is { } kept)
            return (kept, _images[copy]!);
        var bitmap = new SKBitmap(new SKImageInfo(_side, _side));
        bitmap.Erase(SKColors.Transparent);
        var image = SKImage.FromPixels(bitmap.PeekPixels());
        (_pixels[copy], _images[copy]) = (bitmap, image);
        return (bitmap, image);
    }

    // Each pixel's ring and angle, from the centre of the copy, and the span of each row that the round picture covers.
    // A quarter turn is three repeats, so a pixel of the top left quarter gives the same for the three pixels that the
    // quarter turns carry it to.
    private void Locate(float radius)
    {
        var middle = _side / 2;
        var last = _side - 1;
        for (var y = 0; y < middle; y++)
        for (var x = 0; x < middle; x++)
        {
            var (dx, dy) = (x + 0.5f - middle, y + 0.5f - middle);
            var distance = MathF.Sqrt(dx * dx + dy * dy);
            var where = OUTSIDE;
            if (distance < radius)
            {
                var turn = MathF.Atan2(dy, dx) / PERIOD;
                var within = (uint)((turn - MathF.Floor(turn)) * (1 << ANGLE_BITS)) & ANGLE_MASK;
                where = (uint)distance << ANGLE_BITS | within;
            }
            _where[y * _side + x] = where;
            _where[x * _side + last - y] = where;
            _where[(last - y) * _side + last - x] = where;
            _where[(last - x) * _side + y] = where;
        }
        for (var y = 0; y < _side; y++)
        {
            var left = 0;
            while (left < middle && _where[y * _side + left] == OUTSIDE)
                left++;
            _rows[y] = left < middle ? (left, _side - left) : (0, 0);
        }
    }

    /// <summary>Reads the raster into the rings ahead of the first drawing, as that drawing would.</summary>
    public void Prepare(SKImage raster, Color tint)
    {
        if (_read != (raster, tint))
            Read(raster, tint);
    }

    // One repeat of each ring, sampled from the raster between its four nearest pixels and tinted, as the raster
    // tinted first and then sampled would be but for the rounding of each tinted pixel, by a level or two of 255.
    // Each step's direction is the same on every ring, so it is worked out once.
    private void Read(SKImage raster, Color tint)
    {
        var rings = _side / 2;
        if (_rings.Length != rings * Steps)
            _rings = new uint[rings * Steps];
        using var source = new SKBitmap(new SKImageInfo(raster.Width, raster.Height));
        raster.ReadPixels(source.Info, source.GetPixels(), source.RowBytes, 0, 0);
        var texels = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
        var scale = raster.Width / Diameter;
        var (middleX, middleY) = (raster.Width / 2f, raster.Height / 2f);
        var (sines, cosines) = (new float[Steps], new float[Steps]);
        for (var step = 0; step < Steps; step++)
            (sines[step], cosines[step]) = MathF.SinCos((step + 0.5f) / Steps * PERIOD);
        var channels = new Tint(tint);
        for (var ring = 0; ring < rings; ring++)
        {
            var reach = (ring + 0.5f) * scale;
            for (var step = 0; step < Steps; step++)
            {
                var (x, y) = (middleX + reach * cosines[step], middleY + reach * sines[step]);
                _rings[ring * Steps + step] = Sample(texels, raster.Width, raster.Height, x - 0.5f, y - 0.5f, channels);
            }
        }
        _read = (raster, tint);
    }

    /// <summary>
    /// What the three lowest bytes of a pixel are multiplied by, as a tint's filter multiplies them: the pixels are
    /// premultiplied, and the tint leaves their coverage as it is.
    /// </summary>
    private readonly struct Tint
    {
        public readonly float First;
        public readonly float Second;
        public readonly float Third;

        public Tint(Color tint)
        {
            var (red, green, blue, _) = Paints.Rounded(tint, 0);
            (First, Second, Third) =
                SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (blue, green, red) : (red, green, blue);
        }
    }

    private static uint Sample(ReadOnlySpan<uint> texels, int width, int height, float x, float y, Tint tint)
    {
        var (x0, y0) = (Floor(x), Floor(y));
        var (fx, fy) = (x - x0, y - y0);
        var at = y0 * width + x0;
        var (a, b, c, d) =
            x0 >= 0 && y0 >= 0 && x0 < width - 1 && y0 < height - 1
                ? (texels[at], texels[at + 1], texels[at + width], texels[at + width + 1])
                : (
                    Texel(texels, width, height, x0, y0),
                    Texel(texels, width, height, x0 + 1, y0),
                    Texel(texels, width, height, x0, y0 + 1),
                    Texel(texels, width, height, x0 + 1, y0 + 1)
                );
        var (wa, wb, wc, wd) = ((1 - fx) * (1 - fy), fx * (1 - fy), (1 - fx) * fy, fx * fy);
        // Each byte is read as a signed number, which the processor turns into a float at once, where an unsigned one
        // takes several steps.
        var first = wa * (int)(a & 0xFF) + wb * (int)(b & 0xFF) + wc * (int)(c & 0xFF) + wd * (int)(d & 0xFF);
        var second =
            wa * (int)(a >> 8 & 0xFF)
            + wb * (int)(b >> 8 & 0xFF)
            + wc * (int)(c >> 8 & 0xFF)
            + wd * (int)(d >> 8 & 0xFF);
        var third =
            wa * (int)(a >> 16 & 0xFF)
            + wb * (int)(b >> 16 & 0xFF)
            + wc * (int)(c >> 16 & 0xFF)
            + wd * (int)(d >> 16 & 0xFF);
        var fourth = wa * (int)(a >> 24) + wb * (int)(b >> 24) + wc * (int)(c >> 24) + wd * (int)(d >> 24);
        return Rounded(first * tint.First)
            | Rounded(second * tint.Second) << 8
            | Rounded(third * tint.Third) << 16
            | Rounded(fourth) << 24;
    }

    // The whole number at or below, as MathF.Floor gives it.
    private static int Floor(float value)
    {
        var whole = (int)value;
        return whole > value ? whole - 1 : whole;
    }

    private static uint Rounded(float channel) => (uint)Math.Min(255, (int)(channel + 0.5f));

    private static uint Texel(ReadOnlySpan<uint> texels, int width, int height, int x, int y) =>
        x < 0 || y < 0 || x >= width || y >= height ? 0 : texels[y * width + x];
}
