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
    /// Gives a completed quest's points to the daily and the weekly track, completes the chests they reach, marks the
    /// quest claimed and tells the quests' dots. Answers the points given, or 0 for a quest that is not completed or was
    /// claimed before.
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
        QuestMilestones.Daily.Complete();
        QuestMilestones.Weekly.Complete();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.DailyQuest));
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.DailyQuestFinish, "", 1));
        if (Local.DailyQuests.TrueForAll(quest => quest is { HasCompleted: true, HasClaimed: true }))
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.AllDailyQuestFinish, "", 1));
        return row.QuestPoint;
    }

    /// <summary>
    /// Swaps a daily quest that is neither done nor claimed for another of the day's kinds, and tells the quest counters
    /// and the game's actions. Answers the new quest's place in the list, or -1 when nothing was swapped.
    /// </summary>
    public static int Reroll(long uId)
    {
        if (Local.DailyQuests.Find(quest => quest.UId == uId) is not { HasCompleted: false, HasClaimed: false } quest)
            return -1;
        var group = GroupQuestType.DailyQuest;
        var index = QuestManager.Instance.RerollQuest(group, uId, quest.IsPremium);
        if (index < 0)
            return -1;
        Messenger.Publish(
            new EventGeneralMessage(EventGeneralType.RerollQuestCompleted, new RerollQuestTransferData(index, group))
        );
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.RerollQuest, "", 1));
        return index;
    }
}
