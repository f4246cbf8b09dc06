/*
 * Renders a turned ground twice, bare and with a sprite drawn over it at a tiny alpha, and
 * compares the bytes to see whether the draw left any trace. On a scale of 255 the alphas 0.001
 * and 0.01 come to about 0.26 and 2.55, either side of half a step.
 */
using SkiaSharp;
using Wildmarch.Engine.Graphics;

namespace Wildmarch.Engine.Tests.Graphics;

public sealed class FadedSpriteTests
{
    private const int SIDE = 64;

    private readonly Sprite _disc = new(
        "test/faded",
        new(40f),
        canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(255, 120, 60) };
            canvas.DrawCircle(20f, 20f, 18f, paint);
        }
    );

    [Theory]
    [InlineData(0.001f, false, true)]
    [InlineData(0.001f, true, true)]
    [InlineData(0.01f, false, false)]
    public void A_picture_faded_to_nothing_changes_no_pixel_and_one_barely_faded_in_does(
        float alpha,
        bool additive,
        bool unchanged
    )
    {
        // Cleared and turned by the same helper as the other picture, so a differing byte can come
        // only from the sprite.
        var ground = Drawn(_ => { });
        var drawn = Drawn(canvas =>
            _disc.Draw(
                canvas,
                SKRect.Create(8.4f, 9.1f, 48f, 48f),
                Paints.Image(Color.White.WithAlpha(alpha), 0.4f, additive: additive)
            )
        );
        Assert.Equal(unchanged, ground.SequenceEqual(drawn));
    }

    private static byte[] Drawn(Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(SIDE, SIDE);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(40, 80, 160));
        canvas.RotateDegrees(17f, SIDE / 2f, SIDE / 2f);
        draw(canvas);
        return bitmap.Bytes;
    }
}
