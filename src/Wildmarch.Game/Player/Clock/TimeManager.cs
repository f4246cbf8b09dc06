namespace Wildmarch.Players;

/// <summary>The game clock. It drives the daily, weekly and monthly resets and keeps the named countdowns.</summary>
public sealed partial class TimeManager : PersistentMonoSingleton<TimeManager>
{
    private bool _isCheckingResume;

    public bool HasStarted { get; private set; }

    /// <summary>The time service has answered, and the resets that were due have run.</summary>
    public bool IsRunning { get; private set; }

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>The first call starts the clock, which waits for the time service before it resets anything.</summary>
    public void HandleDataLoaded()
    {
        if (HasStarted)
            return;
        HasStarted = true;
        StartClock().Forget();
    }

    /// <summary>A player who takes another's place while the clock runs must not wait for midnight for what is due.</summary>
    public void HandlePlayerReplaced()
    {
        if (!IsRunning)
            return;
        StopCountdowns();
        CheckPeriods();
        StartChestCountdowns();
        ResumeBlessings();
    }

    protected override void OnAppPaused(bool isPaused)
    {
        if (!HasStarted)
            return;
        if (!isPaused)
            CheckAfterResume().Forget();
        if (_isBlessingCounting)
            Local.Save();
    }

    private async Task StartClock()
    {
        await NetworkChecker.WaitForConnectionAsync(DestroyToken);
        s_startUpTime = Time;
        WatchForMidnight(Own(new TimeCounter(DestroyToken)));
        CheckPeriods();
        IsRunning = true;
        StartChestCountdowns();
        ResumeBlessings();
    }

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

    private async Task CheckAfterResume()
    {
        if (_isCheckingResume)
            return;
        _isCheckingResume = true;
        try
        {
            await NetworkChecker.WaitForConnectionAsync(DestroyToken);
            CheckPeriods();
        }
        finally
        {
            _isCheckingResume = false;
        }
    }

    private static void CheckPeriods()
    {
        Local.KeepStampsBehindClock();
        PlayerService.Instance.CheckResetDaily();
        PlayerService.Instance.CheckResetWeekly();
        PlayerService.Instance.CheckResetMonthly();
    }
}
