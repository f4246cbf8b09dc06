namespace Wildmarch.LiveOps;

/// <summary>
/// The calendar of one seasonal pass, read from remote configuration. There is no season until the calendar has been
/// fetched and the game clock has server time. Between two seasons the current one is the next, not yet running.
/// </summary>
public abstract class PassClock(string remoteKey)
{
    public const int NO_SEASON = -1;

    private EventLoopSeasonConfig? _calendar;
    private bool _calendarRead;
    private EventSeason? _currentSeason;

    private static long Now => TimeManager.Time.ToLongDateTimeConfig();

    /// <summary>Whether a calendar is at hand. It is read once a run, so seasons never shift under a player.</summary>
    public bool Cache()
    {
        if (!_calendarRead && FirebaseManager.Instance.GetConfigSuccess)
        {
            _calendarRead = true;
            _calendar = RemoteJson.Read<EventLoopSeasonConfig>(remoteKey);
        }
        return _calendar?.Rule is not null;
    }

    public EventSeason? GetCurrentSeason()
    {
        if (!Cache() || !TimeManager.HasServerTime)
            return null;
        if (_currentSeason?.StrictlyContains(Now) == true)
            return _currentSeason;
        if (_calendar!.OverrideSeason is { Season: > 0 } special && special.StrictlyContains(Now))
            return _currentSeason = special;
        return _currentSeason = SeasonAt(_calendar.Rule!, TimeManager.Time);
    }

    public long CurrentSeason() => GetCurrentSeason()?.Season ?? NO_SEASON;

    /// <summary>Whether a season is running.</summary>
    public bool IsInTime() => GetCurrentSeason() is { } season && season.TimeStart <= Now && Now < season.TimeEnd;

    /// <summary>Whether a season is running or upcoming.</summary>
    public bool IsAvailable() => Now < GetCurrentSeason()?.TimeEnd;

    /// <summary>The game's epoch when there is no season.</summary>
    public DateTime StartTime() => TimeUtility.ToDateTimeFromConfig(GetCurrentSeason()?.TimeStart ?? 0);

    /// <summary>The present when there is no season.</summary>
    public DateTime EndTime() =>
        GetCurrentSeason() is { } season ? TimeUtility.ToDateTimeFromConfig(season.TimeEnd) : TimeManager.Time;

    /// <summary>The end in the measure of <see cref="TimeManager.NowInSeconds"/>.</summary>
    public long EndTimeToSecond() => (long)(EndTime() - Constant.JAN1St1970).TotalSeconds;

    protected virtual EventSeason? SeasonAt(EventRule rule, DateTime time) => rule.SeasonAt(time);
}
