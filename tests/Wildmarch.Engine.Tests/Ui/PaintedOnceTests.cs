using System.Numerics;
using SkiaSharp;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;

namespace Wildmarch.Engine.Tests.Ui;

public sealed class PaintedOnceTests : CanvasTest
{
    // A window's size that puts the page's edges within pixels, where a copy is most likely to land otherwise.
    private static readonly Vector2 Window = new(271, 483);

    private readonly Widget _page;

    public PaintedOnceTests() =>
        Layer.Add(
            _page = new Widget()
                .Background(new GradientBox(Color.Hex(0x5a5296), Color.Hex(0x2b2550), 40))
                .Size(900, 1500)
                .At(13.3f, -7.7f)
        );

    [Fact]
    public void A_gradient_that_stands_still_is_copied_from_pixels_painted_once_and_looks_the_same()
    {
        var painted = Frame();
        var kept = PaintedOnce.Pixels;
        var copied = Frame();
        Assert.True(PaintedOnce.Pixels > kept, "the second frame paints the page's pixels to keep");
        var pixels = PaintedOnce.Pixels;
        copied = Frame();
        Assert.Equal(pixels, PaintedOnce.Pixels);
        Assert.InRange(LargestDifference(painted, copied), 0, 1);
    }

    [Theory]
    [InlineData(0xffffff, false)]
    [InlineData(0x80c0ff, false)]
    [InlineData(0xffffff, true)]
    public void A_picture_that_stands_still_is_copied_from_pixels_painted_once_and_looks_the_same(uint tint, bool grey)
    {
        var picture = new Sprite(
            "ring",
            new Vector2(64, 64),
            canvas =>
                canvas.DrawCircle(
                    32,
                    32,
                    24,
                    new SKPaint
                    {
                        IsAntialias = true,
                        Color = SKColors.Orange,
                        StrokeWidth = 5,
                        Style = SKPaintStyle.Stroke,
                    }
                )
        );
        // The page is kept first, so that what is kept after is the picture's.
        Frame();
        Frame();
        var page = PaintedOnce.Pixels;
        // In its own colours, tinted, or grey as a locked cell's icon is.
        _page.Add(
            new Image(picture) { Color = Color.Hex(tint), Grey = grey }
                .Size(501, 501)
                .At(3.4f, 5.1f)
        );
        var painted = Frame();
        Frame();
        var copied = Frame();
        Assert.True(PaintedOnce.Pixels > page, "the picture's pixels are kept");
        // A grey filter run over clear pixels and then laid over the page rounds once more than over the page.
        Assert.InRange(LargestDifference(painted, copied), 0, grey ? 2 : 1);
    }

    [Fact]
    public void A_gradient_that_moves_is_painted_each_frame_and_keeps_no_pixels()
    {
        var before = PaintedOnce.Pixels;
        for (var frame = 0; frame < 4; frame++)
        {
            _page.Position += new Vector2(0.25f, 0);
            Frame();
        }
        Assert.Equal(before, PaintedOnce.Pixels);
    }

    private static byte[] Frame()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Window.X, (int)Window.Y));
        GameLoop.Step();
        Renderer.Draw(surface.Canvas, Window);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    private static int LargestDifference(byte[] a, byte[] b) =>
        a.Zip(b, (x, y) => Math.Abs(x - y)).DefaultIfEmpty(0).Max();
}
