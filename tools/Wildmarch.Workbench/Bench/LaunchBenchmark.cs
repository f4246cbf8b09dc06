using System.Globalization;

namespace Wildmarch.Workbench.Bench;

/// <summary>The real process from its launch, by the wall clock: the best of a few runs, for a new and an old player.</summary>
public sealed class LaunchBenchmark : IBenchmark
{
    private const int RUNS = 5;

    public string Name => "launch";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        List<Reading> readings = [];
        inGame(
            "new player",
            game => readings.AddRange(Launch("New player", run => Path.Combine(game.DataFolder, $"{run}")))
        );
        inGame(
            "late game",
            game =>
            {
                game.Clock.Set(TimeProvider.System.GetUtcNow() - TimeSpan.FromMinutes(1));
                game.BootLateGame().OpenMenu().Restart();
                readings.AddRange(Launch("Late game", _ => game.DataFolder));
            }
        );
        return readings;
    }

    private static Reading[] Launch(string who, Func<int, string> folderOfRun)
    {
        var runs = Enumerable.Range(0, RUNS).Select(run => TimeLaunch(folderOfRun(run))).ToList();
        return
        [
            new($"{who}: launch to first picture", runs.Min(run => run.Picture), "s") { AtMost = 1 },
            new($"{who}: launch to ready, without the timed bars", runs.Min(run => run.Ready), "s") { AtMost = 1 },
            new($"{who}: launch to play, with them", runs.Min(run => run.Lifted), "s"),
        ];
    }

    private static (double Picture, double Ready, double Lifted) TimeLaunch(string dataFolder)
    {
        using var run = new DesktopRun(dataFolder);
        // The scene is made while the bar fills. A frame of that making longer than the game's longest step stalls
        // the bar past its timed length; that part is the launch's own work, and counts.
        var timed = double.Parse(
            run.Await(Milestones.BAR_FILLS_OVER).Split(Milestones.BAR_FILLS_OVER)[1].TrimEnd(' ', 's', '.', '\r'),
            CultureInfo.InvariantCulture
        );
        var bar = Math.Min(timed, run.SecondsTo(Milestones.BAR_FULL) - run.SecondsTo(Milestones.SERVICES_UP));
        return (
            run.SecondsTo(Milestones.FIRST_PICTURE),
            run.SecondsTo(Milestones.SCENE_READY) - bar,
            run.SecondsTo(Milestones.LIFTED)
        );
    }
}
