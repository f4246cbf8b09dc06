/*
 * Counts the seconds left in a pack period, which EndOf adds to the present time.
 */
namespace Wildmarch.LiveOps;

/// <summary>When the shop restocks, in seconds of the game's clock.</summary>
public static class ShopPeriods
{
    public static long EndOf(ShopPackType period) => TimeManager.NowInSeconds + GetRemainTime(period);

    public static long GetRemainTime(ShopPackType period)
    {
        var now = TimeManager.Time;
        // From 30 January the month goes back to the 1st, on to 1 February, less a second: 31
        // January, 23:59:59.
        return period switch
        {
            ShopPackType.DailyPack => ResetTimes.NextDay - TimeManager.NowInSeconds,
            ShopPackType.WeeklyPack => ResetTimes.NextWeek - TimeManager.NowInSeconds,
            ShopPackType.MonthlyPack => (long)
                (now.Date.AddDays(1 - now.Day).AddMonths(1).AddSeconds(-1) - now).TotalSeconds,
            _ => 0,
        };
    }
}
