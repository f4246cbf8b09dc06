/*
 * Checks skeletal figures from reading to drawing: a small rig and an SVG are parsed from strings,
 * clips are played and advanced by hand, and the results are read as event names, posed points,
 * bounds or pixels. Most tests share one skeleton, whose events and completions are gathered in a
 * list in the order they are raised. Others read figures of their own to compare portraits and
 * repeated parsing, or put visuals into the stage's scene and step the game loop to count late
 * updates. Faulty rigs must fail with a message that names the fault.
 */
using System.Numerics;
using SkiaSharp;
using Wildmarch.Engine.Animation;
using Wildmarch.Engine.Assets;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Tests.Scenes;

namespace Wildmarch.Engine.Tests.Animation;

// One test counts how often a file is read while its tree is held only weakly, which a collection started by a test
// running beside it would change; so these run by themselves.
[Collection(nameof(SkeletonTests))]
[CollectionDefinition(nameof(SkeletonTests), DisableParallelization = true)]
public sealed class SkeletonTests
{
    /// <summary>
    /// A bone has to be listed after its parent, so body comes before arm. The clip slow-swing
    /// takes its tracks and events from swing and stretches them to two seconds, which puts its
    /// hits at 0.5 and 1.5.
    /// </summary>
    private const string BASE_RIG = """
        {
          "bones": { "body": null, "arm": "body" },
          "clips": {
            "swing": { "duration": 1, "events": { "hit": [0.25, 0.75] }, "bones": { "arm": { "rotate": [0, 90] } } },
            "step": { "duration": 1, "bones": { "body": { "x": [40] } } },
            "slow-swing": { "like": "swing", "duration": 2 }
          }
        }
        """;

    /// <summary>
    /// The arm spans x 20 to 60 and turns about 0 -40. The hand is a circle without a radius, so it
    /// paints nothing and only marks a point 40 units to the right of that pivot.
    /// </summary>
    private const string ART = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -80 80 80" data-rig="base">
          <g id="body"><path d="M-20 0v-80h40V0z" fill="#f00"/></g>
          <g id="armour" data-bone="body" data-skin="armoured"><path d="M-20 0v-80h40V0z" fill="#00f"/></g>
          <g id="arm" data-pivot="0 -40"><path d="M20 -45h40v10H20z" fill="#0f0"/></g>
          <circle id="hand" data-bone="arm" cx="40" cy="-40"/>
        </svg>
        """;

    private readonly Skeleton _skeleton = new(
        FigureReader.Read("test", () => ART, name => RigReader.Read(name, _ => BASE_RIG))
    );
    /// <summary>
    /// Event names and an "end" for each completion, in the order raised. The test framework builds
    /// the class anew for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    public SkeletonTests()
    {
        _skeleton.EventRaised += _heard.Add;
        _skeleton.Completed += _ => _heard.Add("end");
    }

    /// <summary>
    /// Looping for 2.3 seconds passes hits at 0.25, 0.75, 1.25, 1.75 and 2.25 with ends at 1 and 2.
    /// One second of slow-swing reaches only its hit at 0.5; with the times of swing it would
    /// report two.
    /// </summary>
    [Theory]
    [InlineData("swing", false, 5f, "hit hit end")]
    [InlineData("swing", true, 2.3f, "hit hit end hit hit end hit")]
    [InlineData("slow-swing", false, 1f, "hit")]
    public void One_long_step_passes_every_event_in_order(string clip, bool loop, float seconds, string expected)
    {
        _skeleton.Play(clip, loop);
        _skeleton.Advance(seconds);
        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void A_figure_draws_the_same_once_its_file_is_parsed_again()
    {
        var reads = 0;
        var figure = FigureReader.Read(
            "test",
            () =>
            {
                reads++;
                return ART;
            },
            name => RigReader.Read(name, _ => BASE_RIG)
        );
        // The pixels are copied out because the pixmap is disposed before the comparison.
        List<byte[]> Pixels() =>
            [
                .. new[] { figure.Picture, figure.Portrait }.Select(sprite =>
                {
                    using var pixels = sprite.Raster(1f).PeekPixels();
                    return pixels.GetPixelSpan().ToArray();
                }),
            ];

        var before = Pixels();
        // Counted from the viewBox's corner at -20 -80, pixel (10, 40) is the point -10 -40 in the
        // body and (60, 40) is 40 -40 in the arm. This shows that the picture holds both parts, so
        // that two blank pictures cannot pass as equal.
        using (var atRest = figure.Picture.Raster(1f).PeekPixels())
            Assert.Equal([SKColors.Red, SKColors.Lime], [atRest.GetPixelColor(10, 40), atRest.GetPixelColor(60, 40)]);
        // The tree is held weakly, so a collection run by tests beside this one may already have let it go.
        var readsBefore = reads;
        GC.Collect();
        Sprite.ForgetAll();
        Assert.Equal(before, Pixels());
        Assert.True(reads > readsBefore, "The file was not read again.");
    }

    [Fact]
    public void A_portrait_read_alone_paints_as_the_figure_s_own_and_the_figure_read_after_keeps_it()
    {
        // Hides the class's ART. The arm is raised and a weapon hung on it so that both fall
        // inside the portrait's frame, which covers y from -80 to -40; a part missing from either
        // portrait would change its pixels.
        const string ART = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-20 -80 80 80" data-rig="base" data-portrait="-20 -80 60 40">
              <g id="body"><path d="M-20 0v-80h40V0z" fill="#f00"/></g>
              <g id="armour" data-bone="body" data-skin="armoured"><path d="M-20 0v-80h40V0z" fill="#00f"/></g>
              <g id="arm" data-pivot="0 -40"><path d="M20 -75h40v10H20z" fill="#0f0"/></g>
              <g id="weapon" data-bone="arm"><path d="M0 -60h40v10H0z" fill="#ff0"/></g>
            </svg>
            """;
        static byte[] Pixels(Sprite sprite)
        {
            using var pixels = sprite.Raster(1f).PeekPixels();
            return pixels.GetPixelSpan().ToArray();
        }
        static Rig RigOf(string name) => RigReader.Read(name, _ => BASE_RIG);

