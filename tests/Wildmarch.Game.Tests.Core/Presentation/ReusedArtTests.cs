using SkiaSharp;
using Wildmarch.Presentation;

namespace Wildmarch.Tests.Presentation;

/// <summary>Art that the processor draws from pixels made once looks as it did when drawn afresh.</summary>
public sealed class ReusedArtTests() : Screens.WidgetTest(boot: false)
{
    // A window's size that puts edges within pixels, where a copy is most likely to land otherwise.
    private static readonly SKImageInfo Window = new(271, 483);

    private const int KEEPING_FRAMES = 8;

    [Fact]
    public void Sliding_scenery_copied_to_whole_pixels_lies_within_a_pixel_of_where_it_is_drawn_and_shows_no_seam()
    {
        var scenery = Stage.Scene.Add(Catalogue.Create<Scenery>("bg3"));
        using var surface = SKSurface.Create(Window);
        var far = new List<int>();
        // Slid to many places, so that the tiles meet at many places within a pixel.
        foreach (var travelled in new[] { 0.13f, 1.37f, 2.71f, 3.9f, 5.55f, 7.37f, 9.1f, 11.8f, 13.3f, 17.9f })
        {
            scenery.Travelled = travelled;
            // A tint the eye can't see draws the layers as they were drawn before they were kept.
            scenery.Color = Color.White.WithAlpha(0.9999f);
            var drawn = Frame(surface);
            scenery.Color = Color.White;
            Frame(surface);
            far.Add(FarFromNeighbours(Frame(surface), drawn, tolerance: 40));
        }

        Assert.True(PaintedOnce.Pixels > 0, "the layers' tiles are kept");
        // A tile placed a pixel off, or one that leaves a gap before the next, puts hundreds of channels out of range.
        Assert.All(far, channels => Assert.InRange(channels, 0, 20));
    }

    [Fact]
    public void Scenery_copied_without_its_clear_rows_and_those_the_layers_in_front_hide_is_the_same_to_the_pixel()
    {
        using var surface = SKSurface.Create(Window);
        foreach (var area in Enumerable.Range(1, Scenery.AREA_COUNT))
        {
            var trimmed = Stage.Scene.Add(new Scenery(area));
            var whole = Stage.Scene.Add(new Scenery(area) { CopiesUnseenRows = true, Active = false });
            foreach (var travelled in new[] { 0.13f, 2.71f, 7.37f, 13.3f })
            {
                var frames = new List<byte[]>();
                foreach (var (shown, hidden) in new[] { (trimmed, whole), (whole, trimmed) })
                {
                    (shown.Active, hidden.Active, shown.Travelled) = (true, false, travelled);
                    // The first frames keep the layers' pixels, a few a frame; the last copies them all.
                    for (var frame = 0; frame < KEEPING_FRAMES; frame++)
                        Frame(surface);
                    frames.Add(Frame(surface));
                }
                Assert.True(frames[0].AsSpan().SequenceEqual(frames[1]), $"area {area} slid by {travelled}");
            }
            trimmed.Destroy();
            whole.Destroy();
        }
    }

    [Fact]
    public void Scenery_standing_still_is_copied_as_one_picture_the_same_to_the_pixel_as_its_layers()
    {
        using var surface = SKSurface.Create(Window);
        foreach (var area in Enumerable.Range(1, Scenery.AREA_COUNT))
        {
            var scenery = Stage.Scene.Add(new Scenery(area) { Travelled = 2.71f });
            for (var frame = 0; frame < KEEPING_FRAMES; frame++)
                Frame(surface);
            var standing = Frame(surface);
            Assert.True(scenery.CopiesStandingLayers, $"area {area} stands");

            // Slid and back, the layers are drawn one by one again, as they are while they slide.
            scenery.Travelled = 5.55f;
            Frame(surface);
            scenery.Travelled = 2.71f;
            var layers = Frame(surface);
            Assert.False(scenery.CopiesStandingLayers);
            Assert.True(standing.AsSpan().SequenceEqual(layers), $"area {area}");
            scenery.Destroy();
        }
    }

    [Fact]
    public void Turning_rays_show_the_turned_picture_while_they_grow_and_once_they_stand_at_one_size()
    {
        var rays = new Rays(800);
        Layer.Add(rays.At(13.3f, -7.7f));
        // Turned half way between two rays' places, where a turn the wrong way would put each ray between two others.
        GameLoop.RunUntil(() => rays.Rotation >= 7.5f);
        using var surface = SKSurface.Create(Window);
        // The first frame at a size turns the raster at its own detail, the next ones read the rings worked out then.
        var growing = Frame(surface);
        var growingTurned = Turned(surface, rays);
        GameLoop.Step();
        var standing = Frame(surface);
        var standingTurned = Turned(surface, rays);

        // Turning the wrong way gives 6.5 of 255 on average; the turned copy's own resampling about half of one.
        Assert.InRange(MeanDifference(growing, growingTurned), 0, 1.5);
        Assert.InRange(MeanDifference(standing, standingTurned), 0, 1.5);
    }

