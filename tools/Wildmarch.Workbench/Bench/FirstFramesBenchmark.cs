using System.Diagnostics;

namespace Wildmarch.Workbench.Bench;

/// <summary>
/// The first frames a player meets after a change of scene, drawn at 540 by 960 as the window's processor draws them:
/// the two seconds after the loading screen lifts on a late battle, the first two of its fight once its opening offer
/// is taken, and the two after it lifts on the menu again. The sweep at each change hands emptied memory back, so
/// these frames are the ones that would commit it anew, or meet the collector more often.
/// </summary>
public sealed class FirstFramesBenchmark : IBenchmark
{
    private const int CHAPTER = 45;
    private const int WARM_UPS = 2;
    private const int TRIPS = 5;
    private const float SECONDS = 2;
    private const int FRAMES_BETWEEN_TAPS = 20;
    private const double FRAME_BUDGET = 16.7;

    public string Name => "first-frames";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        List<(Change Battle, Stretch Fight, Change Menu)> trips = [];
        inGame(
            Name,
            game =>
            {
                using var screen = new Offscreen();
                var frames = new FrameTimer(screen);
                game.BootLateGame().AtNormalSpeed().SkipBattleLessons().OpenMenu();
                while (trips.Count < WARM_UPS + TRIPS)
                {
                    GameLoop.Run(CampaignBattle.PrepareAsync(CHAPTER));
                    var battle = Enter(frames, SceneName.BATTLE_MAP_SCENE);
                    frames.Until(
                        () => Time.Scale > 0 && HeadlessGame.Entities.EnemyEntities.Count > 0,
                        game.TapThrough
                    );
                    var fight = frames.For(SECONDS);
                    GameManager.Instance.ResetPause();
                    trips.Add((battle, fight, Enter(frames, SceneName.MAIN_MENU_SCENE)));
                    Log.Info($"Trip {trips.Count}: battle {battle}; its fight {fight}; menu {trips[^1].Menu}.");
                }
            }
        );
        var timed = trips[WARM_UPS..];
        foreach (var reading in Figures("A late battle", timed.Select(trip => trip.Battle)))
            yield return reading;
        foreach (var reading in Figures("  its fight", timed.Select(trip => new Change(0, 0, trip.Fight))))
            yield return reading;
        foreach (var reading in Figures("The menu after it", timed.Select(trip => trip.Menu)))
            yield return reading;
    }

    private static IEnumerable<Reading> Figures(string scene, IEnumerable<Change> timed)
    {
        var changes = timed.ToList();
        var stretches = changes.Select(change => change.After).ToList();
        yield return new($"{scene}: the slowest of its first {SECONDS} s", stretches.Max(s => s.Frames.Max()), "ms")
        {
            AtMost = FRAME_BUDGET,
        };
        yield return new("  their 95th percentile", stretches.SelectMany(s => s.Frames).Percentile(95), "ms");
        yield return new("  collections in them, most of any", stretches.Max(s => s.Collections), "");
        if (changes[0].Loading == 0)
            yield break;
        yield return new("  loading behind the screen, median", changes.Select(c => c.Loading).Median(), "ms");
        yield return new("  of it the sweep", changes.Select(c => c.Sweep).Median(), "ms");
    }

    /// <summary>Loads a scene and times its frames until its screen has lifted, and for two seconds after.</summary>
    private static Change Enter(FrameTimer frames, string scene)
    {
        var ready = false;
        void Watch(LogLevel level, string message, Exception? cause) =>
            ready |= message.StartsWith(Milestones.SCENE_READY, StringComparison.Ordinal);
        Log.Written += Watch;
        try
        {
            var start = Stopwatch.GetTimestamp();
            SceneManager.LoadScene(scene);
            var sweep = 0.0;
            // The screen is ready and swept in one frame, the last of the loading.
            while (!ready)
            {
                var turn = Stopwatch.GetTimestamp();
                frames.Turn();
                sweep = Stopwatch.GetElapsedTime(turn).TotalMilliseconds;
            }
            var loading = Stopwatch.GetElapsedTime(start).TotalMilliseconds - sweep;
            frames.Until(() => !SceneManager.Instance.IsLoaderScreenShowing && Stage.Scene.Address == scene);
            return new(loading, sweep, frames.For(SECONDS));
        }
        finally
        {
            Log.Written -= Watch;
        }
    }

    /// <summary>How long a change of scene loaded behind its screen, in all and in the sweep, and the frames after.</summary>
    private sealed record Change(double Loading, double Sweep, Stretch After)
    {
        public override string ToString() => $"loading {Loading:0} ms, of it the sweep {Sweep:0} ms; {After}";
    }

    private sealed record Stretch(List<double> Frames, int Collections)
    {
        public override string ToString() =>
            $"slowest {Frames.Max():0.0} ms, 95th percentile {Frames.Percentile(95):0.0} ms, {Collections} collections";
    }

    /// <summary>
    /// Frames as the window's processor draws them, each recorded while the one before is filled: a frame's time is
    /// the wall clock between one frame's pixels finished and the next's.
    /// </summary>
    private sealed class FrameTimer(Offscreen screen)
    {
        private long _finished = Stopwatch.GetTimestamp();
        private long _finishedBefore = Stopwatch.GetTimestamp();

        public double Turn()
        {
            GameLoop.Step();
            screen.DrawAhead(() => _finished = Stopwatch.GetTimestamp());
            var frame = Stopwatch.GetElapsedTime(_finishedBefore, _finished).TotalMilliseconds;
            _finishedBefore = _finished;
            return frame;
        }

        public void Until(Func<bool> condition, Action? meanwhile = null)
        {
            var end = Time.RealNow + 30;
            while (!condition())
            {
                if (Time.RealNow > end)
                    throw new TimeoutException("The scene did not get there within 30 s.");
                if (meanwhile is not null && Time.Frame % FRAMES_BETWEEN_TAPS == 0)
                    meanwhile();
                Turn();
            }
        }

        public Stretch For(float seconds)
        {
            var collections = GC.CollectionCount(0);
            List<double> frames = [];
            var end = Time.RealNow + seconds;
            while (Time.RealNow < end)
                frames.Add(Turn());
            return new(frames, GC.CollectionCount(0) - collections);
        }
    }
}
