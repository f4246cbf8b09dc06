namespace Wildmarch.Workbench.Survival;

/// <summary>Makes a save in which every feature has been used, for <c>kill --from</c> and <c>damage --from</c>.</summary>
public sealed class UsedSaveCommand : WorkbenchCommand
{
    public UsedSaveCommand()
        : base(
            "used-save",
            "Plays every script on one late-game player in the --data folder, and checks that the save then opens."
        ) { }

    protected override void Run()
    {
        if (Given.GetValue<string?>("--data") is null)
        {
            Fault("The save is made in the folder that --data names.");
            return;
        }
        InGame(
            Name,
            game =>
            {
                var ran = 0;
                foreach (var (part, stop) in UsedSave.Make(game))
                {
                    Console.WriteLine($"{part}: {stop ?? "ran through"}");
                    ran += stop is null && !part.StartsWith(UsedSave.MonkeyTurn) ? 1 : 0;
                    // A script may stop where its own player's expectations fail; the monkey expects nothing.
                    if (stop is not null && part.StartsWith(UsedSave.MonkeyTurn))
                        Fault($"{part}: {stop}");
                }
                Console.WriteLine($"{ran} of {UsedSave.Scripts.Count()} scripts ran through.");
                game.Launch();
                GameLoop.RunUntil(() => Stage.Scene.Address == SceneName.MAIN_MENU_SCENE && !Input.IsBlocked);
                GameLoop.RunFor(5);
                game.Restart();
            }
        );
    }
}
