/*
 * Checks where a line between two widgets runs, how it lights up, and that its kept pixels match a
 * fresh drawing. The layout test compares ends in canvas coordinates through Canvas, since the
 * line holds them in its own. The pixel test renders successive frames to one surface through
 * Frame, so the order of its calls decides which frame is drawn afresh and which is copied.
 */
using SkiaSharp;

namespace Wildmarch.Tests.Screens;

public sealed class LineTests() : WidgetTest(boot: false)
{
    [Fact]
    public void A_line_joins_the_centres_of_its_widgets_wherever_they_are_laid_out()
    {
        var top = new Widget().Size(100);
        var bottom = new Widget().Size(100);
        var content = Column(top, new Widget().Height(300), bottom).Padding(40);
        var line = new Line(top, bottom);
        content.Add(line).SiblingIndex = 0;
        var scroll = Layer.Add(new ScrollView(content).Size(400, 300).Centered());

        Assert.Equal((top.CanvasCenter, bottom.CanvasCenter), Canvas(line));
        scroll.ScrollOffset = 120;
        top.Height = 160;
        Assert.Equal((top.CanvasCenter, bottom.CanvasCenter), Canvas(line));
        // In the line's own coordinates scrolling changes nothing: half the width of 400 is 200,
        // and the padding of 40 plus half the new height of 160 is 120.
        Assert.Equal(new Vector2(200, 120), line.Ends.From);
    }

    [Fact]
    public void A_line_lights_up_from_its_start_while_game_time_stands_still()
    {
        var line = Layer.Add(new Line(new Vector2(0, 0), new Vector2(300, 0)) { Lit = 0 });
        var tween = line.LightUp(0.5f);
        GameLoop.RunFor(0.25f);
        // Halfway through the time the range is wide, so the test does not depend on an even pace.
        Assert.InRange(line.Lit, 0.2f, 0.8f);
        GameLoop.RunUntil(() => !tween.IsActive, 1);
        Assert.Equal(1, line.Lit);
    }

    [Fact]
    public void Lines_that_stand_still_are_copied_from_pixels_painted_once_and_a_change_shows_in_the_next_frame()
    {
        var lines = new[]
        {
            new Line(new Vector2(100.3f, 200.7f), new Vector2(700, 900)) { Glows = true, Lit = 0.4f },
            new Line(new Vector2(900, 300), new Vector2(150, 1000)) { Thickness = 16 },
            new Line(new Vector2(540, 1200), new Vector2(540, 1700)) { Outlined = false, Lit = 0 },
        };
        var page = Layer.Add(new Widget().Background(new Box(Color.Hex(0xf0e0c0))).Size(1080, 1920));
        foreach (var line in lines)
            page.Add(line);
        using var surface = SKSurface.Create(new SKImageInfo(271, 483));
        var drawn = Frame(surface);
        // Read after the first frame, so that the rise checked below can only come from the two
        // frames that follow.
        var kept = PaintedOnce.Pixels;
        Frame(surface);
        var copied = Frame(surface);
        Assert.True(PaintedOnce.Pixels > kept, "the lines' pixels are kept");
        // Painted from another corner, a round end's smoothed edge may take a few pixels a little otherwise; a line
        // cut short or moved would leave hundreds.
        Assert.InRange(Enumerable.Range(0, copied.Length).Count(i => Math.Abs(copied[i] - drawn[i]) > 2), 0, 40);
        // Bounds the size of each difference, where the count above bounds only how many bytes
        // differ by more than 2.
        Assert.InRange(LargestDifference(copied, drawn), 0, 32);

        // Changed after the line has been copied from kept pixels, so a stale copy would show in
        // the next frame.
        lines[2].Lit = 1;
        Assert.True(LargestDifference(Frame(surface), copied) > 60, "the line lit is drawn at once");
    }

    private static byte[] Frame(SKSurface surface)
    {
        GameLoop.Step();
        Renderer.Draw(
            surface.Canvas,
            new Vector2(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height)
        );
        using var pixels = surface.PeekPixels();
        // Copied out because the next frame is drawn over the same surface, which would change an
        // earlier result.
        return pixels.GetPixelSpan().ToArray();
    }

    /// <summary>
    /// Bytes are subtracted as ints, so a darker pixel gives a negative number and does not wrap
    /// round. Both arrays must come from surfaces of one size, as Zip drops the surplus.
    /// </summary>
    private static int LargestDifference(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Max();

    private static (Vector2, Vector2) Canvas(Line line) => (line.ToCanvas(line.Ends.From), line.ToCanvas(line.Ends.To));
}
