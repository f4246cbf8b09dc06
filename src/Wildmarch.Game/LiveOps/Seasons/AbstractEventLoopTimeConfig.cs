using System.Text.Json;

namespace Wildmarch.LiveOps;

/// <summary>The season clock of one event, whose seasons may also be listed by hand and end in a locked window.</summary>
public abstract class AbstractEventLoopTimeConfig(string remoteKey) : SeasonClock(remoteKey)
{
    private const int REVIEW_SEASON_DAYS = 7;

    private EventSeason? _currentSeason;

    private static DateTime Now => TimeManager.Time;

    public string EventRemoteConfigKey() => RemoteKey;

    public override EventSeason? GetCurrentSeason()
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
        if (Calendar?.OverrideSeason is { Season: >= 1 } special && special.StrictlyContains(now))
            return _currentSeason = special;

        CalculateCurrentSeason();
        return _currentSeason;
    }

    public int GetDataId() => GetCurrentSeason()?.DataId ?? NO_SEASON;

    /// <summary>Whether a record saved in that season is out of date. Never on an untrusted clock, since it is then wiped.</summary>
    public bool IsReset(long lastSaveSeason) =>
        GetCurrentSeason() is { } season
            ? lastSaveSeason < season.Season
            : TimeManager.HasServerTime && Calendar?.ManualSeason is { Length: > 0 } && lastSaveSeason >= 1;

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

    /// <summary>When the manual seasons are over and there is no rule, the last season found stays.</summary>
    public void CalculateCurrentSeason() =>
        _currentSeason =
            Calendar?.ManualSeason?.FirstOrDefault(season => TimeUtility.ToDateTimeFromConfig(season.TimeEnd) > Now)
            ?? Calendar?.Rule?.SeasonAt(Now)
            ?? _currentSeason;

    public void ShowLog(string moreInfo) =>
        Log.Info(
            $"Current Season {moreInfo} {RemoteKey} :{JsonSerializer.Serialize(_currentSeason, JsonSerializerOptions.Web)}"
        );
}
