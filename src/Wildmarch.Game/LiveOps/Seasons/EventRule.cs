namespace Wildmarch.LiveOps;

/// <summary>A calendar that repeats for ever. Pauses and data ids are used in turn; all lengths are seconds.</summary>
public sealed record EventRule(
    long TimeStart,
    long SeasonStart,
    long Duration,
    int[]? Intervals,
    int[]? DataIds,
    long LockedDuration = 0
)
{
    /// <summary>The season that runs at a time, or between two seasons the next. None for a rule that cannot be walked.</summary>
    public EventSeason? SeasonAt(DateTime time)
    {
        if (Duration <= 0 || Intervals is not { Length: > 0 } || Intervals.Min() < 0 || DataIds is not { Length: > 0 })
            return null;

        var start = TimeUtility.ToDateTimeFromConfig(TimeStart);
        var index = 0;
        while (start.AddSeconds(Duration) < time)
            start = start.AddSeconds(Duration + Intervals[index++ % Intervals.Length]);

        return new EventSeason(
            start.ToLongDateTimeConfig(),
            start.AddSeconds(Duration).ToLongDateTimeConfig(),
            SeasonStart + index,
            DataIds[index % DataIds.Length],
            LockedDuration
        );
    }
}
