namespace Wildmarch.Players;

public sealed partial class PlayerService
{
    public void CheckResetDaily()
    {
        if (!HasPeriodPassed(Player.Auth.LoginTime, TimeConstant.SECOND_OF_DAY))
            return;
        Reset(Player.ResetNewDay);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.NewDayReset));
    }

    public void CheckResetWeekly()
    {
        if (!HasPeriodPassed(Player.Auth.WeekTime, TimeConstant.SECOND_OF_WEEK))
            return;
        Reset(Player.ResetNewWeek);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.NewWeekReset));
    }

    public void CheckResetMonthly()
    {
        var (now, last) = (TimeManager.Time, Player.Auth.MonthTime);
        if ((now.Year, now.Month) != (last.Year, last.Month))
            Reset(Player.ResetNewMonth);
    }

    private static bool HasPeriodPassed(DateTime stamp, int seconds) =>
        TimeManager.GetTimeInInterval(stamp, seconds) < TimeManager.NowInInterval(seconds);

    private void Reset(Action<DateTime> resetRecords)
    {
        resetRecords(TimeManager.Time);
        FlagToSave();
        // A reset renews quests, and those that count sign-ins should count today's.
        if (TimeManager.Time - Player.Auth.LoginTime < TimeSpan.FromDays(1))
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.Login, "-1", 1));
    }
}
