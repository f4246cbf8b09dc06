using System.Globalization;
using Wildmarch.Workbench.Fixtures;
using Wildmarch.Workbench.Play;

namespace Wildmarch.Workbench.Survival;

/// <summary>
/// A data folder in which every feature has been used: a late-game player who has then played every script of
/// tests/scripts, one after another, as restarts of one game, and then the monkey with every event live in turn. The clock goes on from script to script, and where it
/// stood is kept beside the save, so that a game started on a copy goes on from there. Last, the player is made as
/// strong as the balance's intended player at the chapter in reach, with gear in every slot and a full team of pets,
/// since the scripts merge, sell and take off what the late-game player wore.
/// </summary>
public static class UsedSave
{
    private const string CLOCK_FILE = "workbench-clock.txt";

    // The button of a saved run's question that ends the run.
    private const string END_RUN = "second_option";
    private const int MOST_QUESTIONS = 3;
    private const int MONKEY_INPUTS = 2500;

    // The free player of `autoplay` comes to the 60th chapter with about 93 % of the power that `campaign`'s intended
    // player has there (385K against 413K).
    private const double FREE_PLAYER_POWER = 0.93;

    /// <summary>How the monkey's turns are named among the scripts.</summary>
    public const string MonkeyTurn = "monkey with";

    // Every event, three that run at once in each.
    private static readonly string[][] EventsInTurn =
    [
        ["event_limited_pet_egg", "event_fishing", "event_treasure_ranking"],
        ["event_limited_pet_build", "event_dice", "event_mining_area"],
        ["event_limited_collectible_chest", "event_bingo", "event_jackpot"],
        ["event_limited_glow_growth", "event_plant_harvest", "event_slot_machine"],
        ["event_slot_machine", "event_adventure", "event_limited_pet_egg"],
    ];

    // It deletes the account, and with it everything the scripts before it did.
    private static readonly string[] Wiping = ["settings.play"];

    public static IEnumerable<string> Scripts =>
        Directory
            .GetFiles(Path.Combine(Path.GetDirectoryName(ContentFiles.Root)!, "tests", "scripts"), "*.play")
            .Where(file => !Wiping.Contains(Path.GetFileName(file)))
            .Order(StringComparer.Ordinal);

    /// <summary>Plays the scripts on the game's folder. Gives each script's end: null if it ran through.</summary>
    /// <remarks>
    /// A script expects what its own player would find; on this save some expectations fail, and the script then
    /// stops there, having used its feature up to that line.
    /// </remarks>
    public static IEnumerable<(string Script, string? Stop)> Make(HeadlessGame game)
    {
        game.BootLateGame().SkipLessons().SignIn().WithArena();
        game.Restart();
        foreach (var script in Scripts)
        {
            string? stop = null;
            try
            {
                Script.Run(game, File.ReadLines(script));
            }
            catch (Exception error)
            {
                stop = error.Message.Split('\n')[0];
            }
            game.Restart();
            try
            {
                Settle(game);
            }
            catch (Exception error)
            {
                stop = $"{stop ?? "ran through"}, and the start after it failed: {error.Message.Split('\n')[0]}";
            }
            game.Restart();
            if (game.TakeErrors() is [var first, ..] errors)
                stop = $"{stop ?? "ran through"}, with {errors.Count} errors logged, the first: {first.Split('\n')[0]}";
            yield return (Path.GetFileName(script), stop);
        }
        // The scripts stop short of some features, and most play one event each: the monkey then plays on with
        // every event live in turn, three at once.
        foreach (var (turn, seasons) in EventsInTurn.Index())
        {
            try
            {
                var player = new MonkeyPlayer(game, late: false, seasons);
                player.Start();
                var monkey = new Monkey(game, player, seed: turn + 1);
                for (var input = 0; input < MONKEY_INPUTS && game.Errors.Count == 0; input++)
                    monkey.Act();
                monkey.CloseEveryWindow();
            }
            catch (Exception error)
            {
                game.Errors.Add(HeadlessGame.Describe(error.Message, error));
            }
            var stop = game.TakeErrors() is [var first, ..] ? first : null;
            game.Restart();
            yield return ($"{MonkeyTurn} {string.Join(", ", seasons)}", stop);
        }
        game.Boot();
        Strengthen();
        game.Restart();
        File.WriteAllText(Path.Combine(game.DataFolder, CLOCK_FILE), game.Clock.GetUtcNow().ToString("O"));
    }

