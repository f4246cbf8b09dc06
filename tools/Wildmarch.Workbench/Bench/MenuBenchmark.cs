namespace Wildmarch.Workbench.Bench;

/// <summary>
/// A late-game player's menu that nobody touches, tab by tab, with three events' countdowns running: its garbage, and
/// its frame drawn on the processor at the window's size.
/// </summary>
public sealed class MenuBenchmark : IBenchmark
{
    private const int FRAMES = 300;
    private const double FRAME_BUDGET = 8;
    private const int SPLIT_FRAMES = 60;

    private static readonly ButtonTabType[] Tabs =
    [
        ButtonTabType.Battle,
        ButtonTabType.Shop,
        ButtonTabType.Equipment,
        ButtonTabType.SkillTree,
        ButtonTabType.Chests,
    ];

    // Three events that run at once, each with its button and countdown on the battle tab.
    private static readonly string[] LiveEvents = ["event_bingo", "event_jackpot", "event_limited_glow_growth"];

    public string Name => "menu";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        List<Reading> readings = [];
        foreach (var tab in Tabs)
            inGame($"{tab}", game => readings.AddRange(MeasureAtRest(game, tab)));
        return readings;
    }

    private static Reading[] MeasureAtRest(HeadlessGame game, ButtonTabType tab)
    {
        game.BootLateGame().OpenMenu(tab);
        game.EnterSeasonsTogether(LiveEvents);
        game.Menu.Tabs.OnClickButtonTab(tab);
        GameLoop.RunUntil(() => !Input.IsBlocked);
        using var screen = new Offscreen();
        Watch(screen);
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), ThreadClock.Milliseconds);
        Watch(screen);
        var garbage = (GC.GetAllocatedBytesForCurrentThread() - bytes) / 1024.0;
        var frame = (ThreadClock.Milliseconds - start) / FRAMES;
        var split = RestSplit.Watch(screen, SPLIT_FRAMES);
        return
        [
            new($"{tab} tab at rest: allocation per frame", garbage / FRAMES, "KB") { AtMost = 1 },
            new($"{tab} tab at rest: a frame on the processor", frame, "ms") { AtMost = FRAME_BUDGET },
            new($"  watched: {split}", split.Mean, "ms"),
        ];
    }

    private static void Watch(Offscreen screen)
    {
        for (var frame = 0; frame < FRAMES; frame++)
        {
            GameLoop.Step();
            screen.Draw();
        }
    }
}
