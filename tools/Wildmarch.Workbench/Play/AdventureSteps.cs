namespace Wildmarch.Workbench.Play;

/// <summary>
/// Steps that check the adventure's wheel: its draws are counted, and what it paid is found again after a restart.
/// Its prizes fall by chance, so a script notes the balances once and checks that nothing moved later.
/// </summary>
public static class AdventureSteps
{
    // Kept through a restart of the game, which is what it is noted for; a script's next note replaces it.
    private static (long Coins, long Flowers, int Draws) s_noted;

    private static (long Coins, long Flowers, int Draws) Now()
    {
        var season = EventManager.Instance.EventAdventureRemoteConfig;
        return (
            DataManager.Local.GetResource(season.GetCurrentAdventureResourceType()),
            DataManager.Local.GetResource(season.GetCurrentFlowerResourceType()),
            DataManager.Local.CountDrawAdventure
        );
    }

    /// <summary>Fails unless the season's draws are so many.</summary>
    [Step("expect-adventure-draws")]
    public static void ExpectDraws(HeadlessGame game, int count)
    {
        if (DataManager.Local.CountDrawAdventure != count)
            throw new InvalidOperationException(
                $"{DataManager.Local.CountDrawAdventure} adventure draws are counted, not {count}."
            );
    }

    /// <summary>Notes the season's coins, flowers and draws.</summary>
    [Step("note-adventure")]
    public static void Note(HeadlessGame game) => s_noted = Now();

    /// <summary>Fails unless the season's coins, flowers and draws are what was noted.</summary>
    [Step("expect-adventure-noted")]
    public static void ExpectNoted(HeadlessGame game)
    {
        if (Now() != s_noted)
            throw new InvalidOperationException($"The adventure holds {Now()}, not the {s_noted} noted.");
    }

    /// <summary>Fails unless the checkpoint at this place, from 0, is claimed.</summary>
    [Step("expect-adventure-claimed")]
    public static void ExpectClaimed(HeadlessGame game, int checkPoint)
    {
        if (!AdventureWheel.IsClaimed(checkPoint))
            throw new InvalidOperationException($"The adventure's checkpoint {checkPoint} is not claimed.");
    }
}
