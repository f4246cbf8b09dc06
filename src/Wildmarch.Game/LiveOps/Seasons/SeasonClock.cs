namespace Wildmarch.LiveOps;

/// <summary>
/// Where a calendar from remote configuration stands. There is no season until the calendar has been fetched and the
/// game clock has server time. Between two seasons the current one is the next, which is not yet in time.
/// </summary>
public abstract class SeasonClock(string remoteKey)
{
    public const int NO_SEASON = -1;

    private bool _calendarRead;

    protected static long NowAsDate => TimeManager.Time.ToLongDateTimeConfig();

    protected string RemoteKey => remoteKey;

    /// <summary>Null until <see cref="Cache"/> has read it.</summary>
    protected EventLoopSeasonConfig? Calendar { get; private set; }

    public abstract EventSeason? GetCurrentSeason();

    /// <summary>Whether the calendar is at hand. It is read once a run, so seasons never shift under a player.</summary>
    public virtual bool Cache()
    {
        if (!_calendarRead && FirebaseManager.Instance.GetConfigSuccess)
        {
            _calendarRead = true;
            Calendar = RemoteJson.Read<EventLoopSeasonConfig>(remoteKey);
        }
        return Calendar is not null;
    }

    public long CurrentSeason() => GetCurrentSeason()?.Season ?? NO_SEASON;

    /// <summary>Whether a season is running.</summary>
    public bool IsInTime() =>
        GetCurrentSeason() is { } season && season.TimeStart <= NowAsDate && NowAsDate < season.TimeEnd;

    /// <summary>Whether a season is running or upcoming.</summary>
    public bool IsAvailable() => NowAsDate < GetCurrentSeason()?.TimeEnd;

    /// <summary>The game's epoch when there is no season.</summary>
    public DateTime StartTime() => TimeUtility.ToDateTimeFromConfig(GetCurrentSeason()?.TimeStart ?? 0);

    /// <summary>The present when there is no season.</summary>
    public DateTime EndTime() =>
        GetCurrentSeason() is { } season ? TimeUtility.ToDateTimeFromConfig(season.TimeEnd) : TimeManager.Time;

    /// <summary>The end in the measure of <see cref="TimeManager.NowInSeconds"/>.</summary>
    public long EndTimeToSecond() => (long)(EndTime() - Constant.JAN1St1970).TotalSeconds;
}
