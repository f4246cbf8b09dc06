/*
 * Gives the clock code its period lengths in seconds, with display formats and UTC base dates.
 */
namespace Wildmarch.Players;

/// <summary>The lengths and formats that belong to the clock.</summary>
public static class TimeConstant
{
    public const int SECOND_OF_MINUTE = 60;
    public const int SECOND_OF_HOUR = 3600;
    public const int SECOND_OF_DAY = 86400;
    public const int SECOND_OF_WEEK = 7 * SECOND_OF_DAY;

    /// <summary>
    /// As a TimeSpan format, 1 day and 5 hours gives 1D:05H; minutes and seconds are dropped.
    /// </summary>
    public const string FORMAT_DAY_HOUR_MINUTE_SECOND = "d'D:'hh'H'";
    public const string FORMAT_HOUR_MINUTE_SECOND = "hh':'mm':'ss";
    public const string FORMAT_MINUTE_SECOND = "mm':'ss";

    public static readonly DateTime TimeBase = DateTime.UnixEpoch;
    public static readonly DateTime TimeDefaultMin = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
}
