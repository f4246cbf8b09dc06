using System.Runtime;

namespace Wildmarch.Workbench.Bench;

/// <summary>
/// How much faster than real time a chapter plays with no drawing, its loading included, and what of the game thread's
/// time went to loading, to compiling code and to the collector.
/// </summary>
public sealed class ChapterBenchmark : IBenchmark
{
    private const int LATE_CHAPTER = 23;

    public string Name => "chapter";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        List<Reading> readings = [];
        // What the desktop reads on another thread at launch, a player's first battle finds read.
        inGame(
            "first chapter",
            game =>
            {
                WildmarchGame.ReadSharedContent();
                readings.AddRange(Play("The first chapter", game.Boot(), 0));
            }
        );
        inGame(
            "late chapter",
            game => readings.AddRange(Play("A late chapter", game.BootLateGame().AtNormalSpeed(), LATE_CHAPTER))
        );
        return readings;
    }

    private static Reading[] Play(string what, HeadlessGame game, int chapter)
    {
        var start = Time.RealNow;
        var (compiling, methods) = (JitInfo.GetCompilationTime(true), JitInfo.GetCompiledMethodCount(true));
        var collecting = GC.GetTotalPauseDuration();
        var loading = 0.0;
        var spent = ThreadClock.Time(() =>
        {
            loading = ThreadClock.Time(() => game.SkipBattleLessons().StartChapter(chapter));
            game.FightUntil(() => BaseGameplayFlowUtils.IsDecided);
        });
        var played = TimeSpan.FromSeconds(Time.RealNow - start);
        return
        [
            new(
                $"{what} ({played:m\\:ss}) with no drawing, against real time",
                played.TotalMilliseconds / spent,
                "times"
            )
            {
                AtLeast = 50,
            },
            new("  the game thread's processor time", spent, "ms"),
            new("  of it loading, until the loading screen lifts", loading, "ms"),
            new("  of it compiling", (JitInfo.GetCompilationTime(true) - compiling).TotalMilliseconds, "ms"),
            new("  methods compiled", JitInfo.GetCompiledMethodCount(true) - methods, ""),
            new("  the collector's pauses", (GC.GetTotalPauseDuration() - collecting).TotalMilliseconds, "ms"),
        ];
    }
}
