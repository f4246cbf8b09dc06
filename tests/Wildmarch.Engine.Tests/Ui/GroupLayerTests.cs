/*
 * Checks that a group drawn grey or faded by the renderer looks as it would inside a layer of the
 * drawing library. The constructor builds one scene, and Frame steps the game, draws it on a fresh
 * surface and returns the bytes. For the expected picture, Frame leaves the group out and a
 * callback draws it on top through InLayer; the group's own Grey and Opacity then give the picture
 * to compare. Small differences are allowed for rounding.
 */
using System.Numerics;
using SkiaSharp;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;

namespace Wildmarch.Engine.Tests.Ui;

public sealed class GroupLayerTests : CanvasTest
{
    /// <summary>
    /// No whole fraction of the 1080 by 1920 canvas, so edges fall within pixels, where rounding
    /// would show most.
    /// </summary>
    private static readonly Vector2 Window = new(271, 483);
    private static readonly Color Blue = Color.Hex(0x3060d0);

    private readonly Widget _group;
    private readonly Label _count = new("12", Style with { Color = Color.Hex(0xffd040) });

    // Children that overlap, so that a group faded as one is told from its children faded one by one, and a box
    // with an outline and a bevel, which is copied from pixels painted once.
    public GroupLayerTests()
    {
        // Covers the whole canvas, so that a faded group has something to show through it.
        Layer.Add(new Widget().Background(new Box(Color.Hex(0xf0e0c0))).Size(1080, 1920));
        Layer.Add(
            _group = new Widget()
                .Background(
                    new Box(Color.Hex(0xe04040), 30)
                    {
                        Outline = Color.Hex(0x202020),
                        OutlineWidth = 8,
                        Shade = Color.Hex(0x902020),
                        Bevel = new Edges(0, 0, 0, 12),
                    }
                )
                .Size(460, 200)
                .At(101.3f, 307.7f)
                .With(
                    new Widget().Background(Blue, 20).Size(200, 120).At(40, 40),
                    new Widget().Background(Color.Hex(0x40c060), 20).Size(200, 120).At(140, 70),
                    _count.At(300, 20)
                )
        );
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.6f)]
    [InlineData(true, 0.45f)]
    public void A_grey_or_faded_group_looks_as_the_drawing_library_s_own_layer_draws_it(bool grey, float opacity)
    {
        var plain = Frame();
        var asLayer = Frame(canvas => InLayer(canvas, _group, grey, opacity));
        (_group.Grey, _group.Opacity) = (grey, opacity);
        // This frame is dropped so that the compared one is drawn when pixels kept from an earlier
        // frame can be in use.
        Frame();
        var apart = Frame();
        Assert.InRange(LargestDifference(asLayer, apart), 0, 2);
        // Without this the test would also pass if neither way of drawing changed the group at
        // all.
        Assert.True(LargestDifference(apart, plain) > 40, "the group is grey or faded");
    }

    [Fact]
    public void A_grey_group_within_a_faded_one_looks_as_the_drawing_library_s_own_layers_draw_them()
    {
        Frame();
        var asLayers = Frame(canvas =>
        {
            // The count is left out while the group draws itself, or it would appear twice: once
            // in colour and once grey.
            _count.Active = false;
            InLayer(
                canvas,
                _group,
                grey: false,
                opacity: 0.7f,
                within: () =>
                {
                    _count.Active = true;
                    // The count is placed in the group's units, so the group's placement must be
                    // on the canvas before it is drawn.
                    canvas.Concat(Renderer.ToSkia(_group.Placement));
                    InLayer(canvas, _count, grey: true, opacity: 1);
                }
            );
        });
        (_group.Opacity, _count.Grey) = (0.7f, true);
        Frame();
        var apart = Frame();
        Assert.InRange(LargestDifference(asLayers, apart), 0, 3);
        // Something must be kept, but no more than two windows with 64 pixels added to each side
        // length: 2 × 335 × 547 = 366,490.
        Assert.InRange(GroupLayer.KeptPixels, 1, 2 * (Window.X + 64) * (Window.Y + 64));
    }

    [Fact]
    public void A_grey_group_whose_content_changes_or_that_becomes_able_shows_it_in_the_next_frame()
    {
        Frame();
        var able = Frame();
        _group.Grey = true;
        Frame();
        var twelve = Frame();
        _count.Text = "13";
        // No frame is dropped here: the very next one must show 13, not the kept picture of 12.
        var thirteen = Frame();
        Assert.True(LargestDifference(twelve, thirteen) > 40, "the new count is drawn");
        _count.Text = "12";
        _group.Grey = false;
        Assert.InRange(LargestDifference(able, Frame()), 0, 1);
    }

    /// <summary>
    /// A frame; when given a drawing of the group, the rest is drawn without the group, and then that drawing, in
    /// the canvas's units.
    /// </summary>
    private byte[] Frame(Action<SKCanvas>? group = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Window.X, (int)Window.Y));
        GameLoop.Step();
        // Set after the step, so that the step still runs with the group active and only the
        // drawing goes without it.
        _group.Active = group is null;
        Renderer.Draw(surface.Canvas, Window);
        // Active again before the callback, which has to draw the group.
        _group.Active = true;
        if (group is not null)
        {
            var viewport = Renderer.Viewport(Window);
            surface.Canvas.Translate(viewport.X, viewport.Y);
            surface.Canvas.Scale(viewport.Width / Renderer.CanvasSize.X, viewport.Height / Renderer.CanvasSize.Y);
            group(surface.Canvas);
        }
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    // Draws the widget inside the drawing library's own layer through the grey filter and the fade.
    private static void InLayer(SKCanvas canvas, Widget widget, bool grey, float opacity, Action? within = null)
    {
        using var paint = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)MathF.Round(opacity * byte.MaxValue)),
            ColorFilter = grey ? Paints.Filter(new Color(0.9f, 0.9f, 0.97f), grey: true) : null,
        };
        var saved = canvas.SaveLayer(paint);
        widget.Render(canvas);
        within?.Invoke();
        // Lays the layer on the canvas with the paint's fade and filter, and also undoes any
        // transform that the callback left behind.
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Bytes are subtracted as int, so nothing wraps round; the result is the largest gap in any
    /// one channel, and 0 for empty arrays.
    /// </summary>
    private static int LargestDifference(byte[] a, byte[] b) =>
        a.Zip(b, (x, y) => Math.Abs(x - y)).DefaultIfEmpty(0).Max();
}
