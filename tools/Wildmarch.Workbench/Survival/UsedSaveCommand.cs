/*
 * Drives UsedSave.Make to its end on the folder given by --data, printing how each script and
 * monkey turn ended as it comes. It then launches the game on the finished save, waits for the
 * main menu and prints the player's strength from the loaded data. The clock comes last, read from
 * the file that Make leaves in the folder.
 */
namespace Wildmarch.Workbench.Survival;

/// <summary>Makes a save in which every feature has been used, for <c>kill --from</c> and <c>damage --from</c>.</summary>
public sealed class UsedSaveCommand : WorkbenchCommand
{
    public UsedSaveCommand()
        : base(
            "used-save",
            "Plays every script on one late-game player in the --data folder, gives him the gear in every slot, "
                + "the team, the hero level and the power of a free player at the next chapter, and checks that the "
                + "save then opens. The scripts move the game's clock years past today: it is kept in "
                + "workbench-clock.txt and printed last. For the next day, start the desktop game on the save under "
                + "faketime at that date plus one day, at the same hour, in UTC: a clock of 2029-10-27T09:12Z asks "
                + "for faketime \"2029-10-28 09:00:00\" on a machine whose time zone is UTC."
        ) { }

    protected override void Run()
    {
        // Checked before InGame, so that without a folder no script is played.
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
                // Make is a lazy iterator: each script runs only when this loop asks for it. The
                // loop must reach the end, since the strengthening and the clock file come after
                // the last turn.
                foreach (var (part, stop) in UsedSave.Make(game))
                {
                    Console.WriteLine($"{part}: {stop ?? "ran through"}");
                    // Monkey turns come through the same sequence but are not counted, so that the
                    // sum can be set against Scripts.Count(). A script that ended with logged
                    // errors has a stop too, and does not count.
                    ran += stop is null && !part.StartsWith(UsedSave.MonkeyTurn) ? 1 : 0;
                    // A script may stop where its own player's expectations fail; the monkey expects nothing.
                    if (stop is not null && part.StartsWith(UsedSave.MonkeyTurn))
                        Fault($"{part}: {stop}");
                }
                Console.WriteLine($"{ran} of {UsedSave.Scripts.Count()} scripts ran through.");
                game.Launch();
                GameLoop.RunUntil(() => Stage.Scene.Address == SceneName.MAIN_MENU_SCENE && !Input.IsBlocked);
                GameLoop.RunFor(5);
                Console.WriteLine(LateStrength());
                game.Restart();
                // Throws if the clock file is absent.
                var clock = UsedSave.ClockOf(game.DataFolder)!.Value.UtcDateTime;
                // The minutes are dropped: 2030-12-31 23:40 gives "2031-01-01 23:00:00".
                Console.WriteLine(
                    $"Its clock stands at {clock:yyyy-MM-dd HH:mm} UTC. For the next day, start the game under "
                        + $"faketime \"{clock.AddDays(1):yyyy-MM-dd HH:00:00}\" (in UTC)."
                );
            }
        );
    }

    // What a playtester meets: the hero, the power and the gear worn.
    private static string LateStrength()
    {
        var local = DataManager.Local;
        var hero = local.GetHeroSelectedData()!;
        // An empty slot gives "none", which keeps the pieces in slot order.
        var gear = local
            .SlotsEquipmentData.Select(slot => local.GetEquipmentDataBySlotId(slot.SlotId))
            .Select(piece =>
                piece is null ? "none" : $"{piece.Id} Lv.{piece.EquipmentLevel} r{piece.EquipmentRarityLevel}"
            );
        var pets = local.PetFragments.Where(pet => pet.IsSelected).OrderBy(pet => pet.SlotIndex);
        return $"The player: chapter {local.ChapterHighest + 1} next, power {CommonUtils.GetPowerGlobal():N0}, "
            + $"hero {hero.Id} Lv.{hero.Level} {hero.StarLevel}*, gear {string.Join(", ", gear)}, "
            + $"pets {string.Join(", ", pets.Select(pet => $"{pet.SlotIndex}: {pet.Id} Lv.{pet.Level}"))}";
    }
}
