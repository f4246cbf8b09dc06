namespace Wildmarch.Players;

/// <summary>The quests of one festival day.</summary>
public sealed class FestivalQuestByDayData
{
    [Saved("0", "day_idx")]
    public int DayIndex { get; set; }

    [Saved("1", "festival_quest_day")]
    public List<UserQuestData> Quests { get; set; } = [];
}
