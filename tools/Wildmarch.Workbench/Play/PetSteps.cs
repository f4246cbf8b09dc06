using Wildmarch.Screens.Pets;

namespace Wildmarch.Workbench.Play;

/// <summary>Steps that set the player's eggs and check the pets and their battle team.</summary>
public static class PetSteps
{
    private const string EMPTY_SLOT = "-";

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Counts so many eggs as hatched, which raises the egg level and opens battle slots.</summary>
    [Step("hatched")]
    public static void Hatched(HeadlessGame game, long eggs) =>
        PlayerService.Instance.Player.Heroes.TotalRecruitPet = eggs;

    /// <summary>Shows the pet den, which nothing in the game opens, on a layer of its own over the screen.</summary>
    [Step("pet-den")]
    public static void PetDen(HeadlessGame game)
    {
        ShowDen();
        GameLoop.RunFor(0.3f);
    }

    public static PetCage ShowDen()
    {
        var layer = Stage.Scene.Add(new CanvasLayer(CanvasOrder.MODALS));
        layer.Add(new Widget().Fill().Background(Theme.PageSurface));
        var den = layer.Add(new PetCage().Fill().Margin(40, 120));
        den.Init();
        return den;
    }

    /// <summary>Checks the pets of the battle slots from the first, "-" for an empty slot.</summary>
    [Step("expect-team")]
    public static void ExpectTeam(
        HeadlessGame game,
        string first,
        string second = EMPTY_SLOT,
        string third = EMPTY_SLOT
    )
    {
        string[] expected = [first, second, third];
        string[] team =
        [
            .. Enumerable.Range(1, expected.Length).Select(slot => PetTeam.InSlot(slot)?.Id ?? EMPTY_SLOT),
        ];
        int inTeam = Local.PetFragments.Count(pet => pet.IsSelected);
        if (!team.SequenceEqual(expected) || inTeam != expected.Count(id => id != EMPTY_SLOT))
            throw new InvalidOperationException($"The team is {string.Join(' ', team)}, with {inTeam} pets in it.");
    }

    /// <summary>Checks that the pet is owned, at this level and with so many shards.</summary>
    [Step("expect-pet")]
    public static void ExpectPet(HeadlessGame game, string id, int level, int fragments)
    {
        if (Local.GetPetDataById(id) is not { } pet || (pet.Level, pet.FragmentsCount) != (level, fragments))
            throw new InvalidOperationException(
                $"Pet {id} is {(Local.GetPetDataById(id) is { } held ? $"at level {held.Level} with {held.FragmentsCount} shards" : "not owned")}."
            );
    }

    /// <summary>Checks the eggs hatched in all, the egg level they make, and the shards of every pet together.</summary>
    [Step("expect-hatched")]
    public static void ExpectHatched(HeadlessGame game, long eggs, int level, long shards)
    {
        long held = Local.PetFragments.Sum(pet => (long)pet.FragmentsCount);
        if ((Local.TotalRecruitPet, Local.GetLevelPetGacha(), held) != (eggs, level, shards))
            throw new InvalidOperationException(
                $"{Local.TotalRecruitPet} eggs are hatched, at egg level {Local.GetLevelPetGacha()}, and the pets hold {held} shards."
            );
    }

    /// <summary>Counts so much training experience as earned, which sets the training level.</summary>
    [Step("trained")]
    public static void Trained(HeadlessGame game, long experience) =>
        PlayerService.Instance.Player.Heroes.TotalExpBuild = experience;

    /// <summary>Checks a pet's kept training lines, how many of them are locked, and its new lines waiting.</summary>
    [Step("expect-build")]
    public static void ExpectBuild(HeadlessGame game, string id, int kept, int locked, int fresh)
    {
        var lines = PetBuildRoll.Kept(id);
        int waiting = Local.TryGetNewPetBuild(id, out var build) ? build.BuildStatItemData.Count : 0;
        if ((lines.Count, lines.Count(line => line.IsLocked), waiting) != (kept, locked, fresh))
            throw new InvalidOperationException(
                $"Pet {id} keeps {lines.Count} lines, {lines.Count(line => line.IsLocked)} locked, and {waiting} new ones wait."
            );
    }

    /// <summary>Remembers a pet's kept lines, to check later that the first so many came through unchanged.</summary>
    [Step("mark-build")]
    public static void MarkBuild(HeadlessGame game, string id) => s_marked = Describe(PetBuildRoll.Kept(id));

    [Step("expect-build-kept")]
    public static void ExpectBuildKept(HeadlessGame game, string id, int lines)
    {
        var now = Describe(PetBuildRoll.Kept(id));
        if (now.Count < lines || s_marked.Count < lines || !now.Take(lines).SequenceEqual(s_marked.Take(lines)))
            throw new InvalidOperationException(
                $"Pet {id}'s first {lines} lines were {string.Join("; ", s_marked)} and are {string.Join("; ", now)}."
            );
    }

    private static List<string> s_marked = [];

    private static List<string> Describe(IEnumerable<PetBuildStatItemData> lines) =>
        [.. lines.Select(line => $"{line.Rarity} {line.BuffStatItem?.StatType} {line.BuffStatItem?.StatValue}")];
}
