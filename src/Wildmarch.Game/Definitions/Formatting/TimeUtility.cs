using System.Globalization;
using static Wildmarch.Definitions.TimeFormatType;

namespace Wildmarch.Definitions;

/// <summary>The texts of timers, and the dates of live settings, which are numbers written yyyyMMddHHmmss.</summary>
public static class TimeUtility
{
    /// <summary>
    /// The one form of every time that the player reads running, zero-padded in its two largest units as the elapsed
    /// times are: "05d 23h", "23h 19m", "02m 04s", or "00m 55s" under a minute. A time that is up reads "00m 00s".
    /// </summary>
    public static string Countdown(long seconds) => Math.Max(0, seconds).ToStringTimerTwo();

    public static string FormatTimeDuration(long duration, TimeFormatType formatType = AutoDetect)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, duration));
        return formatType switch
        {
            AutoDetect when duration <= 0 => "0d:00",
            AutoDetect => time.Days > 0 ? WithDays(time) : time.ToStringHHMMSS(),
            Hhmmss => WithHours(time),
            Ddhhmmss => duration <= 0 ? "0d:00:00:00" : WithDays(time),
            Short when duration is > 0 and < 60 => $"{duration}s",
            Short when duration > 0 && time.Seconds == 0 => $"{(long)time.TotalMinutes}m",
            Short => $"{(long)time.TotalMinutes}m {time.Seconds}s",
            Mmss => $"{time.Minutes:00}:{time.Seconds:00}",
            Mmss_HasText => $"{time.Minutes:00}m {time.Seconds:00}s",
            _ => duration.ToString(),
        };
    }

    /// <summary>A timer's text, and whether to show it as running out.</summary>
    public static (string Text, bool Warning) FormatTimeDuration(
        long duration,
        TimeFormatType formatType,
        long secondsWarning
    )
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, duration));
        bool ended = duration <= 0;
        bool warning = ended || duration <= secondsWarning;
        return formatType switch
        {
            AutoDetect or Ddhhmmss when ended => ("0d:00:00:00", true),
            AutoDetect or Ddhhmmss when time.Days > 0 => (WithDays(time), formatType == Ddhhmmss && warning),
            AutoDetect or Ddhhmmss or Hhmmss or Hhmmss_TimeMax => (WithHours(time), warning),
            Ddhhmm when ended || time.Days > 0 => ($"{time.Days}d {time.Hours:00}h {time.Minutes:00}m", ended),
            Ddhhmm => ($"{time.Hours:00}h{time.Minutes:00}m{time.Seconds:00}s", warning),
            Short => (FormatTimeDuration(duration, Short), ended),
            Mmss or Mmss_HasText => (FormatTimeDuration(duration, formatType), warning),
            _ => (duration.ToString(), false),
        };
    }

    public static long ToLongDateTimeConfig(this DateTime time) =>
        long.Parse(time.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture));

    /// <summary>The date of such a number, or the epoch for 0 and below.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The digits are no date.</exception>
    public static DateTime ToDateTimeFromConfig(long value)
    {
        if (value <= 0)
            return Constant.JAN1St1970;
        return new DateTime(
            (int)(value / 10_000_000_000),
            Pair(100_000_000),
            Pair(1_000_000),
            Pair(10_000),
            Pair(100),
            Pair(1)
        );

        int Pair(long place) => (int)(value / place % 100);
    }

    private static string WithHours(TimeSpan time) => $"{(long)time.TotalHours:00}:{time.Minutes:00}:{time.Seconds:00}";

    private static string WithDays(TimeSpan time) =>
        $"{time.Days}d {time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}";
}
