using System.Diagnostics;

namespace Wildmarch.Workbench.Bench;

/// <summary>
/// What a frame of a crowded battle costs in logic, in drawing and in garbage. The logic of both crowds is also split
/// at the frame's own marks, and timed once more with the caches emptied before each frame: then neither crowd finds
/// what the frame before left in the caches, and their factor is that of the work alone.
/// </summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const int CROWD = 100;
    private const int BIG_CROWD = 400;
    private const int WARM_UP_FRAMES = 1800;
    private const int LOGIC_FRAMES = 3600;
    private const int COLD_FRAMES = 900;
    private const int DRAWN_FRAMES = 240;

    // The fewest cores of a player's laptop.
    private const int LAPTOP_CORES = 4;

    // Four times the last-level cache of the machine the figures come from (8 MB), written a line at a time.
    private const int EMPTYING_BYTES = 32 << 20;
    private const int CACHE_LINE = 64;

    public string Name => "battle";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        List<Reading> readings = [];
        List<double> logic = [];
        List<double> cold = [];
        var (parts, coldParts) = (new FrameParts(), new FrameParts());
        var emptying = new byte[EMPTYING_BYTES];
        inGame(
            $"{CROWD} enemies",
            game =>
            {
                var battle = new CrowdedBattle(game, CROWD);
                logic = TimeLogic(battle, parts, WARM_UP_FRAMES, LOGIC_FRAMES);
                readings.Add(new("Logic with 100 enemies, median", logic.Median(), "ms") { AtMost = 2 });
                readings.Add(new("Logic with 100 enemies, 99th percentile", logic.Percentile(99), "ms") { AtMost = 4 });
                readings.AddRange(MeasureWholeFrames(battle));
                readings.AddRange(FrameSplit.Measure(battle, DRAWN_FRAMES));
                cold = TimeLogic(battle, coldParts, 0, COLD_FRAMES, emptying);
            }
        );
        inGame(
            $"{BIG_CROWD} enemies",
            game =>
            {
                var battle = new CrowdedBattle(game, BIG_CROWD);
                var (crowdedParts, crowdedColdParts) = (new FrameParts(), new FrameParts());
                var crowded = TimeLogic(battle, crowdedParts, WARM_UP_FRAMES, LOGIC_FRAMES);
                var crowdedCold = TimeLogic(battle, crowdedColdParts, 0, COLD_FRAMES, emptying);
                readings.Add(new("Logic with 100 enemies, mean", logic.Average(), "ms"));
                readings.Add(new("Logic with 400 enemies, mean", crowded.Average(), "ms"));
                readings.AddRange(parts.Against(crowdedParts));
                readings.Add(
                    new("Logic with 400 enemies against 100, means", crowded.Average() / logic.Average(), "times")
                    {
                        AtMost = 5,
                    }
                );
                readings.Add(new("With the caches emptied before each frame, 100 enemies", cold.Average(), "ms"));
                readings.Add(new("  and 400 enemies", crowdedCold.Average(), "ms"));
                readings.AddRange(coldParts.Against(crowdedColdParts));
                readings.Add(new("  400 against 100, means", crowdedCold.Average() / cold.Average(), "times"));
            }
        );
        return readings;
    }

    /// <summary>
    /// The frames as the window draws them one after another, each recorded while the one before is filled: the wall
    /// clock between one frame's pixels finished and the next's, the processor time of all threads and the garbage of
    /// each turn of the loop, and each frame's latency, from its logic begun to its pixels filled; after as many to
    /// warm up.
    /// </summary>
    private static List<(double Interval, double Latency, double Processor, long Bytes)> TimeAhead(
        CrowdedBattle battle,
        Offscreen screen
    )
    {
        List<(double, double, double, long)> frames = [];
        var (began, filled, finished, finishedAt) = (0L, 0L, 0L, 0L);
        Action onFilled = () => (filled, finished) = (Renderer.FilledAt, Stopwatch.GetTimestamp());
        for (var frame = -DRAWN_FRAMES; frame <= DRAWN_FRAMES; frame++)
        {
            battle.KeepGoing();
            var (bytes, processor) = (GC.GetAllocatedBytesForCurrentThread(), ThreadClock.ProcessMilliseconds);
            var start = Stopwatch.GetTimestamp();
            GameLoop.Step();
            screen.DrawAhead(onFilled);
            var garbage = GC.GetAllocatedBytesForCurrentThread() - bytes;
            // What was finished now is the frame begun in the turn before.
            if (frame > -DRAWN_FRAMES)
                frames.Add(
                    (
                        Stopwatch.GetElapsedTime(finishedAt, finished).TotalMilliseconds,
                        Stopwatch.GetElapsedTime(began, filled).TotalMilliseconds,
                        ThreadClock.ProcessMilliseconds - processor,
                        garbage
                    )
                );
            (began, finishedAt) = (start, finished);
        }
        screen.Pixels();
        return frames[^DRAWN_FRAMES..];
    }

    /// <summary>Each frame's wall clock, the processor time of all threads and the garbage, after as many to warm up.</summary>
    private static List<(double Wall, double Processor, long Bytes)> TimeBanded(CrowdedBattle battle, Offscreen screen)
    {
        List<(double Wall, double Processor, long Bytes)> banded = [];
        for (var frame = -DRAWN_FRAMES / 4; frame < DRAWN_FRAMES; frame++)
        {
            battle.KeepGoing();
            var (bytes, processor) = (GC.GetAllocatedBytesForCurrentThread(), ThreadClock.ProcessMilliseconds);
            var start = Stopwatch.GetTimestamp();
            GameLoop.Step();
            screen.DrawInBands();
            var wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var garbage = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (frame >= 0)
                banded.Add((wall, ThreadClock.ProcessMilliseconds - processor, garbage));
        }
        return banded;
    }

    /// <summary>The logic's processor time of each frame after the warm-up, with the caches emptied before each if given.</summary>
    private static List<double> TimeLogic(
        CrowdedBattle battle,
        FrameParts parts,
        int warmUp,
        int frames,
        byte[]? emptying = null
    )
    {
        List<double> times = [];
        using var marks = parts.Listen();
        for (var frame = -warmUp; frame < frames; frame++)
        {
            battle.KeepGoing();
            if (emptying is not null)
                Empty(emptying);
            parts.Start();
            var time = ThreadClock.Time(() => GameLoop.Step());
            parts.End(counted: frame >= 0);
            if (frame >= 0)
                times.Add(time);
        }
        return times;
    }

    private static void Empty(byte[] emptying)
    {
        for (var i = 0; i < emptying.Length; i += CACHE_LINE)
            emptying[i]++;
    }

    /// <summary>
    /// The processor time of a frame's logic between the loop's marks: up to the contacts' report (the first thing
    /// that the frame's start does), up to the end of the updates and tweens, and the rest of the frame.
    /// </summary>
    private sealed class FrameParts
    {
        public const int Count = 3;
        public static readonly string[] Names = ["Contacts", "Waits, updates and tweens", "Late updates and the rest"];

        private readonly double[] _sums = new double[Count];
        private readonly double[] _marks = new double[Count + 1];
        private int _frames;

        public IDisposable Listen()
        {
            Action started = () => _marks[1] = ThreadClock.Milliseconds;
            Action updated = () => _marks[2] = ThreadClock.Milliseconds;
            GameLoop.FrameStarted += started;
            GameLoop.Updated += updated;
            return new Unsubscriber(() =>
            {
                GameLoop.FrameStarted -= started;
                GameLoop.Updated -= updated;
            });
        }

        public void Start() => _marks[0] = _marks[1] = _marks[2] = ThreadClock.Milliseconds;

        public void End(bool counted)
        {
            _marks[Count] = ThreadClock.Milliseconds;
            if (!counted)
                return;
            for (var part = 0; part < Count; part++)
                _sums[part] += _marks[part + 1] - _marks[part];
            _frames++;
        }

        public double Mean(int part) => _sums[part] / Math.Max(1, _frames);

        /// <summary>Each part's mean in a larger crowd against this one's.</summary>
        public IEnumerable<Reading> Against(FrameParts crowded) =>
            Enumerable
                .Range(0, Count)
                .Select(part => new Reading(
                    $"  {Names[part]}, 400 against 100",
                    crowded.Mean(part) / Mean(part),
                    "times"
                ));

        private sealed class Unsubscriber(Action leave) : IDisposable
        {
            public void Dispose() => leave();
        }
    }

    /// <summary>
    /// The frames as a player's processor draws them, each recorded while the one before is filled on several threads,
    /// by the wall clock between frames finished, and again on as many as a laptop has cores at the least; then each
    /// frame filled before the next is made; then on the game's thread alone, by its processor time, which the canvas
    /// calls are weighed against.
    /// </summary>
    private static Reading[] MeasureWholeFrames(CrowdedBattle battle)
    {
        using var screen = new Offscreen();
        var threads = Renderer.FillThreads;
        var ahead = TimeAhead(battle, screen);
        Renderer.FillThreads = Math.Min(threads, LAPTOP_CORES);
        var fewer = TimeAhead(battle, screen);
        Renderer.FillThreads = threads;
        var banded = TimeBanded(battle, screen);
        List<(double Whole, double Replay, double Calls, double Indexed)> alone = [];
        for (var frame = -DRAWN_FRAMES / 4; frame < DRAWN_FRAMES; frame++)
        {
            battle.KeepGoing();
            var start = ThreadClock.Milliseconds;
            GameLoop.Step();
            screen.Draw();
            var drawn = ThreadClock.Milliseconds;
            using var calls = screen.Record();
            var recording = ThreadClock.Milliseconds - drawn;
            var indexing = ThreadClock.Milliseconds;
            screen.Record(byPlace: true).Dispose();
            var indexed = ThreadClock.Milliseconds - indexing;
            if (frame >= 0)
                alone.Add((drawn - start, ThreadClock.Time(() => screen.Replay(calls)), recording, indexed));
        }
        var intervals = ahead.Select(frame => frame.Interval).ToList();
        var fewerIntervals = fewer.Select(frame => frame.Interval).ToList();
        var walls = banded.Select(frame => frame.Wall).ToList();
        var wholes = alone.Select(frame => frame.Whole).ToList();
        return
        [
            new($"A whole frame at 540 by 960, {threads} threads filling it, mean", intervals.Average(), "ms")
            {
                AtMost = 16.7,
            },
            new("  its slowest tenth, from", intervals.Percentile(90), "ms") { AtMost = 25 },
            new("  from its logic to its pixels filled, mean", ahead.Average(frame => frame.Latency), "ms"),
            new("  the processor time of all threads", ahead.Average(frame => frame.Processor), "ms"),
            new($"The same on {Math.Min(threads, LAPTOP_CORES)} threads, mean", fewerIntervals.Average(), "ms"),
            new("  its slowest tenth, from", fewerIntervals.Percentile(90), "ms"),
            new("  from its logic to its pixels filled, mean", fewer.Average(frame => frame.Latency), "ms"),
            new("  the processor time of all threads", fewer.Average(frame => frame.Processor), "ms"),
            new($"Each filled before the next is made, {threads} threads, mean", walls.Average(), "ms"),
            new("  its slowest tenth, from", walls.Percentile(90), "ms"),
            new("The same on the game's thread alone, mean", wholes.Average(), "ms"),
            new("  its slowest tenth, from", wholes.Percentile(90), "ms"),
            new("Making its canvas calls, with no pixels filled", alone.Average(frame => frame.Calls), "ms"),
            new("  and with them the place index that the bands search", alone.Average(frame => frame.Indexed), "ms"),
            new(
                "A whole frame against its canvas calls replayed",
                alone.Sum(frame => frame.Whole) / alone.Sum(frame => frame.Replay),
                "times"
            )
            {
                AtMost = 1.5,
            },
            new("Allocation per frame in that battle", ahead.Average(frame => frame.Bytes) / 1024, "KB") { AtMost = 8 },
        ];
    }
}
