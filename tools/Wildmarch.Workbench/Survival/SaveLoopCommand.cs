namespace Wildmarch.Workbench.Survival;

/// <summary>The victim of <see cref="KillCommand"/>: saves one more gold each time, and prints the amount once it is saved.</summary>
public sealed class SaveLoopCommand : WorkbenchCommand
{
    private const int MOST_SAVES = 100_000;

    public SaveLoopCommand()
        : base("save-loop", "Saves until it is killed.") => Hidden = true;

    protected override void Run() =>
        InGame(
            Name,
            game =>
            {
                UsedSave.ResumeClock(game);
                game.Boot(startClock: false);
                for (var saves = 0; saves < MOST_SAVES; saves++)
                {
                    var gold = DataManager.Local.GetResource(ResourceType.Gold) + 1;
                    DataManager.Local.SetResource(ResourceType.Gold, 0, gold);
                    PlayerService.Instance.SaveToDevice();
                    Console.WriteLine(gold);
                }
            }
        );
}
