namespace Wildmarch.Players;

public static class TimeExtension
{
    private const int DAYS_PER_WEEK = 7;

    /// <summary>Unix milliseconds of a UTC time.</summary>
    public static long TimeInMilliseconds(this DateTime time) => (long)(time - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Whole seconds since the game epoch.</summary>
    public static long TimeInTotalSecond(this DateTime time) => TimeManager.GetTimeInSeconds(time);

    public static string ConvertSecondsToMinutesAndSeconds(this long seconds) =>
        $"{seconds / TimeConstant.SECOND_OF_MINUTE:00}:{seconds % TimeConstant.SECOND_OF_MINUTE:00}";

    /// <summary>The next such weekday, one to seven days on, at the same time of day.</summary>
    public static DateTime Next(this DateTime from, DayOfWeek dayOfWeek) =>
        from.AddDays((dayOfWeek - from.DayOfWeek + DAYS_PER_WEEK - 1) % DAYS_PER_WEEK + 1);
}
