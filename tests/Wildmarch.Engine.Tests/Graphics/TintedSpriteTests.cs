using SkiaSharp;
using Wildmarch.Engine.Graphics;

namespace Wildmarch.Engine.Tests.Graphics;

public sealed class TintedSpriteTests
{
    private const int SIDE = 64;
    private const float TINT_STEPS = 31f;

    // Rounding to 8 bits a channel, once more than a colour matrix on floats does.
    private const int ROUNDING = 3;

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);

    private readonly Sprite _sprite = TestPictures.Ringed("test/ringed");

    [Theory]
    [InlineData(1f, 0.5f, 0.25f, 1f, 0f)]
    [InlineData(0.8f, 0.6f, 1f, 0.6f, 0f)]
    [InlineData(1f, 1f, 1f, 1f, 0.5f)]
    [InlineData(0.4f, 0.9f, 0.7f, 0.8f, 0.75f)]
    public void A_tinted_and_flashing_picture_is_its_picture_multiplied_then_whitened_and_looks_the_same_each_time(
        float red,
        float green,
        float blue,
        float alpha,
        float flash
    )
    {
        var tint = new Color(red, green, blue, alpha);
        foreach (var degrees in new[] { 0f, 23f })
        {
            var first = Drawn(degrees, canvas => _sprite.Draw(canvas, Target, Paints.Image(tint, flash)));
            var again = Drawn(degrees, canvas => _sprite.Draw(canvas, Target, Paints.Image(tint, flash)));
            Assert.Equal(first, again);
            // Upright, the plain picture is stretched on another path, which may land a pixel's edge a little
            // otherwise; turned, both take the same one.
            if (degrees == 0f)
                continue;
            Assert.InRange(LargestDifference(Reference(degrees, tint, flash), first), 0, ROUNDING);
        }
    }

    /// <summary>The raster drawn through the colour matrix that tinted and flashed pictures were drawn through.</summary>
    private byte[] Reference(float degrees, Color tint, float flash)
    {
        using var matrix = Matrix(tint, flash);
        using var paint = new SKPaint();
        paint.Color = SKColors.White.WithAlpha(Byte(tint.A));
        paint.ColorFilter = matrix;
        using var bitmap = new SKBitmap(SIDE, SIDE);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Ground);
        canvas.RotateDegrees(degrees, SIDE / 2f, SIDE / 2f);
        canvas.DrawImage(_sprite.Raster(1f), Target, Linear, paint);
        return bitmap.Bytes;
    }

    private static SKColor Ground => new(40, 80, 160);

    private static SKRect Target => SKRect.Create(12.3f, 11.6f, 40f, 40f);

    private static byte[] Drawn(float degrees, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(SIDE, SIDE);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Ground);
        canvas.RotateDegrees(degrees, SIDE / 2f, SIDE / 2f);
        draw(canvas);
        return bitmap.Bytes;
    }

    /// <summary>The tint's gain on each channel and the flash's lift, on the colour before its coverage.</summary>
    private static SKColorFilter Matrix(Color tint, float flash)
    {
        // Tints and flashes come in steps, so that they share their filters.
        static float Stepped(float unit) => MathF.Round(unit * TINT_STEPS) / TINT_STEPS;
        var gain = new[] { Stepped(tint.R), Stepped(tint.G), Stepped(tint.B) };
        flash = Stepped(flash);
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            matrix[row * 5 + row] = gain[row] * (1f - flash);
            matrix[row * 5 + 4] = flash;
        }
        matrix[18] = 1f;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    private static byte Byte(float unit) => (byte)MathF.Round(unit * byte.MaxValue);

    private static int LargestDifference(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Max();
}
