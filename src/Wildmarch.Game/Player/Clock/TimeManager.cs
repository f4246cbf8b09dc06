namespace Wildmarch.Players;

/// <summary>The game clock. It drives the daily, weekly and monthly resets and keeps the named countdowns.</summary>
public sealed partial class TimeManager : PersistentMonoSingleton<TimeManager>
{
    // TODO: the members that need the tables, the online services or the live-operations records.

    public bool HasStarted { get; private set; }

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Weeks and months begin at midnight too, so one countdown serves all three periods.</summary>
    private static void WatchForMidnight(TimeCounter counter) =>
        counter.Tick(
            (NowInDays + 1) * TimeConstant.SECOND_OF_DAY,
            () =>
            {
                WatchForMidnight(counter);
                CheckPeriods();
            }
        );

    private static void CheckPeriods()
    {
        PlayerService.Instance.CheckResetDaily();
        PlayerService.Instance.CheckResetWeekly();
        PlayerService.Instance.CheckResetMonthly();
    }
}