        var alone = FigureReader.ReadPortrait("portrait", () => ART);
        Assert.Equal(Pixels(FigureReader.Read("portrait", () => ART, RigOf).Portrait), Pixels(alone));
        // A portrait handed in is kept as the very same object, not painted a second time.
        Assert.Same(alone, FigureReader.Read("portrait", () => ART, RigOf, alone).Portrait);
    }

    [Fact]
    public void A_clip_replaced_by_its_own_listener_reports_nothing_more()
    {
        // This listener runs after the one that fills _heard, so the first hit is noted before the
        // clip is replaced. The five seconds would otherwise also pass the hit at 0.75 and the
        // end.
        _skeleton.EventRaised += _ => _skeleton.Play("step");
        _skeleton.Play("swing");
        _skeleton.Advance(5f);
        Assert.Equal(["hit"], _heard);
    }

    [Fact]
    public void Tracks_combine_and_points_follow_their_bones()
    {
        _skeleton.Play("swing");
        _skeleton.Play("step", loop: true, track: 2);
        _skeleton.Advance(1f);
        // The end of swing turns the hand by 90 degrees about 0 -40, from 40 -40 to 0 0, and step
        // moves the body, and the arm with it, by 40. That gives 40 0 in the art, or (1, 0) in
        // posed units, which are 40 art units each.
        Assert.True(Vector2.Distance(new Vector2(1f, 0f), _skeleton.PosedPoint("hand")) < 0.001f);
    }

    [Fact]
    public void A_new_clip_eases_over_from_the_pose_on_screen()
    {
        var atRest = _skeleton.PosedPoint("hand").X;
        _skeleton.Play("step");
        _skeleton.Advance(0.05f);
        // The single key of step asks for the full shift of 1 at once, so a value near 0.5 after
        // 0.05 seconds comes from the easing alone. By 0.11 seconds the easing is over and the
        // whole shift shows.
        Assert.InRange(_skeleton.PosedPoint("hand").X - atRest, 0.4f, 0.6f);
        _skeleton.Advance(0.06f);
        Assert.Equal(1f, _skeleton.PosedPoint("hand").X - atRest, 3);
    }

    [Fact]
    public void Skins_slots_and_the_flash_change_what_is_drawn()
    {
        Assert.Equal((SKColors.Red, SKColors.Lime), BodyAndArm());
        Assert.Equal((SKColors.White, SKColors.White), BodyAndArm(flash: 1f));
        // An unknown skin is refused with false. After that the armoured skin paints the body
        // blue, and the emptied arm slot lets the black background through.
        Assert.False(_skeleton.SetSkin("unknown"));
        Assert.True(_skeleton.SetSkin("armoured"));
        Assert.True(_skeleton.SetAttachment("arm", null));
        Assert.Equal((SKColors.Blue, SKColors.Black), BodyAndArm());
    }

    /// <summary>
    /// What the figure draws at rest reaches as far as its parts do, not its picture's frame, and follows what the slots
    /// show: an emptied slot draws nothing. The cut of each part keeps a thin margin round its art.
    /// </summary>
    [Fact]
    public void The_figure_at_rest_is_bounded_by_the_parts_it_shows()
    {
        var visual = new SkeletonVisual(_skeleton.Figure) { FacesLeft = true };
        var scale = _skeleton.Figure.Width / 80f;
        (float Left, float Right) Across() => (visual.RestBounds.X / scale, visual.RestBounds.MaxX / scale);

        // Facing left mirrors the art's span of -20 to 60 into -60 to 20. Without the arm only the
        // body's -20 to 20 is left, which is the same either way round.
        Assert.Equal((-60f, 20f), Across(), (one, other) => Within(one, other));
        visual.Skeleton.SetAttachment("arm", null);
        Assert.Equal((-20f, 20f), Across(), (one, other) => Within(one, other));

        // Three art units of tolerance leave room for the margin round each part.
        static bool Within((float, float) one, (float, float) other) =>
            Math.Abs(one.Item1 - other.Item1) <= 3f && Math.Abs(one.Item2 - other.Item2) <= 3f;
    }

    [Fact]
    public void Playing_and_drawing_allocate_nothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        var canvas = surface.Canvas;
        _skeleton.Play("step", loop: true);
        // Drawn once before the count starts, so that whatever the first drawing sets up is not
        // counted.
        SkeletonPainter.Draw(canvas, _skeleton, Color.White);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Fifty steps of 0.01 cover the easing and the steady pose but stop at half of step's one
        // second. A finished loop would raise Completed, and the listener's adding to _heard could
        // itself allocate.
        for (var frame = 0; frame < 50; frame++)
        {
            _skeleton.Advance(0.01f);
            SkeletonPainter.Draw(canvas, _skeleton, Color.White);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_figure_rests_out_of_the_late_update_while_it_leaves_no_afterimages_and_draws_as_one_that_never_rested()
    {
        GameLoop.Reset();
        var ahead = Stage.Scene.Add(new LateCaller());
        var (resting, awake) = (
            Stage.Scene.Add(new CountedVisual(_skeleton.Figure)),
            Stage.Scene.Add(new Sleepless(_skeleton.Figure))
        );
        // Scene order sets the order of the late update, so one caller runs before both figures
        // and the other after them. A change made by the later caller misses that frame's visit:
        // switching on gives 0 then 1, and switching off gives one more visit, in which the figure
        // finds that it can rest.
        var behind = Stage.Scene.Add(new LateCaller());
        // The visits in the first frames after each turn; the last goes on.
        (Action<SkeletonVisual> Turn, int[] Visits)[] turns =
        [
            (_ => { }, [1, 0]),
            (visual => visual.LeavesAfterimages = true, [1, 1]),
            (visual => visual.LeavesAfterimages = false, [1, 0]),
            (visual => ahead.Calls += () => visual.LeavesAfterimages = true, [1, 1]),
            (visual => ahead.Calls += () => visual.LeavesAfterimages = false, [1, 0]),
            (visual => behind.Calls += () => visual.LeavesAfterimages = true, [0, 1]),
            (visual => behind.Calls += () => visual.LeavesAfterimages = false, [1, 1, 0]),
        ];
        foreach (var (turn, visits) in turns)
        {
            turn(resting);
            turn(awake);
            for (var frame = 0; frame < 12; frame++)
            {
                resting.Visits = 0;
                // Both figures move alike in each frame, so that afterimages fall apart from the
                // figure and a missed one would show in the pixels.
                foreach (var visual in new SkeletonVisual[] { resting, awake })
                    visual.Position += new Vector2(0.01f, 0f);
                GameLoop.Step();
                Assert.Equal(visits[Math.Min(frame, visits.Length - 1)], resting.Visits);
                Assert.Equal(Pixels(awake), Pixels(resting));
            }
        }

        static byte[] Pixels(SkeletonVisual visual)
        {
            using var bitmap = new SKBitmap(120, 100);
            using var canvas = new SKCanvas(bitmap);
            canvas.Translate(20f, 90f);
            canvas.Scale(40f, -40f);
            canvas.Concat(Renderer.ToSkia(visual.WorldMatrix));
            visual.Draw(canvas);
            return bitmap.Bytes;
        }
    }

    /// <summary>
    /// In turn: a clip moves a bone the rig lacks, a clip has an unknown property, a clip is like
    /// itself, and a bone stands before its parent.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": {}, "clips": { "a": { "duration": 1, "bones": { "tail": {} } } } }""", "tail")]
    [InlineData("""{ "bones": {}, "clips": { "a": { "duration": 1, "speed": 2 } } }""", "speed")]
    [InlineData("""{ "bones": {}, "clips": { "a": { "like": "a" } } }""", "itself")]
    [InlineData("""{ "bones": { "arm": "body", "body": null } }""", "after its parent")]
    public void A_faulty_rig_says_what_is_wrong(string json, string named) =>
        Assert.Contains(named, Assert.Throws<ContentException>(() => RigReader.Read("bad", _ => json)).Message);

    private (SKColor, SKColor) BodyAndArm(float flash = 0f)
    {
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Translate(30f, 90f);
        SkeletonPainter.Draw(canvas, _skeleton, Color.White, flash);
        // With the origin moved to (30, 90), these pixels lie at 0 -40 in the body and 40 -40 in
        // the arm.
        return (bitmap.GetPixel(30, 50), bitmap.GetPixel(70, 50));
    }

    private sealed class CountedVisual(Figure figure) : SkeletonVisual(figure)
    {
        public int Visits { get; set; }

        protected internal override void OnLateUpdate()
        {
            Visits++;
            base.OnLateUpdate();
        }
    }

    private sealed class Sleepless(Figure figure) : SkeletonVisual(figure)
    {
        protected internal override void OnLateUpdate()
        {
            base.OnLateUpdate();
            // Replaces any rest the base call has just asked for with a time already past, so this
            // figure is visited again in the next frame.
            RestUntil(double.NegativeInfinity, FrameStep.LateUpdate);
        }
    }
}
