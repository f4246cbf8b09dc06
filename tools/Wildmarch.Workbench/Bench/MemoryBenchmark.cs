using Wildmarch.Engine.Audio;
using Wildmarch.Workbench.Balance;

namespace Wildmarch.Workbench.Bench;

/// <summary>
/// Resident memory over 100 drawn battles, the first 50 chapters twice over, with a visit to the menu after each: its
/// growth over the first 25 as the game warms up, and from the first lap to the second, where it should have levelled
/// off. The second lap fights the chapters of the first again, so that what it adds is what the game keeps, not what a
/// heavier chapter needs.
/// </summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int BATTLES = 100;
    private const int SETTLED_BATTLE = 5;
    private const int WARM_BATTLE = 25;
    private const int LAP = 50;

    // A battle's highest point moves by several megabytes with the moment the collector runs, so a lap ends in the
    // median of its last ten battles.
    private const int LAP_END = 10;
    private const int FRAMES_BETWEEN_PICTURES = 300;
    private const double MEGABYTE = 1024 * 1024;

    public string Name => "memory";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        List<Battle> battles = [];
        inGame(
            Name,
            game =>
            {
                using var screen = new Offscreen();
                game.BootLateGame().AtNormalSpeed().OpenMenu();
                while (battles.Count < BATTLES)
                {
                    battles.Add(Fight(game, screen, chapter: battles.Count % LAP));
                    GameManager.Instance.ResetPause();
                    game.OpenMenu();
                    screen.Draw();
                    battles[^1] = battles[^1] with { Swept = SweptLargeObjects() };
                    Log.Info($"After battle {battles.Count}: {battles[^1]}.");
                }
            }
        );
        double Growth(double from, double to) => 100 * (to / from - 1);
        // A lap ends in the battle whose highest point is the median of its last ten, and its parts are that battle's,
        // so that they add up to the figure: the medians of each part on its own, taken from different battles, did
        // not, by several megabytes.
        ResidentParts LapEnd(int lastBattle) =>
            battles[(lastBattle - LAP_END)..lastBattle].MedianBy(battle => battle.Resident).Highest;
        yield return new("Resident memory in battle, highest", battles.Max(battle => battle.Resident), "MB")
        {
            AtMost = 400,
        };
        yield return new(
            "Its growth from the 5th to the 25th battle",
            Growth(battles[SETTLED_BATTLE - 1].Resident, battles[WARM_BATTLE - 1].Resident),
            "%"
        )
        {
            AtMost = 5,
        };
        foreach (var (part, of) in Parts)
            yield return new(
                $"  of it {part}",
                of(battles[WARM_BATTLE - 1].Highest) - of(battles[SETTLED_BATTLE - 1].Highest),
                "MB"
            );
        // Both ends of the warm-up, and how far the runtime had compiled by the first: from run to run of one build, the
        // figure moves with either end.
        yield return new("  the 5th battle's highest", battles[SETTLED_BATTLE - 1].Resident, "MB");
        yield return new("  the 25th battle's highest", battles[WARM_BATTLE - 1].Resident, "MB");
        yield return new("  methods compiled by the 5th battle", battles[SETTLED_BATTLE - 1].CompiledMethods, "");
        // The 5th and the 55th battle fight the same chapter: what lies between them is the game warming up, not what a
        // heavier chapter needs.
        yield return new(
            "The same chapter, from the 5th to the 55th battle",
            Growth(battles[SETTLED_BATTLE - 1].Resident, battles[SETTLED_BATTLE + LAP - 1].Resident),
            "%"
        );
        yield return new(
            "Its growth from the 50th to the 100th battle, each lap's last ten",
            Growth(LapEnd(LAP).Resident, LapEnd(BATTLES).Resident),
            "%"
        )
        {
            AtMost = 2,
        };
        foreach (var (part, of) in Parts)
            yield return new($"  of it {part}", of(LapEnd(BATTLES)) - of(LapEnd(LAP)), "MB");
        yield return new(
            "The same, the 50th and the 100th battle alone",
            Growth(battles[LAP - 1].Resident, battles[^1].Resident),
            "%"
        );
        yield return new(
            "Sounds' samples a device would keep after the 25th battle, of all heard",
            battles[WARM_BATTLE - 1].SoundsKept,
            "MB"
        );
        yield return new("  all the sounds heard by then", battles[WARM_BATTLE - 1].SoundsHeard, "MB");
        yield return new("The same after the 100th battle", battles[^1].SoundsKept, "MB");
        yield return new("  all the sounds heard by then", battles[^1].SoundsHeard, "MB");
        yield return new(
            "Sounds let go and so synthesised anew from the 50th to the 100th battle",
            battles[^1].SoundsForgotten - battles[LAP - 1].SoundsForgotten,
            ""
        );
        yield return new("The sounds of one battle, the most of any", battles.Max(battle => battle.SoundsOwn), "MB");
        yield return new("Managed heap after the 5th battle", battles[SETTLED_BATTLE - 1].Managed, "MB");
        yield return new("Managed heap after the 25th battle", battles[WARM_BATTLE - 1].Managed, "MB");
        yield return new("Managed heap after the 100th battle", battles[^1].Managed, "MB");
        // Large objects, such as a save's text, are swept only with the whole heap, and their space is kept unless
        // they are moved too.
        yield return new("Large objects after the 50th battle, swept in the menu", battles[LAP - 1].Swept.Size, "MB");
        yield return new("  of it free space", battles[LAP - 1].Swept.Free, "MB");
        yield return new("The same after the 100th battle", battles[^1].Swept.Size, "MB");
        yield return new("  of it free space", battles[^1].Swept.Free, "MB");
        // Most of the warm-up's compiled code, and the runtime's records of it in the C heap, is code compiled again.
        yield return new(
            "Methods compiled from the 5th to the 25th battle",
            battles[WARM_BATTLE - 1].CompiledMethods - battles[SETTLED_BATTLE - 1].CompiledMethods,
            ""
        );
        yield return new(
            "Methods compiled from the 50th to the 100th battle",
            battles[^1].CompiledMethods - battles[LAP - 1].CompiledMethods,
            ""
        );
    }

    // Where a battle's highest point lies (see ResidentParts).
    private static readonly (string Part, Func<ResidentParts, double> Of)[] Parts =
    [
        ("files", parts => parts.Files),
        ("compiled code", parts => parts.Code),
        ("the collector", parts => parts.Collector),
        ("the C heap in use", parts => parts.HeapInUse),
        ("the C heap's free space", parts => parts.HeapFree),
        ("glyphs, in the C heap", parts => parts.Glyphs),
        ("own pages", parts => parts.OwnPages),
        ("the rest", parts => parts.Rest),
    ];

    // Sounds are synthesised only when a device asks for them, which no bench has: these count what it would keep.
    private sealed record Battle(
        ResidentParts Highest,
        double Managed,
        long CompiledMethods,
        double SoundsKept,
        double SoundsHeard,
        long SoundsForgotten,
        double SoundsOwn
    )
    {
        public double Resident => Highest.Resident;

        /// <summary>The collector's large objects after the menu's sweep, and their free space, in megabytes.</summary>
        public (double Size, double Free) Swept { get; init; }

        public override string ToString() =>
            $"at its highest {Highest}; {Managed:0.0} MB managed, {CompiledMethods} methods compiled; "
            + $"large objects {Swept.Size:0.0} MB after the menu's sweep, {Swept.Free:0.0} of it free";
    }

    // What the last full blocking collection, the menu's sweep at its change of scene, left of the large objects.
    private static (double Size, double Free) SweptLargeObjects()
    {
        var large = GC.GetGCMemoryInfo(GCKind.FullBlocking).GenerationInfo[3];
        return (large.SizeAfterBytes / MEGABYTE, large.FragmentationAfterBytes / MEGABYTE);
    }

    // No collection is forced: the figures are those that a player's task manager would show.
    private static Battle Fight(HeadlessGame game, Offscreen screen, int chapter)
    {
        var highest = default(ResidentParts);

        void Glance()
        {
            if (Time.Frame % FRAMES_BETWEEN_PICTURES != 0)
                return;
            screen.Draw();
            if (Environment.WorkingSet / MEGABYTE > highest.Resident)
                highest = ResidentParts.Now();
        }

        var startsBefore = AudioMixer.Starts;
        game.StartChapter(chapter);
        GameLoop.FrameEnded += Glance;
        try
        {
            new BattlePilot(game).Fight();
        }
        finally
        {
            GameLoop.FrameEnded -= Glance;
        }
        return new(
            highest,
            GC.GetGCMemoryInfo().HeapSizeBytes / MEGABYTE,
            System.Runtime.JitInfo.GetCompiledMethodCount(),
            AudioMixer.KeptBytes / MEGABYTE,
            AudioLibrary.Asked.Sum(clip => clip.Bytes) / MEGABYTE,
            AudioMixer.Forgotten,
            AudioLibrary.Asked.Where(clip => clip.LastStart > startsBefore).Sum(clip => clip.Bytes) / MEGABYTE
        );
    }
}
