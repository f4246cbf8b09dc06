using System.Numerics;
using SkiaSharp;
using Wildmarch.Engine.Animation;
using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Tests.Scenes;
using Wildmarch.Engine.Timing;

namespace Wildmarch.Engine.Tests.Animation;

public sealed class ParticleTests
{
    public ParticleTests() => GameLoop.Reset();

    [Fact]
    public void A_stream_keeps_its_rate_and_runs_out_when_stopped()
    {
        var system = Stage.Scene.Add(
            new ParticleSystem(
                new()
                {
                    Rate = 20f,
                    Lifetime = 1f,
                    Loop = true,
                }
            )
        );
        GameLoop.RunFor(3f);
        Assert.InRange(system.Emitter.Count, 19, 21);
        system.Stop();
        Assert.True(system.IsPlaying);
        GameLoop.RunFor(1.1f);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Particles_leave_the_game_s_chance_alone()
    {
        var expected = Rng.Value;
        GameLoop.Reset();
        var system = Stage.Scene.Add(new ParticleSystem(new() { Burst = 12, Speed = (1f, 5f) }));
        GameLoop.Step();
        Assert.Equal(12, system.Emitter.Count);
        Assert.Equal(expected, Rng.Value);
    }

    // A burst's system rests once its particles are born, and again once they have all died, until it is played,
    // emits or is enabled again. Read in the late update before and after its place, and drawn after each frame, it
    // shows just what one that never rests does.
    [Fact]
    public void A_system_rests_while_it_has_nothing_to_bear_and_looks_as_one_that_never_rested()
    {
        // Fixed values only, so that the two systems, born turn about, draw the same particles.
        var settings = new ParticleSettings
        {
            Burst = 3,
            Duration = 0.1f,
            Lifetime = 0.3f,
            Direction = 90f,
            Speed = 3f,
            Gravity = new Vector2(0f, -6f),
            EndScale = 2f,
        };
        var ahead = Stage.Scene.Add(new LateCaller());
        var (resting, awake) = (Stage.Scene.Add(new CountedSystem(settings)), Stage.Scene.Add(new Sleepless(settings)));
        var behind = Stage.Scene.Add(new LateCaller());
        (Action<ParticleSystem> Wake, string Name)[] wakes =
        [
            (system => system.Play(), "played"),
            (system => system.Emitter.Play(), "its emitter played"),
            (system => system.Emit(2), "emitting"),
            (system => system.Emitter.Emit(2, Matrix3x2.Identity), "its emitter emitting"),
            (system => ahead.Calls += system.Play, "played in the run before it"),
            (system => behind.Calls += system.Play, PLAYED_AFTER),
            // Last, as it puts both systems at the end of the order, behind the callers.
            (system => (system.Active, system.Active) = (false, true), "enabled again"),
        ];
        List<string> differences = [];
        void Compare(string when)
        {
            if ((awake.IsPlaying, awake.Emitter.Count) != (resting.IsPlaying, resting.Emitter.Count))
                differences.Add($"read {when} it in frame {Time.Frame}");
        }
        foreach (var (wake, name) in wakes.Prepend((_ => { }, "new")))
        {
            wake(resting);
            wake(awake);
            for (var frame = 0; frame < 30; frame++)
            {
                ahead.Calls += () => Compare("ahead");
                behind.Calls += () => Compare("behind");
                resting.Visits = 0;
                GameLoop.Step();
                var bursts = frame == (name == PLAYED_AFTER ? 1 : 0);
                Assert.True(resting.Visits == (bursts ? 1 : 0), $"{name}: {resting.Visits} visits in frame {frame}");
                Assert.Equal((awake.IsPlaying, awake.Emitter.Count), (resting.IsPlaying, resting.Emitter.Count));
                Assert.Equal(Pixels(awake), Pixels(resting));
            }
            Assert.False(resting.IsPlaying);
        }
        Assert.Empty(differences);
    }

    // A stream rests between its births, by the clock it runs on, whatever the time scale does meanwhile, and wakes in
    // time for each: it bears every particle in the frame and order that one which never rests does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stream_rests_between_its_births_and_bears_each_in_its_own_frame(bool onRealClock)
    {
        var settings = new ParticleSettings
        {
            Loop = true,
            Rate = 7f,
            Duration = 0.4f,
            Lifetime = 0.5f,
            Direction = 90f,
            Speed = 2f,
        };
        var clock = onRealClock ? Clock.Real : null;
        var resting = Stage.Scene.Add(new CountedSystem(settings) { OwnClock = clock });
        var awake = Stage.Scene.Add(new Sleepless(settings) { OwnClock = clock });
        float[] scales = [1f, 2.5f, 0f, 0.3f, 4f, 1f];
        var frames = 0;
        foreach (var scale in scales)
        {
            Time.Scale = scale;
            for (var frame = 0; frame < 40; frame++, frames++)
            {
                GameLoop.Step();
                Assert.Equal(awake.Emitter.Count, resting.Emitter.Count);
                Assert.Equal(Pixels(awake), Pixels(resting));
            }
        }
        // Half a rest's frames are those of a birth, and the pause's are few.
        Assert.InRange(resting.Visits, 1, frames * 3 / 5);
    }

    [Fact]
    public void A_reused_trail_does_not_streak_from_where_it_was()
    {
        var trail = Stage.Scene.Add(new TrailVisual());
        GameLoop.Step();
        trail.Active = false;
        trail.Position = new Vector2(9f, 0f);
        trail.Active = true;
        GameLoop.Step();
        Assert.Equal([trail.Position], trail.Points);
    }

    [Fact]
    public void Systems_that_have_played_out_cost_a_frame_no_calls()
    {
        var settings = new ParticleSettings
        {
            Burst = 2,
            Duration = 0.1f,
            Lifetime = 0.2f,
        };
        var systems = Enumerable.Range(0, 20).Select(_ => Stage.Scene.Add(new ParticleSystem(settings))).ToList();
        GameLoop.Step();
        var playing = FrameCalls();
        GameLoop.RunFor(1f);
        var playedOut = FrameCalls();
        systems.ForEach(system => system.Active = false);
        Assert.Equal(FrameCalls(), playedOut);
        Assert.True(playing > playedOut + systems.Count);
    }

    private static int FrameCalls()
    {
        using var recorder = new SKPictureRecorder();
        Renderer.Draw(recorder.BeginRecording(SKRect.Create(108, 192)), new Vector2(108, 192));
        using var calls = recorder.EndRecording();
        return calls.ApproximateOperationCount;
    }

    // Played after its place in the late update, it bursts in the next one.
    private const string PLAYED_AFTER = "played in the run after it";

    private static byte[] Pixels(ParticleSystem system)
    {
        using var bitmap = new SKBitmap(48, 48);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(24f, 40f);
        canvas.Scale(8f, -8f);
        system.Draw(canvas);
        return bitmap.Bytes;
    }

    private sealed class CountedSystem(ParticleSettings settings) : ParticleSystem(settings)
    {
        public int Visits { get; set; }

        protected internal override void OnLateUpdate()
        {
            Visits++;
            base.OnLateUpdate();
        }
    }

    private sealed class Sleepless(ParticleSettings settings) : ParticleSystem(settings)
    {
        protected internal override void OnLateUpdate()
        {
            base.OnLateUpdate();
            RestUntil(double.NegativeInfinity, FrameStep.LateUpdate);
        }
    }

    [Fact]
    public void A_particle_is_placed_at_the_very_matrix_that_the_drawing_library_s_products_give()
    {
        var random = new Random(7);
        float Any(float range) => (random.NextSingle() * 2f - 1f) * range;
        for (var i = 0; i < 2000; i++)
        {
            // A canvas as the battle's, y flipped and scaled, and some turned or skewed as a widget's can be.
            var canvas =
                i % 3 == 0
                    ? new SKMatrix(Any(2f), 0f, Any(600f), 0f, -Any(2f), Any(900f), 0f, 0f, 1f)
                    : new SKMatrix(Any(2f), Any(2f), Any(600f), Any(2f), Any(2f), Any(900f), 0f, 0f, 1f);
            var (position, degrees) = (new Vector2(Any(800f), Any(800f)), i % 5 == 0 ? 0f : Any(1000f));
            var expected = canvas
                .PreConcat(SKMatrix.CreateTranslation(position.X, position.Y))
                .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
                .PreConcat(SKMatrix.CreateScale(1f, -1f));
            Assert.Equal(expected.Values, ParticleEmitter.Placed(canvas, position, degrees).Values);
        }
    }

    [Fact]
    public void A_system_is_handed_the_very_matrix_that_concatenating_the_canvas_gives()
    {
        var random = new Random(11);
        float Any(float range) => (random.NextSingle() * 2f - 1f) * range;
        using var surface = SKSurface.Create(new SKImageInfo(4, 4));
        var canvas = surface.Canvas;
        for (var i = 0; i < 2000; i++)
        {
            // The battle's canvas, y flipped and scaled into the window, and one turned or skewed as a widget's can be.
            var placed =
                i % 2 == 0
                    ? new SKMatrix(Any(2f), 0f, Any(600f), 0f, -Any(2f), Any(900f), 0f, 0f, 1f)
                    : new SKMatrix(Any(2f), Any(2f), Any(600f), Any(2f), Any(2f), Any(900f), 0f, 0f, 1f);
            var visual = Matrix3x2.CreateRotation(Any(7f)) * Matrix3x2.CreateScale(Any(3f), Any(3f));
            visual.Translation = new Vector2(Any(40f), Any(40f));
            canvas.SetMatrix(placed);
            canvas.Concat(Renderer.ToSkia(visual));
            Assert.Equal(canvas.TotalMatrix.Values, Renderer.Then(placed, visual).Values);
        }
    }
}
