namespace Wildmarch.LiveOps;

/// <summary>The next resets on the game's clock, for countdowns. At a reset itself, the next is a whole period away.</summary>
public static class ResetTimes
{
    public static long NextDay => Next(TimeConstant.SECOND_OF_DAY);

    public static long NextWeek => Next(TimeConstant.SECOND_OF_WEEK);

    private static long Next(int period) => (TimeManager.NowInInterval(period) + 1) * period;
}
