namespace Wildmarch.Workbench.Bench;

/// <summary>What a frame of a crowded battle costs in logic, in drawing and in garbage.</summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const int Crowd = 100;
    private const int BigCrowd = 400;
    private const int WarmUpFrames = 1800;
    private const int LogicFrames = 3600;
    private const int DrawnFrames = 240;

    public string Name => "battle";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        List<Reading> readings = [];
        List<double> logic = [];
        inGame(
            $"{Crowd} enemies",
            game =>
            {
                var battle = new CrowdedBattle(game, Crowd);
                logic = TimeLogic(battle);
                readings.Add(new("Logic with 100 enemies, median", logic.Median(), "ms") { AtMost = 2 });
                readings.Add(new("Logic with 100 enemies, 99th percentile", logic.Percentile(99), "ms") { AtMost = 4 });
                readings.AddRange(MeasureWholeFrames(battle));
            }
        );
        inGame(
            $"{BigCrowd} enemies",
            game =>
            {
                var crowded = TimeLogic(new CrowdedBattle(game, BigCrowd));
                readings.Add(new("Logic with 100 enemies, mean", logic.Average(), "ms"));
                readings.Add(new("Logic with 400 enemies, mean", crowded.Average(), "ms"));
                readings.Add(
                    new("Logic with 400 enemies against 100, means", crowded.Average() / logic.Average(), "times")
                    {
                        AtMost = 5,
                    }
                );
            }
        );
        return readings;
    }

    private static List<double> TimeLogic(CrowdedBattle battle)
    {
        List<double> times = [];
        for (var frame = -WarmUpFrames; frame < LogicFrames; frame++)
        {
            battle.KeepGoing();
            var time = ThreadClock.Time(() => GameLoop.Step());
            if (frame >= 0)
                times.Add(time);
        }
        return times;
    }

    private static Reading[] MeasureWholeFrames(CrowdedBattle battle)
    {
        using var screen = new Offscreen();
        List<(double Whole, double Replay, double Calls, long Bytes)> frames = [];
        for (var frame = -DrawnFrames; frame < DrawnFrames; frame++)
        {
            battle.KeepGoing();
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), ThreadClock.Milliseconds);
            GameLoop.Step();
            screen.Draw();
            var (garbage, drawn) = (GC.GetAllocatedBytesForCurrentThread() - bytes, ThreadClock.Milliseconds);
            using var calls = Offscreen.Record();
            var recording = ThreadClock.Milliseconds - drawn;
            if (frame >= 0)
                frames.Add((drawn - start, ThreadClock.Time(() => screen.Replay(calls)), recording, garbage));
        }
        var overhead = frames.Sum(frame => frame.Whole) / frames.Sum(frame => frame.Replay);
        return
        [
            new("A whole frame on the processor, mean", frames.Average(frame => frame.Whole), "ms"),
            new("Making its canvas calls, with no pixels filled", frames.Average(frame => frame.Calls), "ms"),
            new("A whole frame against its canvas calls replayed", overhead, "times") { AtMost = 1.5 },
            new("Allocation per frame in that battle", frames.Average(frame => frame.Bytes) / 1024, "KB")
            {
                AtMost = 8,
            },
        ];
    }
}
