using System.Diagnostics;
using System.Runtime;
using Wildmarch.Battle.Visuals;
using Wildmarch.Desktop;
using Wildmarch.Players;
using Wildmarch.Screens.Tutorial;

namespace Wildmarch.Workbench.Bench;

/// <summary>
/// The desktop's own window and loop, under the display that this process is given, with OpenGL and on the processor:
/// a crowded battle's frames by the wall clock, the loop's own work from their events to the frame before shown and
/// their own filling begun, and the intervals between frames shown; and the processor time of the whole process while
/// the game stands at rest, in cores.
/// </summary>
public sealed class RealWindowBenchmark : IBenchmark
{
    private const double FRAME_BUDGET = 16.7;
    private const double REST_BUDGET = 0.25;
    private const float BATTLE_SECONDS = 5;
    private const float REST_SECONDS = 10;
    private const float SETTLE_SECONDS = 1;

    // The runtime compiles the drawing's hot code again, optimised, on a thread of its own a while after the window
    // first draws a battle, which a player's window has done since the launch; the first battle's frames took half as
    // long again while it did. So the timing waits until a stretch of frames compiles few methods, up to a limit.
    private const float QUIET_SECONDS = 0.5f;
    private const int QUIET_METHODS = 10;
    private const float LONGEST_SETTLE_SECONDS = 15;

    // A game at rest has stood untouched longer than the window takes to slow down (see Pacing).
    private const float UNTOUCHED_SECONDS = 3;
    private const int ENEMIES = 100;

    // Each a game that stands still but for its idle animations, as a player who looks away leaves it.
    private static readonly (string Name, Action<HeadlessGame> Reach)[] Rests =
    [
        ("the first battle's opening lesson", UnderOpeningLesson),
        ("a battle paused", Paused),
        ("a battle behind the speed boost's offer", BehindSpeedOffer),
        ("the menu in the rain", InTheRain),
    ];

