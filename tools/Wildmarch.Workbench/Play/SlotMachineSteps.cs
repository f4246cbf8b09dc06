namespace Wildmarch.Workbench.Play;

/// <summary>Steps that settle the slot machine's draws and read its counts.</summary>
public static class SlotMachineSteps
{
    private static PlayerEventSlotMachine Record => PlayerService.Instance.Player.Event.PlayerEventSlotMachine;

    /// <summary>Starts the player's saved slot-machine stream from a seed, so that the draws that follow are known.</summary>
    [Step("slot-machine-seed")]
    public static void Seed(HeadlessGame game, uint seed) =>
        PlayerService.Instance.Player.PlayerSeed.PlayerSeeds[(int)RandomType.WeekendSlotMachine] = seed;

    /// <summary>The draws of the season and the two pity counts.</summary>
    [Step("expect-slot-machine")]
    public static void Expect(HeadlessGame game, int draws, int sinceLimited, int sinceGrand)
    {
        var found = (Record.CountDraw, Record.CountBonus, Record.CountExtraBonus);
        if (found != (draws, sinceLimited, sinceGrand))
            throw new InvalidOperationException(
                $"The slot machine counts {found.CountDraw} draws, {found.CountBonus} since a limited prize and {found.CountExtraBonus} since the grand prize."
            );
    }
}
