using System.Numerics;
using SkiaSharp;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Scenes;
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

    [Theory]
    [InlineData(1f, 0f, false, true)]
    [InlineData(0.5f, 0f, false, false)]
    [InlineData(1f, 40f, false, false)]
    [InlineData(1f, 0f, true, false)]
    public void A_page_that_hides_the_whole_canvas_hides_the_world_and_the_layers_behind_it(
        float opacity,
        float inset,
        bool rounded,
        bool hides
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
        Assert.Equal(hides ? 0 : 1, _below.Drawn);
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