    public string Name => "desktop";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        if (
            Environment.GetEnvironmentVariable("DISPLAY") is null
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null
        )
            throw new InvalidOperationException("The desktop bench needs a display, or xvfb-run.");
        List<Reading> readings = [];
        foreach (var cpuOnly in (bool[])[false, true])
        {
            inGame($"a crowded battle, {Presenter(cpuOnly)}", game => readings.AddRange(Crowded(game, cpuOnly)));
            foreach (var (rest, reach) in Rests)
                inGame(
                    $"{rest}, {Presenter(cpuOnly)}",
                    game =>
                    {
                        reach(game);
                        readings.AddRange(AtRest(rest, cpuOnly));
                    }
                );
        }
        return readings;
    }

    private static string Presenter(bool cpuOnly) => cpuOnly ? "--cpu" : "OpenGL";

    private static Reading[] Crowded(HeadlessGame game, bool cpuOnly)
    {
        var crowd = new CrowdedBattle(game, ENEMIES);
        List<FrameWork> frames = [];
        List<TurnCost> turns = [];
        List<long> shown = [];
        var label = "";
        var (settled, compiled) = (0.0, 0L);
        InWindow(
            cpuOnly,
            (window, events) =>
            {
                label = Label(window, cpuOnly);
                settled = Settle(window, events, crowd);
                compiled = JitInfo.GetCompiledMethodCount();
                var turn = TurnCost.Now;
                Run(
                    window,
                    events,
                    BATTLE_SECONDS,
                    () =>
                    {
                        // A turn of the loop, from one frame's start to the next's, holds its frame's work and the
                        // filling that it leaves to the band threads while it sleeps.
                        if (turns.Count < frames.Count)
                            turns.Add(TurnCost.Now - turn);
                        crowd.KeepGoing();
                        turn = TurnCost.Now;
                    },
                    (work, stepping) =>
                    {
                        frames.Add(
                            new FrameWork(work, stepping, window.DrawsWithOpenGl ? default : Renderer.AheadSpent)
                        );
                        shown.Add(Stopwatch.GetTimestamp());
                    }
                );
            }
        );
        compiled = JitInfo.GetCompiledMethodCount() - compiled;
        var whole = frames.Select(frame => frame.Whole).ToList();
        var slowest = whole.Percentile(95);
        var (slow, others) = (default(TurnCost), default(TurnCost));
        for (var i = 0; i < turns.Count; i++)
            if (whole[i] >= slowest)
                slow += turns[i];
            else
                others += turns[i];
        var intervals = shown.Zip(shown.Skip(1), (a, b) => Stopwatch.GetElapsedTime(a, b).TotalMilliseconds).ToList();
        return
        [
            new($"Window, {label}: a crowded battle's median frame", whole.Median(), "ms") { AtMost = FRAME_BUDGET },
            new($"Window, {label}: its 95th percentile", slowest, "ms") { AtMost = FRAME_BUDGET },
            new(
                $"  {Split(frames)}; the slowest twentieth: {Split(frames.Where(frame => frame.Whole >= slowest))}",
                whole.Average(),
                "ms"
            ),
            new(
                FormattableString.Invariant(
                    $"  the slowest twentieth's turns of the loop, processor time of all threads (the other frames' {others.ProcessPerTurn:0.0})"
                ),
                slow.ProcessPerTurn,
                "ms"
            ),
            new(
                FormattableString.Invariant(
                    $"  of the game's thread (the other frames' {others.GamePerTurn:0.0}); collections in them {slow.Collections}, methods compiled on the game's thread {slow.CompiledHere}"
                ),
                slow.GamePerTurn,
                "ms"
            ),
            new("  between frames shown, median", intervals.Median(), "ms"),
            new("  between frames shown, 95th percentile", intervals.Percentile(95), "ms"),
            new("  settled before the timing", settled, "s"),
            new("  methods compiled while timed", compiled, ""),
        ];
    }

    // Frames as timed, until a stretch of them compiles few methods: the answer is how long that took.
    private static double Settle(GameWindow window, EventPump events, CrowdedBattle crowd)
    {
        var clock = Stopwatch.StartNew();
        Run(window, events, SETTLE_SECONDS, crowd.KeepGoing);
        long methods;
        do
        {
            methods = JitInfo.GetCompiledMethodCount();
            Run(window, events, QUIET_SECONDS, crowd.KeepGoing);
        } while (
            JitInfo.GetCompiledMethodCount() - methods > QUIET_METHODS
            && clock.Elapsed.TotalSeconds < LONGEST_SETTLE_SECONDS
        );
        return clock.Elapsed.TotalSeconds;
    }

    // The loop's own work, on average, by what it does: on OpenGL the drawing is all presenting.
    private static string Split(IEnumerable<FrameWork> frames)
    {
        var (stepping, recording, finishing, rest) = (0.0, 0.0, 0.0, 0.0);
        var count = 0;
        foreach (var frame in frames)
        {
            stepping += frame.Stepping;
            recording += frame.Recording;
            finishing += frame.Finishing;
            rest += frame.Whole - frame.Stepping - frame.Recording - frame.Finishing;
            count++;
        }
        count = Math.Max(1, count);
        return FormattableString.Invariant(
            $"events and logic {stepping / count:0.0}, recording {recording / count:0.0}, the frame before's filling {finishing / count:0.0}, showing {rest / count:0.0}"
        );
    }

    private readonly record struct FrameWork(double Whole, double Stepping, double Recording, double Finishing)
    {
        public FrameWork(TimeSpan whole, TimeSpan stepping, (long Recording, long Finishing) ahead)
            : this(
                whole.TotalMilliseconds,
                stepping.TotalMilliseconds,
                Stopwatch.GetElapsedTime(0, ahead.Recording).TotalMilliseconds,
                Stopwatch.GetElapsedTime(0, ahead.Finishing).TotalMilliseconds
            ) { }
    }

    // What a turn of the loop cost: processor time, collections and the methods compiled on the game's thread (the
    // runtime compiles the rest on a thread of its own); summed over turns, with their count.
    private readonly record struct TurnCost(
        double Process,
        double Game,
        int Collections,
        long CompiledHere,
        int Turns = 1
    )
    {
        public static TurnCost Now =>
            new(
                ThreadClock.ProcessMilliseconds,
                ThreadClock.Milliseconds,
                GC.CollectionCount(0),
                JitInfo.GetCompiledMethodCount(currentThread: true)
            );

        public double ProcessPerTurn => Process / Math.Max(1, Turns);
        public double GamePerTurn => Game / Math.Max(1, Turns);

        public static TurnCost operator -(TurnCost end, TurnCost start) =>
            new(
                end.Process - start.Process,
                end.Game - start.Game,
                end.Collections - start.Collections,
                end.CompiledHere - start.CompiledHere
            );

        public static TurnCost operator +(TurnCost sum, TurnCost turn) =>
            new(
                sum.Process + turn.Process,
                sum.Game + turn.Game,
                sum.Collections + turn.Collections,
                sum.CompiledHere + turn.CompiledHere,
                sum.Turns + turn.Turns
            );
    }

    private static Reading[] AtRest(string rest, bool cpuOnly)
    {
        var (cores, ownCores, label) = (0.0, 0.0, "");
        InWindow(
            cpuOnly,
            (window, events) =>
            {
                label = Label(window, cpuOnly);
                using var process = Process.GetCurrentProcess();
                var untouched = Stopwatch.StartNew();
                (TimeSpan Busy, double Own, Stopwatch Wall)? start = null;
                // One stretch of frames, as a player who looks away leaves the game: the window's pace goes on.
                Run(
                    window,
                    events,
                    UNTOUCHED_SECONDS + REST_SECONDS,
                    () =>
                    {
                        if (start is null && untouched.Elapsed.TotalSeconds >= UNTOUCHED_SECONDS)
                        {
                            process.Refresh();
                            start = (process.TotalProcessorTime, ThreadClock.Milliseconds, Stopwatch.StartNew());
                        }
                    }
                );
                process.Refresh();
                var (busy, own, wall) = start!.Value;
                cores = (process.TotalProcessorTime - busy) / wall.Elapsed;
                ownCores = (ThreadClock.Milliseconds - own) / wall.Elapsed.TotalMilliseconds;
            }
        );
        // The rest is the other threads': the drawing library's, a software OpenGL's, the runtime's.
        return
        [
            new($"Window, {label}, at rest: {rest}", cores, "cores") { AtMost = REST_BUDGET },
            new("  of which the game's thread", ownCores, "cores"),
        ];
    }

    // What the window really drew with: with a software OpenGL, or none, it draws on the processor all the same.
    private static string Label(GameWindow window, bool cpuOnly) =>
        window.DrawsWithOpenGl ? "OpenGL"
        : cpuOnly ? "--cpu"
        : "the processor";

    private static void InWindow(bool cpuOnly, Action<GameWindow, EventPump> work)
    {
        using var window = new GameWindow(cpuOnly);
        using var events = new EventPump(window);
        work(window, events);
    }

    private static void Run(
        GameWindow window,
        EventPump events,
        float seconds,
        Action? betweenFrames = null,
        Action<TimeSpan, TimeSpan>? worked = null
    )
    {
        var clock = Stopwatch.StartNew();
        GameHost.RunFrames(
            window,
            events,
            () =>
            {
                betweenFrames?.Invoke();
                return clock.Elapsed.TotalSeconds < seconds;
            },
            worked
        );
    }

    private static void UnderOpeningLesson(HeadlessGame game)
    {
        game.Launch();
        GameLoop.RunUntil(() => HardTutorialPanel.Existing is { IsShowing: true, IsShowDialog: true });
    }

    // The weather chosen in the settings stays, where one rolled for stops after a while or never comes: rain moves over
    // most of the picture, the costliest of the menu's rests. The late player's menu stands under the Cinder Throne,
    // where no rain falls, so it goes back a chapter, to the heights.
    private static void InTheRain(HeadlessGame game)
    {
        game.BootLateGame();
        var local = DataManager.Local;
        local.ForceSetChapterCompletedHighest(local.GetChapterCompletedHighest() - 1);
        PlayerChoices.SetWeather((int)WeatherUI.Rain);
        game.OpenMenu();
    }

    // A free period run out in the menus: the next battle offers the boost again as it starts, and waits for the offer.
    private static void BehindSpeedOffer(HeadlessGame game)
    {
        game.Boot().SkipBattleLessons();
        DataManager.Local.AddNumberLose(1);
        SpeedBoostTrials.ClaimFree();
        game.Advance(TimeSpan.FromSeconds(SpeedBoostTrials.Seconds(SpeedTrial.Free) + 60));
        game.StartChapter(0);
        GameLoop.RunUntil(() => ScreenNavigator.Instance.IsShowingModalHighest(ModalId.SPEED_BOOST_PACK_MODAL));
        GameLoop.RunFor(1);
    }

    private static void Paused(HeadlessGame game)
    {
        game.Boot().SkipBattleLessons().StartChapter(0);
        game.FightUntil(() => HeadlessGame.Entities.MainHeroEntity?.CurrentAttackedTarget is not null);
        game.Tap("pause");
    }
}
