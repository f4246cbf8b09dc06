using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Wildmarch.Engine.Animation;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Tests.Graphics;
using Wildmarch.Engine.Timing;

namespace Wildmarch.Engine.Tests.Animation;

public sealed unsafe class FigureFillTests
{
    private const int SIDE = 96;

    // Rounding at 8 bits, which the rasteriser does on floats, and a weight between texels in 256ths.
    private const int ROUNDING = 4;

    // Upright, the rasteriser stretches a picture on a path of its own at 8 bits, which weighs texels a little otherwise
    // across a hard edge between colours.
    private const int UPRIGHT_LEVELS = 16;

    // Where a pixel's centre lies on a picture's very edge, the two may take or leave it; its margin is nearly clear.
    private const int EDGE_LEVELS = 12;

    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear);
    private static readonly SKColor Ground = new(40, 80, 160);
    private static readonly Sprite Ringed = TestPictures.Ringed("test/filled");

    private const string RIG = """
        { "bones": { "body": null, "arm": "body" }, "clips": { "swing": { "duration": 1, "bones": { "arm": { "rotate": [0, 90], "scaleX": [1, 0.6] } } } } }
        """;

    private const string ART = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -80 80 80" data-rig="base">
          <g id="shadow" data-bone="body"><ellipse cx="0" cy="-2" rx="18" ry="4" fill="#000" opacity="0.3"/></g>
          <g id="body"><path d="M-20 0v-80h40V0z" fill="#f00"/><circle cx="0" cy="-60" r="9" fill="#ff0"/></g>
          <g id="arm" data-pivot="0 -40"><path d="M20 -45h40v10H20z" fill="#0f0"/></g>
        </svg>
        """;

    public static TheoryData<string, float, float, float, float, float, float, float, float> Cases =>
        new()
        {
            // Name, turn in degrees, scale across and down, tint, opacity, flash.
            { "upright at its size", 0f, 1f, 1f, 1f, 1f, 1f, 1f, 0f },
            { "upright, shrunk", 0f, 0.7f, 0.7f, 1f, 1f, 1f, 1f, 0f },
            { "turned, faded", 23f, 0.8f, 0.8f, 1f, 1f, 1f, 0.7f, 0f },
            { "turned, mirrored, tinted", 131f, -0.9f, 0.6f, 0.5f, 0.8f, 1f, 0.8f, 0f },
            { "squashed, tinted and flashing", 67f, 1.3f, 0.5f, 1f, 0.4f, 0.6f, 1f, 0.5f },
            { "turned, flashing white", -40f, 0.6f, 0.6f, 1f, 1f, 1f, 0.9f, 1f },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_part_is_filled_as_the_rasteriser_draws_it_through_its_tint(
        string name,
        float degrees,
        float across,
        float down,
        float red,
        float green,
        float blue,
        float alpha,
        float flash
    )
    {
        var tint = new Color(red, green, blue, alpha);
        var raster = Ringed.Kept(1f)!;
        // The picture's pixel (x, y) lands here, about the target's middle, partly off its right-hand side.
        var toDevice =
            Matrix3x2.CreateTranslation(-raster.Image.Width / 2f, -raster.Image.Height / 2f)
            * Matrix3x2.CreateScale(across * 1.7f, down * 1.7f)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(SIDE * 0.6f + 0.3f, SIDE / 2f - 0.2f);

        using var drawn = OnGround();
        using (var canvas = new SKCanvas(drawn))
        {
            canvas.SetMatrix(Renderer.ToSkia(toDevice));
            var image = raster.Image;
            canvas.DrawImage(image, SKRect.Create(image.Width, image.Height), Linear, Paints.Image(tint, flash));
        }
        using var filled = OnGround();
        var source = FigureFill.ToSource(raster, tint, flash);
        PartFill.Fill(source, toDevice, (uint*)filled.GetPixels(), SIDE, new SKRectI(0, 0, SIDE, SIDE));

        if (PartFill.EightAtOnce)
        {
            using var oneByOne = OnGround();
            PartFill.EightAtOnce = false;
            PartFill.Fill(source, toDevice, (uint*)oneByOne.GetPixels(), SIDE, new SKRectI(0, 0, SIDE, SIDE));
            PartFill.EightAtOnce = true;
            Assert.Equal(filled.Bytes, oneByOne.Bytes);
        }
        var (rounding, edges) = Differences(drawn, filled);
        var allowed = degrees == 0f ? UPRIGHT_LEVELS : ROUNDING;
        Assert.True(rounding <= allowed, $"{name}: {rounding} levels apart inside the picture");
        Assert.True(edges <= EDGE_LEVELS, $"{name}: {edges} levels apart on its edge");
    }

    [Fact]
    public void A_figure_filled_in_memory_is_the_figure_the_canvas_draws_and_the_same_in_bands_as_on_one_thread()
    {
        GameLoop.Reset();
        var figure = FigureReader.Read("test/filled", () => ART, name => RigReader.Read(name, _ => RIG));
        for (var i = 0; i < 3; i++)
        {
            var visual = Stage.Scene.Add(new SkeletonVisual(figure) { FacesLeft = i == 1 });
            visual.Position = new Vector2(-6f + i * 6f, -3f + i);
            visual.Scale = new Vector2(5f);
            visual.Color = i == 2 ? Color.Hex(0x80c0ff, 0.7f) : Color.White;
            visual.Flash = i == 1 ? 0.5f : 0f;
            visual.Skeleton.Play("swing", loop: true);
            visual.Skeleton.Advance(0.3f + i * 0.2f);
        }
        var before = Renderer.FillThreads;
        try
        {
            var byCanvas = Frame(threads: 1, onCanvas: true);
            var alone = Frame(threads: 1, onCanvas: false);
            Assert.Equal(alone, Frame(threads: 8, onCanvas: false));
            // The calls that the benches record as the bands do, played on one thread.
            Assert.Equal(alone, Replayed());
            Assert.NotEqual(byCanvas, alone);
            Assert.InRange(byCanvas.Zip(alone, (a, b) => Math.Abs(a - b)).Max(), 0, UPRIGHT_LEVELS);
        }
        finally
        {
            Renderer.FillThreads = before;
        }
    }

    [Fact]
    public void A_figure_standing_still_drawn_straight_into_pixels_is_copied_from_its_kept_pose_to_the_same_pixels()
    {
        GameLoop.Reset();
        var figure = FigureReader.Read("test/filled", () => ART, name => RigReader.Read(name, _ => RIG));
        var visuals = new SkeletonVisual[2];
        for (var i = 0; i < visuals.Length; i++)
        {
            visuals[i] = Stage.Scene.Add(new SkeletonVisual(figure) { FacesLeft = i == 1 });
            visuals[i].Position = new Vector2(-4f + i * 7f, -2f + i);
            visuals[i].Scale = new Vector2(5f);
            visuals[i].Color = i == 1 ? Color.Hex(0x80c0ff, 0.7f) : Color.White;
            visuals[i].Skeleton.Play("swing", loop: true);
            visuals[i].Skeleton.Advance(0.3f + i * 0.2f);
        }
        var before = Renderer.FillThreads;
        try
        {
            var inBands = Frame(threads: 8, onCanvas: false);
            // Filled, then filled into the pixels kept, then copied from them.
            for (var frame = 0; frame < 3; frame++)
                Assert.Equal(inBands, Frame(threads: 1, onCanvas: false));
            Assert.Equal(visuals.Length, FigureFill.PosesKept);

            visuals[1].Skeleton.Advance(0.25f);
            var moved = Frame(threads: 1, onCanvas: false);
            Assert.Equal(1, FigureFill.PosesKept);
            Assert.Equal(moved, Frame(threads: 1, onCanvas: false));
            Assert.Equal(visuals.Length, FigureFill.PosesKept);

            // Not drawn for a frame, a figure lets its pixels go.
            visuals[0].Visible = false;
            Frame(threads: 1, onCanvas: false);
            Frame(threads: 1, onCanvas: false);
            Assert.Equal(1, FigureFill.PosesKept);

            visuals[0].Visible = true;
            Assert.NotEqual(inBands, moved);
            Assert.Equal(Frame(threads: 8, onCanvas: false), moved);
        }
        finally
        {
            Renderer.FillThreads = before;
            foreach (var visual in visuals)
                visual.Destroy();
        }
    }

    [Fact]
    public void A_change_of_scene_lets_go_of_the_poses_kept_and_of_the_figures_they_were_kept_for()
    {
        GameLoop.Reset();
        var before = Renderer.FillThreads;
        try
        {
            // A battle paused behind a window, its figures standing still in frames drawn straight into pixels.
            var left = StandingStill();
            Assert.Equal(1, FigureFill.PosesKept);

            // The next scene is drawn in bands, which never draw straight into pixels.
            Stage.Show(new Scene());
            Frame(threads: 8, onCanvas: false);
            Assert.Equal(0, FigureFill.PosesKept);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.False(left.IsAlive, "The figure of the scene left is still held");
        }
        finally
        {
            Renderer.FillThreads = before;
        }
    }

    // Not inlined, so that nothing on the test's own stack holds the figure.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference StandingStill()
    {
        var figure = FigureReader.Read("test/filled", () => ART, name => RigReader.Read(name, _ => RIG));
        var visual = Stage.Scene.Add(new SkeletonVisual(figure) { Scale = new Vector2(5f) });
        visual.Skeleton.Play("swing", loop: true);
        visual.Skeleton.Advance(0.3f);
        for (var frame = 0; frame < 2; frame++)
            Frame(threads: 1, onCanvas: false);
        return new WeakReference(visual.Skeleton);
    }

    [Fact]
    public void A_figure_that_only_touches_the_clip_or_is_not_finite_fills_nothing_and_nothing_else_fails()
    {
        var raster = Ringed.Kept(1f)!;
        using var bitmap = OnGround();
        var before = bitmap.Bytes;
        // A thread of its own, whose scratch has never been used.
        var thread = new Thread(() =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(SKRect.Create(raster.Image.Width, 0, SIDE, SIDE));
            foreach (var place in new[] { Matrix3x2.Identity, Matrix3x2.CreateScale(float.NaN) })
            {
                var fill = FigureFill.Take();
                Assert.True(fill.Add(raster, place, Color.White, 0f));
                canvas.DrawDrawable(fill, 0f, 0f);
            }
        });
        thread.Start();
        thread.Join();
        Assert.Equal(before, bitmap.Bytes);
        // A failure while filling would be raised here, on the next frame's first figure.
        FigureFill.Take();
    }

    // On a canvas of its own, whose pixels the figures' fill does not know of, each part is a picture drawn.
    private static byte[] Frame(int threads, bool onCanvas)
    {
        var window = new Vector2(270, 480);
        Renderer.FillThreads = threads;
        using var surface = SKSurface.Create(new SKImageInfo((int)window.X, (int)window.Y));
        if (onCanvas)
            Renderer.Draw(surface.Canvas, window);
        else
            Renderer.Draw(surface, window);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    private static byte[] Replayed()
    {
        var window = new Vector2(270, 480);
        using var surface = SKSurface.Create(new SKImageInfo((int)window.X, (int)window.Y));
        using (var calls = Renderer.Record(surface, window, byPlace: false))
            surface.Canvas.DrawDrawable(calls, 0f, 0f);
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>The largest difference where both agree that the picture covers the pixel, and where only one does.</summary>
    private static (int Rounding, int Edges) Differences(SKBitmap drawn, SKBitmap filled)
    {
        var (rounding, edges) = (0, 0);
        for (var y = 0; y < SIDE; y++)
        for (var x = 0; x < SIDE; x++)
        {
            var (a, b) = (drawn.GetPixel(x, y), filled.GetPixel(x, y));
            var apart = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs);
            if ((a == Ground) == (b == Ground))
                rounding = Math.Max(rounding, apart);
            else
                edges = Math.Max(edges, apart);
        }
        return (rounding, edges);
    }

    private static SKBitmap OnGround()
    {
        var bitmap = new SKBitmap(new SKImageInfo(SIDE, SIDE, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        bitmap.Erase(Ground);
        return bitmap;
    }
}
