namespace Wildmarch.Players;

// The day's quests, and the daily and weekly tracks that their points fill.
public sealed partial class LocalDataManager
{
    public List<UserQuestMilestoneData> DailyQuestMilestones => Player.Quest.DailyQuestMilestones;
    public List<UserQuestMilestoneData> WeeklyQuestMilestones => Player.Quest.WeeklyQuestMilestones;

    public void SetDailyQuestMilestones(List<UserQuestMilestoneData> milestones) =>
        Store(() => Player.Quest.DailyQuestMilestones = milestones);

    public void SetWeeklyQuestMilestones(List<UserQuestMilestoneData> milestones) =>
        Store(() => Player.Quest.WeeklyQuestMilestones = milestones);

    public bool IsCompleteAllDailyQuest() => DailyQuests.TrueForAll(quest => quest.HasClaimed);

    /// <summary>Deals a new day's quests and empties the daily track.</summary>
    public void RenewDailyQuests()
    {
        ClearQuests(GroupQuestType.DailyQuest);
        QuestManager.Instance.FillQuests(GroupQuestType.DailyQuest);
        QuestManager.Instance.InitUserQuestData(GroupQuestType.DailyQuest);
        ResetDailyPoint();
    }

    public void ResetDailyPoint()
    {
        DailyQuestMilestones.Clear();
        SetResource(ResourceType.QuestPointDaily, 0, 0);
    }

    public void ResetWeeklyPoint()
    {
        WeeklyQuestMilestones.Clear();
        SetResource(ResourceType.QuestPointWeekly, 0, 0);
    }

    /// <summary>Deals daily quests once for each save, without waiting for a new day.</summary>
    public void ResetOldQuest()
    {
        if (Player.Quest.IsNewVersion)
            return;
        RenewDailyQuests();
        Player.Quest.IsNewVersion = true;
        Save();
    }
}
