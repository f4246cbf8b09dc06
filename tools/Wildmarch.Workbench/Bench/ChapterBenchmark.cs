namespace Wildmarch.Workbench.Bench;

/// <summary>How much faster than real time a chapter plays with no drawing, its loading included.</summary>
public sealed class ChapterBenchmark : IBenchmark
{
    private const int LateChapter = 23;

    public string Name => "chapter";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        List<Reading> readings = [];
        inGame("first chapter", game => readings.Add(Play("The first chapter", game.Boot(), 0)));
        inGame("late chapter", game => readings.Add(Play("A late chapter", game.BootLateGame(), LateChapter)));
        return readings;
    }

    private static Reading Play(string what, HeadlessGame game, int chapter)
    {
        var start = Time.RealNow;
        var spent = ThreadClock.Time(() =>
            game.SkipBattleLessons().StartChapter(chapter).FightUntil(() => BaseGameplayFlowUtils.IsDecided)
        );
        var played = TimeSpan.FromSeconds(Time.RealNow - start);
        return new(
            $"{what} ({played:m\\:ss}) with no drawing, against real time",
            played.TotalMilliseconds / spent,
            "times"
        )
        {
            AtLeast = 50,
        };
    }
}
