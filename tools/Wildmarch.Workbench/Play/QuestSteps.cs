namespace Wildmarch.Workbench.Play;

/// <summary>Steps that set how far the player's quests have come.</summary>
public static class QuestSteps
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Completes so many of a group's quests still short of done, in their saved order.</summary>
    [Step("complete-quests")]
    public static void CompleteQuests(HeadlessGame game, GroupQuestType group, int count)
    {
        if (group == GroupQuestType.DailyQuest && Local.DailyQuests.Count == 0)
            Local.RenewDailyQuests();
        foreach (var quest in (Local.GetQuests(group) ?? []).Where(quest => !quest.HasCompleted).Take(count).ToList())
            Complete(group, quest);
    }

    /// <summary>Completes the quest of a group dealt from this row of its table.</summary>
    [Step("complete-quest")]
    public static void CompleteQuest(HeadlessGame game, GroupQuestType group, int questId) =>
        Complete(
            group,
            Local.GetQuests(group)?.Find(quest => quest.QuestId == questId)
                ?? throw new InvalidOperationException($"No quest {questId} in {group}.")
        );

    private static void Complete(GroupQuestType group, UserQuestData quest)
    {
        Local.SetQuestValue(group, quest.UId, quest.Required);
        Local.SetQuestHasCompleted(group, quest.UId);
    }
}
