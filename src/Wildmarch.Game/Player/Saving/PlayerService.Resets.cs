/*
 * Renews the daily, weekly and monthly records once the game's time has left the period of their
 * last renewal. Each check compares a stored stamp with the present and, if the period is over,
 * hands the matching renewal to Reset, which runs it, stamps the progress's clock and flags the
 * documents. Only the day and the week then announce a change of game state, after the records are
 * renewed.
 */
namespace Wildmarch.Players;

public sealed partial class PlayerService
{
    public void CheckResetDaily()
    {
        if (!HasPeriodPassed(LastDayReset, TimeConstant.SECOND_OF_DAY))
            return;
        Reset(DataManager.Local.RenewDay);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.NewDayReset));
    }

    public void CheckResetWeekly()
    {
        if (!HasPeriodPassed(Stamp(Player.PlayerData.WeekResetTime, Player.Auth.WeekTime), TimeConstant.SECOND_OF_WEEK))
            return;
        Reset(DataManager.Local.RenewWeek);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.NewWeekReset));
    }

    public void CheckResetMonthly()
    {
        // Goes by the calendar, not by a length: 31 January to 1 February counts, though one day
        // apart.
        var (now, last) = (TimeManager.Time, Stamp(Player.PlayerData.MonthResetTime, Player.Auth.MonthTime));
        if ((now.Year, now.Month) != (last.Year, last.Month))
            Reset(DataManager.Local.RenewMonth);
    }

    private DateTime LastDayReset => Stamp(Player.PlayerData.DayResetTime, Player.Auth.LoginTime);

    /// <summary>
    /// The progress's own stamp, which cannot disagree with what it renewed; a save from before it had one gives the
    /// authentication's.
    /// </summary>
    private static DateTime Stamp(DateTime ofProgress, DateTime ofAuthentication) =>
        ofProgress > Constant.JAN1St1970 ? ofProgress : ofAuthentication;

    /// <summary>
    /// A stamp in the current interval, or a later one, renews nothing.
    /// </summary>
    private static bool HasPeriodPassed(DateTime stamp, int seconds) =>
        TimeManager.GetTimeInInterval(stamp, seconds) < TimeManager.NowInInterval(seconds);

    private void Reset(Action<DateTime> resetRecords)
    {
        resetRecords(TimeManager.Time);
        Player.PlayerData.Clock.Stamp();
        // Writes nothing itself; the next save pass does.
        FlagToSave();
        // A reset renews quests, and those that count sign-ins should count today's.
        if (TimeManager.Time - LastDayReset < TimeSpan.FromDays(1))
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.Login, "-1", 1));
    }
}
