namespace Wildmarch.LiveOps;

/// <summary>Turns an arena result into a change of rating: 3 to 40 points for a win, 0 to -24 for a loss.</summary>
public static class PvpPlayerEloCalculator
{
    private const float K_FACTOR = 40;
    private const float WIN_FACTOR = 1;
    private const float LOSE_FACTOR = 0.6f;
    private const int MINIMUM_WIN = 3;
    private const float POINTS_PER_TENFOLD = 400;

    public static int GetElo(bool isWonResult, int myPlayerElo, int opponentPlayerElo)
    {
        // From the difference, because ten to the power of a rating above 15,400 is more than a float holds.
        var expected = 1 / (1 + MathF.Pow(10, (opponentPlayerElo - myPlayerElo) / POINTS_PER_TENFOLD));
        var raw = isWonResult ? (1 - expected) * (K_FACTOR * WIN_FACTOR) : -expected * (K_FACTOR * LOSE_FACTOR);
        var change = (int)Math.Round((double)raw);
        return isWonResult ? Math.Max(change, MINIMUM_WIN) : change;
    }
}
