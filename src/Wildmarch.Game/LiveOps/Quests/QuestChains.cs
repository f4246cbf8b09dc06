namespace Wildmarch.LiveOps;

/// <summary>
/// An event's quests of one kind come one after another: the next is listed once the one before it is claimed.
/// </summary>
public static class QuestChains
{
    /// <summary>The claimed quest of the same kind just before this one in the list, or null for a chain's first.</summary>
    public static long? Before(
        IReadOnlyList<(UserQuestData Quest, QuestConfigItem Row)> listed,
        (UserQuestData Quest, QuestConfigItem Row) entry
    )
    {
        long? before = null;
        var closest = int.MinValue;
        foreach (var (quest, row) in listed)
            if (
                quest.HasClaimed
                && row.QuestType == entry.Row.QuestType
                && quest.QuestId < entry.Quest.QuestId
                && quest.QuestId > closest
            )
                (before, closest) = (quest.UId, quest.QuestId);
        return before;
    }
}
