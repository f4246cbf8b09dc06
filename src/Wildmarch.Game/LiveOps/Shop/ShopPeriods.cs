namespace Wildmarch.LiveOps;

/// <summary>When the shop restocks, in seconds of the game's clock.</summary>
public static class ShopPeriods
{
    private const int DAY = TimeConstant.SECOND_OF_DAY;
    private const int WEEK = 7 * DAY;

    public static long NextDay => EndOf(ShopPackType.DailyPack);

    public static long EndOf(ShopPackType period) => TimeManager.NowInSeconds + GetRemainTime(period);

    public static long GetRemainTime(ShopPackType period)
    {
        var now = TimeManager.Time;
        return period switch
        {
            ShopPackType.DailyPack => DAY - TimeManager.NowInSeconds % DAY,
            ShopPackType.WeeklyPack => WEEK - TimeManager.NowInSeconds % WEEK,
            ShopPackType.MonthlyPack => (long)
                (now.Date.AddDays(1 - now.Day).AddMonths(1).AddSeconds(-1) - now).TotalSeconds,
            _ => 0,
        };
    }
}
