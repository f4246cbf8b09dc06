using Wildmarch.Workbench.Balance;

namespace Wildmarch.Workbench.Bench;

/// <summary>Resident memory over 25 drawn battles in all the areas, with a visit to the menu after each.</summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int Battles = 25;
    private const int SettledBattle = 5;
    private const int FramesBetweenPictures = 300;
    private const double Megabyte = 1024 * 1024;

    public string Name => "memory";

    public IEnumerable<Reading> Measure(GameRunner inGame)
    {
        List<(double Resident, double Managed)> battles = [];
        inGame(
            Name,
            game =>
            {
                using var screen = new Offscreen();
                game.BootLateGame().OpenMenu();
                while (battles.Count < Battles)
                {
                    battles.Add(Fight(game, screen, chapter: battles.Count));
                    GameManager.Instance.ResetPause();
                    game.OpenMenu();
                    screen.Draw();
                    Log.Info($"After battle {battles.Count}: {battles[^1]} MB resident and managed.");
                }
            }
        );
        var growth = 100 * (battles[^1].Resident / battles[SettledBattle - 1].Resident - 1);
        yield return new("Resident memory in battle, highest", battles.Max(battle => battle.Resident), "MB")
        {
            AtMost = 400,
        };
        yield return new("Its growth from the 5th to the 25th battle", growth, "%") { AtMost = 5 };
        yield return new("Managed heap after the 5th battle", battles[SettledBattle - 1].Managed, "MB");
        yield return new("Managed heap after the 25th battle", battles[^1].Managed, "MB");
    }

    // No collection is forced: the figures are those that a player's task manager would show.
    private static (double Resident, double Managed) Fight(HeadlessGame game, Offscreen screen, int chapter)
    {
        var highest = 0L;

        void Glance()
        {
            if (Time.Frame % FramesBetweenPictures != 0)
                return;
            screen.Draw();
            highest = Math.Max(highest, Environment.WorkingSet);
        }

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
        return (highest / Megabyte, GC.GetGCMemoryInfo().HeapSizeBytes / Megabyte);
    }
}
