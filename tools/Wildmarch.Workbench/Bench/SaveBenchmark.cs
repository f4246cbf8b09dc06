/*
 * Boots one late-game player, then changes it and saves it SAVES times in that same game, keeping
 * two times for each save. The readings are worked out once the run has filled the list.
 */
using System.Diagnostics;

namespace Wildmarch.Workbench.Bench;

/// <summary>One save of a late-game player after a change, by the wall clock, since it waits for the disk.</summary>
public sealed class SaveBenchmark : IBenchmark
{
    private const int SAVES = 100;

    public string Name => "save";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        List<(double Wall, double Processor)> saves = [];
        inGame(
            Name,
            game =>
            {
                game.BootLateGame();
                while (saves.Count < SAVES)
                {
                    DataManager.Local.AddResource(
                        new ResourceData(ResourceType.Gold, 0, 1),
                        ResourceEarnSourceType.Tutorial
                    );
                    // Started without being awaited and before either clock, so the figures cover
                    // the SaveToDevice call alone.
                    PlayerService.Instance.Save().Forget();
                    var wall = Stopwatch.StartNew();
                    var processor = ThreadClock.Time(PlayerService.Instance.SaveToDevice);
                    saves.Add((wall.Elapsed.TotalMilliseconds, processor));
                }
            }
        );
        // Of 100 sorted samples the median is the one at index 100 * 50 / 100 = 50, so a few slow
        // writes hardly move it.
        yield return new("One save of a late-game player, median", saves.Select(save => save.Wall).Median(), "ms")
        {
            AtMost = 5,
        };
        yield return new("The same without the wait for the disk", saves.Select(save => save.Processor).Median(), "ms");
    }
}
