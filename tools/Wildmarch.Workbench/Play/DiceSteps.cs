namespace Wildmarch.Workbench.Play;

/// <summary>Steps that settle the dice fair's rolls and read where its marker stands.</summary>
public static class DiceSteps
{
    private static PlayerEventDice Record => PlayerService.Instance.Player.Event.PlayerEventDice;

    /// <summary>Starts the player's saved dice stream from a seed, so that the rolls that follow are known.</summary>
    [Step("dice-seed")]
    public static void Seed(HeadlessGame game, uint seed) =>
        PlayerService.Instance.Player.PlayerSeed.PlayerSeeds[(int)RandomType.DiceRoll] = seed;

    /// <summary>The marker's square, the laps finished and the rolls made this season.</summary>
    [Step("expect-dice")]
    public static void Expect(HeadlessGame game, int square, int laps, int rolls)
    {
        var found = (Record.CurrentPosition, Record.CountFinish, Record.CountDraw);
        if (found != (square, laps, rolls))
            throw new InvalidOperationException(
                $"The marker stands on square {found.CurrentPosition} after {found.CountFinish} laps and {found.CountDraw} rolls."
            );
    }
}
