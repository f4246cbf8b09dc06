/*
 * Gives the point tracks one row shape, while the empty subclasses keep their tables apart by
 * type, so one cannot be passed for another.
 */
namespace Wildmarch.Config;

/// <summary>A chest on a track of quest points.</summary>
public sealed class QuestMilestoneConfigItem
{
    public int Id { get; init; }
    public int Required { get; init; }
    public ResourceData[] FreeResourceData { get; init; } = [];
}

public sealed class DailyQuestProgressConfig : BaseConfig<QuestMilestoneConfigItem>;

public sealed class WeeklyProgressConfig : BaseConfig<QuestMilestoneConfigItem>;

public sealed class FestivalWeekQuestProgressConfig : BaseConfig<QuestMilestoneConfigItem>;