    [Fact]
    public void Rays_in_a_frame_whose_art_is_gathered_are_parsed_with_the_rest_and_look_as_if_drawn_in_turn()
    {
        var (parsed, parsedWhileSearching) = (0, 0);
        var rays = new Rays(800);
        rays.Sprite = Sprite.FromSvg(
            "test/rays",
            () =>
            {
                Interlocked.Increment(ref parsed);
                if (ArtGathering.IsGathering)
                    Interlocked.Increment(ref parsedWhileSearching);
                return """<svg xmlns="http://www.w3.org/2000/svg" width="512" height="512"><path d="M256 256L512 0v80z M256 256L0 512h80z" fill="#fff"/></svg>""";
            }
        );
        Layer.Add(rays.At(13.3f, -7.7f));
        GameLoop.Step();
        using var surface = SKSurface.Create(Window);
        // Standing at one size by now, so that both frames read the rings.
        Frame(surface);
        Frame(surface);
        var inTurn = Frame(surface);
        Sprite.ForgetAll();
        parsed = 0;
        ArtGathering.Expect(1);
        var gathered = Frame(surface);

        // Its size, asked for to fit it to its rectangle, parsed it on the game's thread in the frame drawn nowhere.
        Assert.Equal((1, 0), (parsed, parsedWhileSearching));
        Assert.True(inTurn.AsSpan().SequenceEqual(gathered));
    }

    [Fact]
    public void Turning_rays_keep_one_copy_of_their_pixels_drawn_straight_and_two_while_each_frame_is_filled_ahead()
    {
        var rays = new Rays(800);
        Layer.Add(rays);
        using var surface = SKSurface.Create(Window);
        var size = new Vector2(Window.Width, Window.Height);
        // As after a window opens, whose first frames are drawn nowhere first to gather their art.
        ArtGathering.Expect();
        for (var frame = 0; frame < 4; frame++)
        {
            GameLoop.Step();
            Frame(surface);
        }
        var straight = rays.TurningCopies;
        var threads = Renderer.FillThreads;
        try
        {
            Renderer.FillThreads = 2;
            for (var frame = 0; frame < 4; frame++)
            {
                GameLoop.Step();
                Renderer.DrawAhead(surface, size, () => { });
            }
            Renderer.FinishFilling();
        }
        finally
        {
            Renderer.FillThreads = threads;
        }

        // Drawn straight, no frame being filled reads the copy as the next one writes it.
        Assert.Equal(1, straight);
        Assert.Equal(2, rays.TurningCopies);
    }

    [Fact]
    public void Frames_and_cells_that_stand_still_are_copied_from_pixels_painted_once_and_look_the_same()
    {
        // Large enough at this window's size to be kept.
        var cells = Enum.GetValues<FrameShape>().Select(shape => new ItemFrame(RarityType.Epic, 260) { Shape = shape });
        var button = new KitButton(Theme.Yellow) { Text = "Claim" };
        Layer.Add(new WindowFrame("Rewards", Row(cells).Gap(20), button).At(3.3f, 5.7f));
        using var surface = SKSurface.Create(Window);
        GameLoop.Step();
        var drawn = Frame(surface);
        var kept = PaintedOnce.Pixels;
        GameLoop.Step();
        Frame(surface);
        GameLoop.Step();
        var copied = Frame(surface);

        Assert.True(PaintedOnce.Pixels > kept, "the frames' pixels are kept");
        // An outline cut at the frame's rectangle leaves its outer half out, by up to the outline's whole colour.
        Assert.InRange(copied.Zip(drawn, (a, b) => Math.Abs(a - b)).Max(), 0, 2);
    }

    // The rays' raster drawn turned as the rays are, by the drawing library.
    private static byte[] Turned(SKSurface surface, Rays rays)
    {
        var canvas = surface.Canvas;
        canvas.Clear(Camera.Main.Background);
        var viewport = Renderer.Viewport(new Vector2(Window.Width, Window.Height));
        canvas.Scale(viewport.Width / Canvas.Width);
        var center = rays.CanvasCenter;
        canvas.RotateDegrees(rays.Rotation, center.X, center.Y);
        Sprites
            .Get(Icons.Rays)
            .Draw(canvas, SKRect.Create(center.X - 400, center.Y - 400, 800, 800), Paints.Image(rays.Color));
        canvas.ResetMatrix();
        return Pixels(surface);
    }

    private static byte[] Frame(SKSurface surface)
    {
        Renderer.Draw(surface.Canvas, new Vector2(Window.Width, Window.Height));
        return Pixels(surface);
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    private static double MeanDifference(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Average();

    // The channels of the copy that lie outside the range of the drawn picture's same pixel and its eight neighbours:
    // a copy shifted by less than a pixel stays within it, a gap or a doubled edge does not.
    private static int FarFromNeighbours(byte[] copied, byte[] drawn, int tolerance)
    {
        var far = 0;
        for (var y = 1; y < Window.Height - 1; y++)
        for (var x = 1; x < Window.Width - 1; x++)
        for (var channel = 0; channel < 4; channel++)
        {
            var (low, high) = (byte.MaxValue, byte.MinValue);
            for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                var value = drawn[((y + dy) * Window.Width + x + dx) * 4 + channel];
                (low, high) = (Math.Min(low, value), Math.Max(high, value));
            }
            var own = copied[(y * Window.Width + x) * 4 + channel];
            if (own < low - tolerance || own > high + tolerance)
                far++;
        }
        return far;
    }
}
