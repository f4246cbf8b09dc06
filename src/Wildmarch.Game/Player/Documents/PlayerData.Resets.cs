namespace Wildmarch.Players;

// When the day, week and month were last reset, written in the one file with what the resets renewed. The stamps of
// the authentication, which decided alone before, are in another file: lost, or left older by a write that did not
// happen, they had the day's renewals paid again.
public sealed partial class PlayerData
{
    [Saved("_dayReset", "day_reset")]
    public DateTime DayResetTime { get; set; } = Constant.JAN1St1970;

    [Saved("_weekReset", "week_reset")]
    public DateTime WeekResetTime { get; set; } = Constant.JAN1St1970;

    [Saved("_monthReset", "month_reset")]
    public DateTime MonthResetTime { get; set; } = Constant.JAN1St1970;
}
