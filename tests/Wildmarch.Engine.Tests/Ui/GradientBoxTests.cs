using SkiaSharp;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Ui;

namespace Wildmarch.Engine.Tests.Ui;

public sealed class GradientBoxTests
{
    private static readonly Color From = Color.Hex(0x5a5296);
    private static readonly Color To = Color.Hex(0x2b2550);

    // A box drawn by scale and place onto a canvas of this size, a clip of its pixels or none.
    public static TheoryData<Axis, float, float, float, float, float, float, SKRectI?> Boxes =>
        new()
        {
            // The page behind a window that fills the screen, at the window's first size.
            { Axis.Vertical, 0.5f, 0, 0, 1080, 1920, 0, null },
            { Axis.Horizontal, 1, 100, 40, 700, 600, 0, null },
            { Axis.Vertical, 1, 37, 11, 400, 500, 0, SKRectI.Create(50, 60, 200, 300) },
            // Edges within pixels, and a rounded box: painted whole as ever.
            { Axis.Vertical, 0.37f, 13, 7, 900, 1500, 0, null },
            { Axis.Horizontal, 1, 10, 10, 600, 500, 40, null },
        };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_looks_to_the_byte_as_its_gradient_painted_whole(
        Axis axis,
        float scale,
        float x,
        float y,
        float width,
        float height,
        float radius,
        SKRectI? clip
    )
    {
        var bounds = SKRect.Create(x, y, width, height);
        IPaintedOnce box = new GradientBox(From, To, radius, axis);
        var drawn = Pixels(scale, clip, canvas => box.Paint(canvas, bounds));
        var whole = Pixels(scale, clip, canvas => PaintWhole(canvas, bounds, axis, radius));
        Assert.True(drawn.SequenceEqual(whole), "the same pixels");
    }

    private static byte[] Pixels(float scale, SKRectI? clip, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(600, 1000));
        surface.Canvas.Clear(SKColors.Magenta);
        if (clip is { } rect)
            surface.Canvas.ClipRect(rect);
        surface.Canvas.Scale(scale);
        paint(surface.Canvas);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    // As the box painted every gradient before: a unit square's stretched over the box.
    private static void PaintWhole(SKCanvas canvas, SKRect bounds, Axis axis, float radius)
    {
        SKColor[] colors = [From, To];
        using var shader = SKShader.CreateLinearGradient(
            default,
            axis == Axis.Vertical ? new SKPoint(0, 1) : new SKPoint(1, 0),
            colors,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(bounds.Width, bounds.Height);
        canvas.DrawRoundRect(0, 0, 1, 1, radius / bounds.Width, radius / bounds.Height, paint);
    }
}
