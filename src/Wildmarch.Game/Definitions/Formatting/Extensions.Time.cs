/*
 * Formats durations and dates as text, converts dates to and from Unix milliseconds, and finds
 * weekdays and day limits. The timer methods that take a number of seconds first pass through
 * ToDuration, so they share its rounding.
 */
namespace Wildmarch.Definitions;

public static partial class Extensions
{
    /// <summary>A countdown: 01d 05h, 01:00:00 or 00:59.</summary>
    public static string ToStringTimer<T>(this T seconds)
        where T : IConvertible
    {
        var time = ToDuration(seconds);
        return time.Days > 0 ? $"{time.Days:00}d {time.Hours:00}h" : time.ToStringHHMMSS();
    }

    /// <summary>A countdown in its two largest units: 01d 05h, 01h 01m or 00m 59s.</summary>
    public static string ToStringTimerTwo<T>(this T seconds)
        where T : IConvertible =>
        ToDuration(seconds) switch
        {
            { Days: > 0 } time => $"{time.Days:00}d {time.Hours:00}h",
            { Hours: > 0 } time => $"{time.Hours:00}h {time.Minutes:00}m",
            var time => $"{time.Minutes:00}m {time.Seconds:00}s",
        };

    /// <summary>The total minutes, followed by a unit.</summary>
    public static string ToStringTimerMinus<T>(this T seconds, string sub = "")
        where T : IConvertible => ToDuration(seconds).TotalMinutes + sub;

    /// <summary>
    /// Hours come from the total, so days are folded in: 1 day 2 hours reads 26:00:00.
    /// </summary>
    public static string ToStringHHMMSS(this TimeSpan time) =>
        time.TotalHours < 1
            ? $"{time.Minutes:00}:{time.Seconds:00}"
            : $"{(long)time.TotalHours:00}:{time.Minutes:00}:{time.Seconds:00}";

    /// <summary>
    /// Seconds are dropped. Minutes follow the days only when the hours are zero: 1 day 5 minutes
    /// reads 1d 5m.
    /// </summary>
    public static string ToStringDDHHMM(this TimeSpan time) =>
        time switch
        {
            { Days: > 0, Hours: > 0 } => $"{time.Days}d {time.Hours}h",
            { Days: > 0 } => $"{time.Days}d {time.Minutes}m",
            { Hours: > 0 } => $"{time.Hours}h {time.Minutes}m",
            _ => $"{time.Minutes}m",
        };

    public static string ToStringDDMMYYYY(this DateTime time) => time.ToString("dd/MM/yyyy");

    public static double ToMiliseconds(this DateTime time) => (time - DateTime.UnixEpoch).TotalMilliseconds;

    public static DateTime ToDateTime(this double miliseconds) => DateTime.UnixEpoch.AddMilliseconds(miliseconds);

    /// <summary>That weekday in the week of <paramref name="now"/>. From any other day, Sunday is the coming one.</summary>
    public static DateTime DayOfWeek(this DayOfWeek day, DateTime now)
    {
        // DayOfWeek counts Sunday as 0, so it is taken as 7 to close the week. From Wednesday (3),
        // Monday is 1 - 3 = -2 days and Sunday 7 - 3 = +4. The time of day is kept.
        bool comingSunday = day == System.DayOfWeek.Sunday && now.DayOfWeek != day;
        return now.AddDays((comingSunday ? 7 : (int)day) - (int)now.DayOfWeek);
    }

    public static DateTime StartOfDay(this DateTime date) => date.Date;

    /// <summary>
    /// The last whole second, 23:59:59; fractions of a second after it lie beyond this limit.
    /// </summary>
    public static DateTime EndOfDay(this DateTime date) => date.Date.AddDays(1).AddSeconds(-1);

    /// <summary>
    /// Rounds to whole milliseconds before the units are split, so 59.9996 seconds becomes 60000 ms
    /// and reads 01:00, not 00:59.
    /// </summary>
    private static TimeSpan ToDuration<T>(T seconds)
        where T : IConvertible =>
        TimeSpan.FromMilliseconds(Math.Round(seconds.ToDouble(null) * TimeSpan.MillisecondsPerSecond));
}
