namespace Wildmarch.Players;

/// <summary>The saved quests outside the live events, and their point milestones.</summary>
public sealed class PlayerQuest : PlayerBase
{
    private static readonly DataUpdatedType[] Published =
    [
        DataUpdatedType.DailyQuest,
        DataUpdatedType.FestivalWeekQuest,
        DataUpdatedType.RewardQuest,
        DataUpdatedType.SeasonQuest,
        DataUpdatedType.CollectibleQuest,
        DataUpdatedType.DiceEventQuest,
    ];

    [Saved("0", "daily_q")]
    public List<UserQuestData> DailyQuests { get; set; } = [];

    [Saved("1", "season_q")]
    public List<UserQuestData> SeasonQuests { get; set; } = [];

    /// <summary>The last id handed out. One counter serves every quest group, the events' included.</summary>
    [Saved("2", "luid")]
    public long LastUid { get; set; } = -1;

    [Saved("3", "collectible_q")]
    public List<UserQuestData> CollectibleQuests { get; set; } = [];

    [Saved("4", "daily_quest_milestones")]
    public List<UserQuestMilestoneData> DailyQuestMilestones { get; set; } = [];

    [Saved("5", "weekly_quest_milestones")]
    public List<UserQuestMilestoneData> WeeklyQuestMilestones { get; set; } = [];

    /// <summary>Set once the first list of daily quests has been dealt.</summary>
    [Saved("6", "quest_new_version")]
    public bool IsNewVersion { get; set; }

    [Saved("7", "festival_data")]
    public UserFestivalData? UserFestivalData { get; set; }

    [Saved("8", "p_hero_quest")]
    public PlayerHeroQuest PlayerHeroQuest { get; set; } = new();

    public override void ResetDaily(DateTime time) => PlayerHeroQuest.RerollAdsCount = 0;

    public override void InitNewPlayer() => UserFestivalData = null;

    public override void PublishChangeData()
    {
        foreach (var type in Published)
            Changed(type);
        PlayerHeroQuest.PublishChangeData();
    }
}
