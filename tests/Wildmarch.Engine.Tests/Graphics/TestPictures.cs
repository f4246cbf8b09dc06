using SkiaSharp;
using Wildmarch.Engine.Graphics;

namespace Wildmarch.Engine.Tests.Graphics;

internal static class TestPictures
{
    /// <summary>An orange disc in a white ring on nothing: hard edges between colours and between colour and clear.</summary>
    public static Sprite Ringed(string name) =>
        new(
            name,
            new(40f),
            canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
                canvas.DrawCircle(20f, 20f, 18f, paint);
                paint.Color = new SKColor(255, 120, 60);
                canvas.DrawCircle(20f, 20f, 13f, paint);
            }
        );
}
