using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>The members of a calendar that holds a single season.</summary>
public static class EventConfigKey
{
    public const string TIME_START_KEY = "start";
    public const string TIME_END_KEY = "end";
    public const string SEASON = "season";
    public const string DATA_ID_KEY = "data_id";
}

/// <summary>The clock of an event that runs once, whose remote value is one flat object of texts.</summary>
public abstract class AbstractEventTimeConfig(string remoteKey)
{
    private Dictionary<string, string>? _values;

    public bool IsInTime()
    {
        var now = TimeManager.Time.ToLongDateTimeConfig();
        return GetValueAsLong(EventConfigKey.TIME_START_KEY) < now && now < GetValueAsLong(EventConfigKey.TIME_END_KEY);
    }

    public long CurrentSeason() => GetValueAsLong(EventConfigKey.SEASON);

    public DateTime StartTime() => TimeUtility.ToDateTimeFromConfig(GetValueAsLong(EventConfigKey.TIME_START_KEY));

    public DateTime EndTime() => TimeUtility.ToDateTimeFromConfig(GetValueAsLong(EventConfigKey.TIME_END_KEY));

    /// <summary>-1 for a member that is missing or no integer.</summary>
    public long GetValueAsLong(string key)
    {
        if (FirebaseManager.Instance.GetConfigSuccess)
            _values ??= RemoteJson.Read<Dictionary<string, string>>(remoteKey) ?? [];
        return long.TryParse(_values?.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : -1;
    }
}
