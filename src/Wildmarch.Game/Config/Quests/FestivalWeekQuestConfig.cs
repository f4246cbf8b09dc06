/*
 * Ties quests and packs to a day by the DayIndex on each row, which lookups must match by value,
 * as it need not equal the array position.
 */
namespace Wildmarch.Config;

/// <summary>The festival week: quests and packs for each of its days.</summary>
public sealed class FestivalWeekQuestConfig
{
    public FestivalInfo FestivalInfo { get; init; } = new();
    public FestivalQuestConfigItem[] QuestItems { get; init; } = [];

    /// <summary>
    /// Counts rows, so two rows for one day count twice.
    /// </summary>
    public int NumberOfDays => QuestItems.Length;
}

public sealed class FestivalInfo
{
    public long IntervalDuration { get; init; }
    public FestivalPackIapData[] IapConfig { get; init; } = [];
}

public sealed class FestivalPackIapData : EventPackIapData
{
    public int DayIndex { get; init; }
}

public sealed class FestivalQuestConfigItem
{
    public int DayIndex { get; init; }
    public QuestConfigItem[] Quests { get; init; } = [];
}
