/*
 * Describes one festival: its season, start time, quests by day, milestones and purchased packs.
 * The constructor with arguments starts a week with empty days; the parameterless one leaves
 * Season and the unlocked day at -1.
 */
namespace Wildmarch.Players;

/// <summary>The player's one festival week.</summary>
public sealed class UserFestivalData
{
    public UserFestivalData() { }

    public UserFestivalData(int season, int numberOfDays, long startTimeInSeconds)
    {
        Season = season;
        StartTime = startTimeInSeconds;
        CurrentUnlockedDayIndex = 0;
        // Creates one entry per day in order, so that position and DayIndex agree: 7 days give 0
        // to 6. Zero or fewer days give none.
        for (var day = 0; day < numberOfDays; day++)
            QuestDays.Add(new FestivalQuestByDayData { DayIndex = day });
    }

    [Saved("0", "season_festival")]
    public int Season { get; set; } = -1;

    [Saved("1", "festival_quest_data")]
    public List<FestivalQuestByDayData> QuestDays { get; set; } = [];

    [Saved("2", "festival_quest_milestones")]
    public List<UserQuestMilestoneData> FestivalWeekQuestMilestones { get; set; } = [];

    /// <summary>In seconds of the game clock.</summary>
    [Saved("3", "f_start_time")]
    public long StartTime { get; set; }

    [Saved("4", "cur_day")]
    public int CurrentUnlockedDayIndex { get; set; } = -1;

    /// <summary>One entry for each time that a pack was taken.</summary>
    [Saved("5", "pack_buy")]
    public List<int> PackPurchasedIds { get; set; } = [];

    public TimeSpan StartTimeSpan => TimeSpan.FromSeconds(StartTime);
}
