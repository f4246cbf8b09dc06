using System.Numerics;
using SkiaSharp;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Tests.Ui;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;

namespace Wildmarch.Engine.Tests.Graphics;

public sealed class BandsTests : CanvasTest
{
    // Rows that no number of bands divides evenly, so that bands' edges fall through pictures, text and shapes.
    private static readonly Vector2 Window = new(271, 483);

    // A tenth of a pixel's coverage, about: the edge moves by less.
    private const int EDGE_LEVELS = 24;

    // Of the frame's bytes, at most one in this many.
    private const int EDGE_SHARE = 1000;

    private static readonly Sprite Ringed = TestPictures.Ringed("test/banded");

    public BandsTests()
    {
        // Turned, stretched, tinted and added pictures in the world, across the middle rows.
        for (var i = 0; i < 24; i++)
        {
            var picture = Stage.Scene.Add(new SpriteVisual(Ringed) { Additive = i % 5 == 0 });
            picture.Position = new Vector2(-10f + i * 0.9f, -6f + (i % 7) * 2.1f);
            picture.Rotation = i * 17f;
            picture.Scale = new Vector2(1f + i % 3);
            picture.Color = i % 2 == 0 ? Color.White : Color.Hex(0x80c0ff, 0.7f);
        }
        // A still gradient, copied from its kept pixels with the canvas's matrix set aside, a picture and turned text,
        // in the interface over it.
        Layer.Add(
            new Widget()
                .Background(new GradientBox(Color.Hex(0x5a5296), Color.Hex(0x2b2550), 40))
                .Size(700, 900)
                .At(13.3f, -7.7f)
                .With(new Image(Ringed).Size(300), new Label("Bands of the frame", Style).Rotated(9f))
        );
    }

    [Fact]
    public void A_frame_filled_in_bands_on_several_threads_is_the_frame_drawn_on_one_to_the_pixel() =>
        Compare((one, banded) => Assert.Equal(one, banded));

    [Fact]
    public void A_smoothed_shape_across_the_bands_lands_within_a_few_levels_along_its_edge_only()
    {
        // Each band cuts the pie's slanted edge at its own rows, which moves that edge's smoothing a little.
        Layer.Add(
            new Image(Ringed) { FillMethod = FillMethod.Clockwise, FillAmount = 0.63f }
                .Size(500)
                .At(0, 300)
        );
        Compare(
            (one, banded) =>
            {
                var moved = one.Zip(banded, (a, b) => Math.Abs(a - b)).Where(difference => difference > 0).ToList();
                Assert.InRange(moved.DefaultIfEmpty(0).Max(), 0, EDGE_LEVELS);
                Assert.InRange(moved.Count, 0, one.Length / EDGE_SHARE);
            }
        );
    }

    [Fact]
    public void Bands_are_cut_narrow_where_the_frame_costs_most_and_fill_it_to_the_pixel_still()
    {
        AddCrowdNearTheTop();
        Compare((one, banded) => Assert.Equal(one, banded));
        var heights = Bands.Cuts[1..].ToArray().Zip(Bands.Cuts.ToArray(), (bottom, top) => bottom - top).ToList();
        Assert.InRange(heights.Min() * 4, 0, heights.Max());
    }

    [Fact]
    public void A_picture_taken_alone_is_the_same_whatever_frames_were_drawn_before_it()
    {
        AddCrowdNearTheTop();
        // Smoothed edges down the whole frame, which land a little otherwise wherever a cut moves.
        for (var i = 0; i < 9; i++)
            Layer.Add(
                new Image(Ringed) { FillMethod = FillMethod.Clockwise, FillAmount = 0.37f + i * 0.05f }
                    .Size(300)
                    .At(-300 + i * 75, -800 + i * 200)
            );
        var before = Renderer.FillThreads;
        try
        {
            Renderer.FillThreads = 8;
            // A still gradient is painted, then kept, then copied: compared from then on.
            for (var frame = 0; frame < 3; frame++)
                Renderer.Screenshot();
            var first = Renderer.Screenshot();
            // The window's frames at the picture's size, cut by what their rows cost.
            using var surface = SKSurface.Create(new SKImageInfo(540, 960));
            for (var frame = 0; frame < 4; frame++)
                Renderer.Draw(surface, new Vector2(540, 960));
            Assert.Equal(first, Renderer.Screenshot());
        }
        finally
        {
            Renderer.FillThreads = before;
        }
    }

    // Large turned pictures, some added, in a strip of rows near the top.
    private static void AddCrowdNearTheTop()
    {
        for (var i = 0; i < 240; i++)
        {
            var picture = Stage.Scene.Add(new SpriteVisual(Ringed) { Additive = i % 3 == 0 });
            picture.Position = new Vector2(-11f + i % 24, 15f + i % 5 * 0.2f);
            picture.Rotation = i * 23f;
            picture.Scale = new Vector2(3f);
        }
    }

    private static void Compare(Action<byte[], byte[]> assert)
    {
        var before = Renderer.FillThreads;
        try
        {
            // A still gradient is painted, then kept, then copied: compared from then on.
            for (var frame = 0; frame < 3; frame++)
                Frame(threads: 1);
            foreach (var threads in new[] { 2, 3, 8 })
                for (var frame = 0; frame < 2; frame++)
                {
                    GameLoop.Step();
                    assert(Frame(threads: 1), Frame(threads));
                }
        }
        finally
        {
            Renderer.FillThreads = before;
        }
    }

    private static byte[] Frame(int threads)
    {
        Renderer.FillThreads = threads;
        using var surface = SKSurface.Create(new SKImageInfo((int)Window.X, (int)Window.Y));
        Renderer.Draw(surface, Window);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
