using System.Text.Json;

namespace Wildmarch.LiveOps;

/// <summary>
/// The season clock of one event. There is no season until the event's calendar has been fetched and the game
/// clock has server time. Between two seasons the current one is the next, which is not yet in time.
/// </summary>
public abstract class AbstractEventLoopTimeConfig(string remoteKey)
{
    public const int NO_SEASON = -1;

    private const int REVIEW_SEASON_DAYS = 7;

    private EventLoopSeasonConfig? _calendar;
    private bool _calendarRead;
    private EventSeason? _currentSeason;

    private static DateTime Now => TimeManager.Time;

    private static long NowAsDate => Now.ToLongDateTimeConfig();

    public string EventRemoteConfigKey() => remoteKey;

    public EventSeason? GetCurrentSeason()
    {
        if (FirebaseManager.Instance.IsVersionReview())
            return new EventSeason(
                Now.Date.ToLongDateTimeConfig(),
                Now.Date.AddDays(REVIEW_SEASON_DAYS).ToLongDateTimeConfig(),
                Season: 0
            );
        if (!Cache() || !TimeManager.HasServerTime)
            return null;

        var now = NowAsDate;
        if (_currentSeason?.StrictlyContains(now) == true)
            return _currentSeason;
        if (_calendar?.OverrideSeason is { Season: >= 1 } special && special.StrictlyContains(now))
            return _currentSeason = special;

        CalculateCurrentSeason();
        return _currentSeason;
    }

    public long CurrentSeason() => GetCurrentSeason()?.Season ?? NO_SEASON;

    public int GetDataId() => GetCurrentSeason()?.DataId ?? NO_SEASON;

    public bool IsInTime() =>
        GetCurrentSeason() is { } season && season.TimeStart <= NowAsDate && NowAsDate < season.TimeEnd;

    /// <summary>Whether a season is running or upcoming.</summary>
    public bool IsAvailable() => NowAsDate < GetCurrentSeason()?.TimeEnd;

    /// <summary>Whether a record saved in that season is out of date. Never on an untrusted clock, since it is then wiped.</summary>
    public bool IsReset(long lastSaveSeason) =>
        GetCurrentSeason() is { } season
            ? lastSaveSeason < season.Season
            : TimeManager.HasServerTime && _calendar?.ManualSeason is { Length: > 0 } && lastSaveSeason >= 1;

    public DateTime StartTime() => TimeUtility.ToDateTimeFromConfig(GetCurrentSeason()?.TimeStart ?? 0);

    public DateTime EndTime() =>
        GetCurrentSeason() is { } season ? TimeUtility.ToDateTimeFromConfig(season.TimeEnd) : Now;

    /// <summary>The end in the measure of <see cref="TimeManager.NowInSeconds"/>.</summary>
    public long EndTimeToSecond() => (long)(EndTime() - Constant.JAN1St1970).TotalSeconds;

    public long RemainTimeInSecond() => (long)(EndTime() - Now).TotalSeconds;

    /// <summary>A lock that would cover the whole season is no lock.</summary>
    public bool IsInLockedTime()
    {
        if (GetCurrentSeason() is not { } season)
            return false;
        var lockStart = EndTime().AddSeconds(-season.LockedDuration).ToLongDateTimeConfig();
        return season.TimeStart < lockStart && lockStart <= NowAsDate && NowAsDate < season.TimeEnd;
    }

    /// <summary>The seconds until the locked window begins.</summary>
    public long RemainLockedTimeInSecond() =>
        Math.Max(0, RemainTimeInSecond() - (GetCurrentSeason()?.LockedDuration ?? 0));

    /// <summary>Whether the calendar is at hand. It is read once a run, so seasons never shift under a player.</summary>
    public bool Cache()
    {
        if (!_calendarRead && FirebaseManager.Instance.GetConfigSuccess)
        {
            _calendarRead = true;
            _calendar = RemoteJson.Read<EventLoopSeasonConfig>(remoteKey);
        }
        return _calendar is not null;
    }

    /// <summary>When the manual seasons are over and there is no rule, the last season found stays.</summary>
    public void CalculateCurrentSeason() =>
        _currentSeason =
            _calendar?.ManualSeason?.FirstOrDefault(season => TimeUtility.ToDateTimeFromConfig(season.TimeEnd) > Now)
            ?? _calendar?.Rule?.SeasonAt(Now)
            ?? _currentSeason;

    public void ShowLog(string moreInfo) =>
        Log.Info(
            $"Current Season {moreInfo} {remoteKey} :{JsonSerializer.Serialize(_currentSeason, JsonSerializerOptions.Web)}"
        );
}
