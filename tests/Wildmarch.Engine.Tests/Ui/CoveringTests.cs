using System.Numerics;
using SkiaSharp;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;

namespace Wildmarch.Engine.Tests.Ui;

public sealed class CoveringTests : CanvasTest
{
    private readonly Counted _world;
    private readonly CountedWidget _below;
    private readonly CanvasLayer _window;

    // The fields wait for the fresh game that the base's constructor makes.
    public CoveringTests() =>
        (_world, _below, _window) = (
            Stage.Scene.Add(new Counted()),
            Layer.Add(new CountedWidget().Size(100)),
            Stage.Scene.Add(new CanvasLayer(order: 10))
        );

    // A page moved aside still hides, of the layers behind it, what lies wholly behind it.
    [Theory]
    [InlineData(1f, 0f, false, true, true)]
    [InlineData(0.5f, 0f, false, false, false)]
    [InlineData(1f, 40f, false, false, true)]
    [InlineData(1f, 0f, true, false, false)]
    public void A_page_that_hides_the_whole_canvas_hides_the_world_and_the_layers_behind_it(
        float opacity,
        float inset,
        bool rounded,
        bool hides,
        bool hidesBelow
    )
    {
        var page = new Widget().Background(new GradientBox(Color.Hex(0x5a5296), Color.Hex(0x2b2550), rounded ? 40 : 0));
        _window.Add(
            new Widget { Opacity = opacity }
                .With(page.Fill())
                .Fill()
        );
        page.Offset = new Vector2(inset, 0);
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        Renderer.Draw(surface.Canvas, new Vector2(270, 480));

        Assert.Equal(hides ? 0 : 1, _world.Drawn);
        Assert.Equal(hidesBelow ? 0 : 1, _below.Drawn);
    }

    // Windows stacked in one layer, as views are: a full page on top hides those beneath it, but not what lies over it,
    // and a page faded or short of the edge hides nothing.
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(1f, 40f, false)]
    public void A_page_hides_the_windows_beneath_it_in_its_own_layer(float opacity, float inset, bool hides)
    {
        var beneath = _window.Add(Outlined(new CountedWidget()).Size(300).At(0, 0));
        var page = new Widget().Background(new Box(Color.Hex(0x2b2550))).Fill();
        var window = _window.Add(
            new Widget { Opacity = opacity }
                .With(page)
                .Fill()
        );
        var over = _window.Add(new CountedWidget().Size(100).At(0, 0));
        page.Offset = new Vector2(inset, 0);
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        Frames(surface, 2);

        Assert.Equal((hides ? 0 : 2, 2), (beneath.Drawn, over.Drawn));
        // Closed, the page no longer hides the window beneath it.
        window.Active = false;
        Frame(surface);
        Assert.Equal(hides ? 1 : 3, beneath.Drawn);
    }

    // Rounded and outlined, or flat and square with its edges between pixels, where a pixel that it covers in part
    // must still show what lies behind it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_lies_wholly_behind_a_window_s_opaque_paper_is_not_drawn_and_the_picture_is_the_same(bool rounded)
    {
        Layer.Add(new Widget().Background(new Box(Color.Hex(0x3050a0))).Size(1080, 1920));
        var behind = Layer.Add(Outlined(new CountedWidget()).Size(200).At(0, 0));
        var halfOut = Layer.Add(Outlined(new CountedWidget()).Size(200).At(-400, 0));
        // Within the paper's rectangle, but where its rounded corner lets the layer behind show.
        var cornered = Layer.Add(Outlined(new CountedWidget()).Size(60).At(-420, -680));
        var paper = rounded
            ? new Box(Color.Hex(0xf0e0c0), 60)
            {
                Shade = Color.Hex(0xc0a080),
                Bevel = new Edges(12, 12, 12, 24),
                Outline = Color.Hex(0x202020),
                OutlineWidth = 7,
            }
            : new Box(Color.Hex(0xf0e0c0));
        var page = _window.Add(new Widget().Background(paper).Size(900, 1400).At(3.3f, 1.7f));
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        var hiding = Frames(surface, 3);

        Assert.Equal((0, 3, 3), (behind.Drawn, halfOut.Drawn, cornered.Drawn));
        // The same paper drawn by a surface that does not say it is opaque: everything behind it is drawn.
        page.Background = new Unsure(paper);
        Assert.Equal(hiding, Frames(surface, 3));
        Assert.Equal(3, behind.Drawn);
        // A paper faded, or turned, hides nothing for certain.
        page.Background = paper;
        page.Opacity = 0.99f;
        Frames(surface, 1);
        page.Opacity = 1;
        page.Rotation = 2;
        Frames(surface, 1);
        Assert.Equal(5, behind.Drawn);
    }

    // A loading screen over a scene that is ready: the frames that gather new art draw the scene behind it too, so that
    // its art is painted and its still surfaces kept before the screen lifts, and the picture is still the screen's.
    [Fact]
    public void A_cover_about_to_lift_hides_nothing_in_the_frames_that_gather_art_and_the_picture_is_the_same()
    {
        _window.Add(new Widget().Background(new GradientBox(Color.Hex(0x5a5296), Color.Hex(0x2b2550), 0)).Fill());
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        var covered = Frame(surface);
        Canvas.Lifting = _window;
        Assert.Equal(covered, Frame(surface));
        Assert.Equal((0, 0), (_world.Drawn, _below.Drawn));

        // Once nowhere to find the art, once into the pixels.
        ArtGathering.Expect(2);
        Assert.Equal(covered, Frames(surface, 2));
        Assert.Equal((4, 4), (_world.Drawn, _below.Drawn));
        Assert.Equal(covered, Frame(surface));
        Assert.Equal((4, 4), (_world.Drawn, _below.Drawn));

        // A cover that stays hides what lies behind it as ever.
        Canvas.Lifting = null;
        ArtGathering.Expect(1);
        Frame(surface);
        Assert.Equal((4, 4), (_world.Drawn, _below.Drawn));
    }

    private static T Outlined<T>(T widget)
        where T : Widget =>
        widget.Background(new Box(Color.Hex(0xe04040), 20) { Outline = Color.Hex(0x101010), OutlineWidth = 8 });

    private static byte[] Frames(SKSurface surface, int count)
    {
        for (var frame = 1; frame < count; frame++)
            Frame(surface);
        return Frame(surface);
    }

    /// <summary>Draws as the paper does, but hides nothing for certain.</summary>
    private sealed record Unsure(Box Paper) : Surface
    {
        public override void Draw(SKCanvas canvas, SKRect bounds) => Paper.Draw(canvas, bounds);
    }

    private static byte[] Frame(SKSurface surface)
    {
        GameLoop.Step();
        Renderer.Draw(surface.Canvas, new Vector2(270, 480));
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    private sealed class Counted : Visual
    {
        public int Drawn { get; private set; }

        protected internal override void Draw(SKCanvas canvas) => Drawn++;
    }

    private sealed class CountedWidget : Widget
    {
        public int Drawn { get; private set; }

        protected override void Draw(SKCanvas canvas, SKRect bounds) => Drawn++;
    }
}
