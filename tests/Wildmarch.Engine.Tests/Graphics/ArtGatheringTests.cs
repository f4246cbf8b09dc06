/*
 * Checks that art and text prepared ahead of a frame look the same as when the frame draws them
 * itself, and that the work is done once and in the right place. Most tests take a screenshot in
 * turn, forget the sprites, call ArtGathering.Expect and take a second one to compare. Others
 * prepare a page off the stage with PaintAhead and FinishPaintingAhead, or run BeforeFrame alone
 * and look at the glyph cache. ArtGathering's counters run on from test to test, so the tests
 * compare them with a value read beforehand.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Tests.Ui;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;
using static Wildmarch.Engine.Ui.Layouts;

namespace Wildmarch.Engine.Tests.Graphics;

public sealed class ArtGatheringTests : CanvasTest
{
    /// <summary>
    /// Names noted by the painters that Painted makes. They may run on several threads, so the bag
    /// is concurrent, and as it keeps no set order the names are sorted before they are compared.
    /// </summary>
    private readonly ConcurrentBag<string> _painted = [];

    [Fact]
    public void Art_gathered_on_every_core_is_painted_once_each_and_looks_as_if_painted_in_turn()
    {
        List<Sprite> sprites =
        [
            .. Enumerable.Range(0, 12).Select(i => Sprite.FromSvg($"test/{i}", () => Svg(i))),
            new("test/coded", new(64), Painted("coded"), paintsAnywhere: true),
            new("test/coded-here", new(64), Painted("coded-here")),
        ];
        // The same picture twice at nearly one size is one raster, as it is when painted in turn.
        var images = sprites.Select((sprite, i) => new Image(sprite).Size(60 + 10 * (i % 4))).ToList();
        images.Add(new Image(sprites[0]).Size(62));
        Layer.Add(Wrap(images).Gap(8).Width(900).Centered());
        GameLoop.Step();

        var inTurn = Renderer.Screenshot();
        Assert.Equal(2, _painted.Count);
        // Without forgetting, the second screenshot could reuse what the first one painted and
        // would prove nothing.
        Sprite.ForgetAll();
        _painted.Clear();
        var before = ArtGathering.Painted;
        ArtGathering.Expect(1);
        var gathered = Renderer.Screenshot();

        Assert.Equal(inTurn, gathered);
        // Fifteen images but fourteen rasters, as the picture at 62 shares the raster of the same
        // picture at 60.
        Assert.Equal(14, ArtGathering.Painted - before);
        Assert.Equal(["coded", "coded-here"], _painted.Order());
        Assert.All(sprites, sprite => Assert.True(sprite.IsLoaded));
    }

    [Fact]
    public void Pictures_fitted_to_their_shape_are_parsed_with_the_others_and_not_while_the_frame_is_searched()
    {
        var parsedWhileSearching = 0;
        var sprites = Enumerable
            .Range(0, 6)
            .Select(i =>
                Sprite.FromSvg(
                    $"test/fitted/{i}",
                    () =>
                    {
                        // Checked at the moment of parsing, as the callback runs only when the
                        // sprite's SVG is needed.
                        if (ArtGathering.IsGathering)
                            Interlocked.Increment(ref parsedWhileSearching);
                        return Svg(i);
                    }
                )
            )
            .ToList();
        Layer.Add(Wrap(sprites.Select(sprite => new Image(sprite) { Fit = ImageFit.Cover }.Size(80))).Width(900));
        GameLoop.Step();

        var inTurn = Renderer.Screenshot();
        Sprite.ForgetAll();
        ArtGathering.Expect(1);
        var gathered = Renderer.Screenshot();

        Assert.Equal(inTurn, gathered);
        Assert.Equal(0, parsedWhileSearching);
        // Shows that the pictures were parsed after being forgotten, so the zero above is not for
        // want of any parsing.
        Assert.All(sprites, sprite => Assert.True(sprite.IsLoaded));
    }

    [Fact]
    public void Pictures_that_others_paint_from_are_parsed_with_the_pictures_and_not_while_those_are_painted()
    {
        // As a figure's parts are painted from its sheet: each part waited in turn for the one that parsed it.
        var parsedWhilePainting = 0;
        // How many parts are being painted right now. The sheet's callback reads it to tell
        // whether it was called from within such painting or before it.
        var painting = 0;
        var sheet = Sprite.FromSvg(
            "test/sheet",
            () =>
            {
                if (Volatile.Read(ref painting) > 0)
                    Interlocked.Increment(ref parsedWhilePainting);
                return Svg(5);
            }
        );
        var parts = Enumerable
            .Range(0, 6)
            .Select(i => new Sprite(
                $"test/part/{i}",
                new(60 + i, 64),
                canvas =>
                {
                    // Raised before the sheet is used, so that a parse set off by PaintVectors is
                    // seen and counted.
                    Interlocked.Increment(ref painting);
                    sheet.PaintVectors(canvas);
                    Interlocked.Decrement(ref painting);
                },
                paintsAnywhere: true,
                uses: [sheet]
            ))
            .ToList();
        Layer.Add(Wrap(parts.Select(part => new Image(part).Size(70))).Gap(8).Width(900).Centered());
        GameLoop.Step();

        var inTurn = Renderer.Screenshot();
        Sprite.ForgetAll();
        // The frame painted in turn may have parsed the sheet within a part's painting, so the
        // count starts again for the gathered frame.
        parsedWhilePainting = 0;
        ArtGathering.Expect(1);
        var gathered = Renderer.Screenshot();

        Assert.Equal(inTurn, gathered);
        Assert.Equal(0, parsedWhilePainting);
        Assert.True(sheet.IsLoaded);
    }

    [Fact]
    public void A_picture_that_fails_while_gathered_fails_where_the_frame_draws_it()
    {
        // The markup breaks off within its tag, so parsing it throws, though not before the
        // picture is needed.
        var broken = Sprite.FromSvg("test/broken", () => "<svg");
        Layer.Add(new Image(broken).Size(100).Centered());
        GameLoop.Step();

        var inTurn = Record.Exception(() => Renderer.Screenshot());
        Sprite.ForgetAll();
        ArtGathering.Expect(1);
        var gathered = Record.Exception(() => Renderer.Screenshot());

        Assert.NotNull(inTurn);
        // If the gathered frame threw nothing, its message would be null and the comparison would
        // fail.
        Assert.Equal(inTurn.Message, gathered?.Message);
    }

    [Fact]
    public void Text_drawn_ahead_leaves_just_the_glyphs_that_the_frame_draws_and_looks_the_same()
    {
        var outlined = Style with { Size = 47.3f, Outline = Color.Black };
        Layer.Add(
            Column(
                    new Label("Daily Quests 1,284", outlined),
                    new Label("Claim all", Style with { Size = 33.1f }).Rotated(7f),
                    new Label("Level up a hero", outlined).Scaled(0.83f)
                )
                .Centered()
        );
        // Out of sight: the frame draws none of its glyphs.
        Layer.Add(new Label("Far away", outlined).At(3000, 600));
        GameLoop.Step();
        // Laid out, and measured on the way, before the glyphs are counted.
        Renderer.Screenshot();

        // Emptied before each way of drawing, so that the cache's size afterwards measures just
        // the glyphs which that way made.
        SKGraphics.PurgeFontCache();
        var inTurn = Renderer.Screenshot();
        var glyphs = SKGraphics.GetFontCacheUsed();
        SKGraphics.PurgeFontCache();
        var before = ArtGathering.DrawnAhead;
        ArtGathering.Expect(2);
        ArtGathering.BeforeFrame(new(540, 960), (canvas, size) => Renderer.Draw(canvas, size));
        // Checked before the frame itself is drawn. A smaller cache would mean that a glyph was
        // missed, and a larger one that text out of sight was drawn too.
        Assert.Equal(glyphs, SKGraphics.GetFontCacheUsed());
        var drawnAhead = ArtGathering.DrawnAhead - before;
        Assert.True(drawnAhead >= 3, $"{drawnAhead} texts drawn ahead");

        // The next frame finds every glyph, and its text was drawn ahead lately.
        Assert.Equal(inTurn, Renderer.Screenshot());
        Assert.Equal(glyphs, SKGraphics.GetFontCacheUsed());
        Assert.Equal(drawnAhead, ArtGathering.DrawnAhead - before);
    }

    [Fact]
    public void Text_drawn_ahead_in_a_scene_is_let_go_with_the_scene()
    {
        var before = ArtGathering.DrawnAhead;
        // The blob is made in a method of its own that is not inlined, so no local here keeps it
        // alive when the collector runs.
        var shaped = DrawAheadAndLetGo("Wave 12 cleared");
        Assert.Equal(before + 1, ArtGathering.DrawnAhead);

        Stage.Show(new Scene());
        // Collected twice, as the first pass may only queue finalizers, and what they held can be
        // freed by the second.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(shaped.IsAlive, "the text of the scene that was left is still held, with its glyphs");
    }

    // Shaped as a label shapes its text, and left to the collector as a label that is destroyed leaves it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DrawAheadAndLetGo(string text)
    {
        var blob = SKTextBlob.Create(text, Fonts.Get(40))!;
        using var paint = new SKPaint { IsAntialias = true };
        ArtGathering.Expect(1);
        ArtGathering.BeforeFrame(new(540, 960), (canvas, _) => Fonts.Draw(canvas, blob, 100, 200, paint));
        // The caller gets no strong reference, so the blob lives on only if something else still
        // holds it.
        return new WeakReference(blob);
    }

    [Fact]
    public void Art_painted_ahead_off_the_stage_is_what_the_first_frame_would_paint_and_is_not_kept_once_forgotten()
    {
        List<Sprite> sprites =
        [
            .. Enumerable.Range(0, 8).Select(i => Sprite.FromSvg($"test/ahead/{i}", () => Svg(i))),
            new("test/ahead/coded", new(64), Painted("coded"), paintsAnywhere: true),
            new("test/ahead/coded-here", new(64), Painted("coded-here")),
        ];
        // Builds new widgets at each call, as those on the stage are destroyed in between. The
        // sizes are the same each time, so the pages ask for the same rasters.
        Widget Page() => Wrap(sprites.Select((sprite, i) => new Image(sprite).Size(60 + 10 * (i % 4)))).Width(900);
        Layer.Add(Page().Centered());
        GameLoop.Step();
        var inTurn = Renderer.Screenshot();
        Layer.DestroyChildren();
        var offStage = new CanvasLayer();
        offStage.Add(Page().Centered());

        // Forgotten while it is painted, what was found is let go, and the next look finds it all again.
        Sprite.ForgetAll();
        var before = ArtGathering.PaintedAhead;
        ArtGathering.PaintAhead(offStage);
        // Falls between the start and the finish of painting ahead, so the finished work belongs
        // to forgotten sprites and must not be counted as kept.
        Sprite.ForgetAll();
        ArtGathering.FinishPaintingAhead();
        Assert.Equal(before, ArtGathering.PaintedAhead);
        // Drops the names noted by the first screenshot and by the abandoned round, leaving those
        // of the second round alone to be checked.
        _painted.Clear();
        ArtGathering.PaintAhead(offStage);
        ArtGathering.FinishPaintingAhead();
        Assert.Equal(sprites.Count, ArtGathering.PaintedAhead - before);
        Assert.Equal(["coded", "coded-here"], _painted.Order());

        // On the stage, its first frame paints nothing and looks as it did.
        Layer.Add(Page().Centered());
        GameLoop.Step();
        var first = Renderer.Screenshot();
        Assert.Equal(0, RasterCache.PaintedThisFrame);
        Assert.Equal(inTurn, first);
        // Still the two names from painting ahead, so the frame on the stage ran neither painter
        // again.
        Assert.Equal(2, _painted.Count);
    }

    /// <summary>
    /// Every frame's end looks for what was painted ahead, in the menu and in battle alike: once something has been
    /// painted ahead, that look made a little garbage each frame for the rest of the run, with nothing left to keep.
    /// </summary>
    [Fact]
    public void Looking_for_art_painted_ahead_allocates_nothing_once_all_of_it_is_kept()
    {
        var offStage = new CanvasLayer();
        offStage.Add(new Image(Sprite.FromSvg("test/kept-ahead", () => Svg(3))).Size(120).Centered());
        GameLoop.Step();
        Renderer.Screenshot();
        ArtGathering.PaintAhead(offStage);
        ArtGathering.FinishPaintingAhead();
        Assert.False(ArtGathering.IsPaintingAhead);

        foreach (var paintsOwn in new[] { false, true })
        {
            // Called once before measuring, so that anything done only on a first call stays out
            // of the count.
            ArtGathering.KeepPaintedAhead(paintsOwn);
            // Counts this thread's allocations alone, so work on other threads does not disturb
            // the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 10; frame++)
                ArtGathering.KeepPaintedAhead(paintsOwn);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated == 0, $"{allocated} bytes in ten frames, painting its own: {paintsOwn}");
        }
    }

    /// <summary>
    /// Makes a painter that notes its name at each run, so a test can tell how often it ran as well
    /// as what it drew.
    /// </summary>
    private Action<SKCanvas> Painted(string name) =>
        canvas =>
        {
            _painted.Add(name);
            using var paint = new SKPaint { Color = SKColors.Teal };
            canvas.DrawCircle(32, 32, 30, paint);
        };

    /// <summary>
    /// Gives a different picture for each number, so that a mix-up between sprites shows in the
    /// pixels. The number is one hexadecimal digit of a three-digit colour, 11 giving #fcb, so it
    /// must stay below 16. The invariant culture keeps the numbers in a form that SVG reads.
    /// </summary>
    private static string Svg(int i) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{40 + i * 7}" height="64">
              <defs><radialGradient id="g"><stop offset="0" stop-color="#fc{i:x}"/><stop offset="1" stop-color="#308"/></radialGradient></defs>
              <circle cx="{20 + i * 3}" cy="32" r="{10 + i * 2}" fill="url(#g)"/>
              <path d="M2 2L{30 + i} 60h8z" fill="#1a{i:x}" stroke="#000" stroke-width="2"/>
            </svg>
            """
        );
}