    /// <summary>Where the save's clock stood when it was made, or null for a folder that holds no used save.</summary>
    public static DateTimeOffset? ClockOf(string folder)
    {
        var file = Path.Combine(folder, CLOCK_FILE);
        return File.Exists(file) ? DateTimeOffset.Parse(File.ReadAllText(file), CultureInfo.InvariantCulture) : null;
    }

    /// <summary>
    /// Makes the player the one whom `campaign` fights the next chapter with, every upgrade grown evenly, at the power
    /// and the hero level of a free player there, with a piece in every slot; the team's slots past the intended
    /// three pets take the strongest pets held, as a player who opened them would.
    /// </summary>
    public static void Strengthen()
    {
        var local = DataManager.Local;
        foreach (var pet in local.PetFragments)
            (pet.IsSelected, pet.SlotIndex) = (false, 0);
        IntendedPlayer.Fill(local.ChapterHighest, FREE_PLAYER_POWER, heroAtTop: true);
        WearRarestHeld();
        var rarities = DataManager
            .Config.GetPetFragmentItems()
            .ToDictionary(row => row.FragmentId, row => row.RarityType);
        var spare = local
            .PetFragments.Where(pet => pet.IsActived && !pet.IsSelected)
            .OrderByDescending(pet => rarities.GetValueOrDefault(pet.Id))
            .ThenByDescending(pet => pet.Level)
            .ToList();
        for (var slot = 1; slot <= local.LevelUnlockPet() && spare.Count > 0; slot++)
        {
            if (local.PetFragments.Any(pet => pet.IsSelected && pet.SlotIndex == slot))
                continue;
            (spare[0].IsSelected, spare[0].SlotIndex) = (true, slot);
            spare.RemoveAt(0);
        }
        local.LoadCurrentSlotPet();
        // The cloud copies too, so that loading them, as a start after a damaged save offers, finds the same player.
        GameLoop.Run(PlayerService.Instance.Save(isForceToFirestore: true));
        GameLoop.Run(PlayerService.Instance.SavePower(isForceToFirestore: true));
    }

    // The Gear tab marks a spare piece of a rarer level than the one worn as better, and a player would wear it; the
    // level he had raised the other to goes with the slot.
    private static void WearRarestHeld()
    {
        var local = DataManager.Local;
        foreach (var slot in local.SlotsEquipmentData)
        {
            if (local.GetEquipmentDataBySlotId(slot.SlotId) is not { } worn)
                continue;
            var rarest = local
                .EquipmentItems.Where(piece =>
                    !piece.IsEquipped
                    && piece.EquipmentType == worn.EquipmentType
                    && piece.EquipmentSetType != EquipmentSetType.MergeResourceSet
                )
                .MaxBy(piece => piece.EquipmentRarityLevel);
            if (rarest is null || rarest.EquipmentRarityLevel <= worn.EquipmentRarityLevel)
                continue;
            local.EquipmentEquipped(rarest);
        }
    }

    // Ends what a script left under way, such as a saved run that every later start would ask about first, and
    // sees the popups of a start shown.
    private static void Settle(HeadlessGame game)
    {
        game.Boot().OpenMenu();
        for (var question = 0; question < MOST_QUESTIONS; question++)
        {
            GameLoop.RunFor(1);
            if (!game.CanTap(END_RUN))
                break;
            game.Tap(END_RUN);
        }
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(1);
    }

    /// <summary>Copies a used save into the game's folder, and sets the game's clock to where it stood.</summary>
    public static void CopyInto(string from, HeadlessGame game)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(game.DataFolder, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to, overwrite: true);
        }
        ResumeClock(game);
    }

    /// <summary>Sets the game's clock to where it stood when the save in its folder was made, if it is a used save.</summary>
    public static void ResumeClock(HeadlessGame game)
    {
        if (ClockOf(game.DataFolder) is { } clock)
            game.Clock.Set(clock);
    }
}
