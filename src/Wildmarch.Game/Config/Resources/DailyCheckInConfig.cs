namespace Wildmarch.Config;

/// <summary>The check-in calendars; a set is addressed by its position.</summary>
public sealed class DailyCheckInConfig : BaseConfig<DailyCheckInData>;

public sealed class DailyCheckInData
{
    public int GroupId { get; init; }
    public Day[] Days { get; init; } = [];
}

public sealed class Day
{
    public int DayId { get; init; }
    public ResourceData[] FreeResourceData { get; init; } = [];
}
