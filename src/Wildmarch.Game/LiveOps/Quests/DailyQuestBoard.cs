namespace Wildmarch.LiveOps;

/// <summary>The day's quests as the quest window lists them, and what claiming one gives.</summary>
public static class DailyQuestBoard
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Claimable first, then those in progress, then those claimed; saved order within each.</summary>
    public static List<(UserQuestData Quest, QuestConfigItem Row)> Listed()
    {
        var rows = DataManager.Config.GetDailyQuestConfig().Items;
        return
        [
            .. Local
                .DailyQuests.OrderBy(Band)
                .Select(quest => (quest, row: Array.Find(rows, row => row.Id == quest.QuestId)))
                .Where(pair => pair.row is not null)
                .Select(pair => (pair.quest, pair.row!)),
        ];
    }

    private static int Band(UserQuestData quest) =>
        quest.HasClaimed ? 2
        : quest.HasCompleted ? 0
        : 1;

    /// <summary>
    /// Gives a completed quest's points to the daily and the weekly track and marks it claimed. Answers the points
    /// given, or 0 for a quest that is not completed or was claimed before.
    /// </summary>
    public static int Claim(long uId)
    {
        var quest = Local.DailyQuests.Find(quest => quest.UId == uId);
        var row = quest is null ? null : DataManager.Config.GetDailyQuestItem(quest.QuestId);
        if (quest is not { HasCompleted: true, HasClaimed: false } || row is null)
            return 0;
        var source = GroupQuestType.DailyQuest.ToTrackingFormat();
        foreach (var track in (ResourceType[])[ResourceType.QuestPointDaily, ResourceType.QuestPointWeekly])
            Local.AddResource(
                track,
                ResourceEarnSourceType.Quest,
                0,
                row.QuestPoint,
                isDelayAdd: true,
                earnSourceId: source
            );
        Local.SetQuestHasClaimed(GroupQuestType.DailyQuest, uId);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.DailyQuestFinish, "", 1));
        if (Local.DailyQuests.TrueForAll(quest => quest is { HasCompleted: true, HasClaimed: true }))
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.AllDailyQuestFinish, "", 1));
        return row.QuestPoint;
    }
}
