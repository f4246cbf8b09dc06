namespace Wildmarch.LiveOps;

// Filling only adds: callers clear a group first, or fill it only while it is empty.
public sealed partial class QuestManager
{
    /// <summary>Adds a saved quest for every row of an open group.</summary>
    public void FillQuests(GroupQuestType groupQuestType)
    {
        if (groupQuestType == GroupQuestType.CollectibleQuest)
        {
            FillCollectibleQuest();
            return;
        }
        foreach (var index in QuestGroup.Of(groupQuestType)?.Indexes ?? [])
            Fill(groupQuestType, index);
    }

    public void FillNewWorldQuest(int worldIndex) => Fill(GroupQuestType.NewWorldQuest, worldIndex);

    /// <summary>Gives each collectible its quest, and swaps a quest that the table no longer links to it.</summary>
    public void FillCollectibleQuest()
    {
        const GroupQuestType GROUP = GroupQuestType.CollectibleQuest;
        foreach (var collectible in DataManager.Config.GetCollectibleFragmentItems())
        {
            if (DataManager.Config.GetCollectibleQuestItem(collectible.CollectibleQuestId) is not { } row)
                continue;
            var start = QuestKind.GetStartValueQuest(row.QuestType);
            if (
                Local.CollectibleQuests.Find(quest => quest.CollectibleIdLink == collectible.FragmentId)
                is not { } saved
            )
                Local.AddQuest(
                    GROUP,
                    row.Id,
                    QuestKind.GetRequiredValue(row),
                    collectibleIdLink: collectible.FragmentId,
                    forceQuestValue: start
                );
            else if (saved.QuestId != row.Id)
                RerollQuest(
                    GROUP,
                    saved.UId,
                    saved.IsPremium,
                    row.Id,
                    row.QuestType == GameActionType.EquipmentObtained ? start : -1
                );
        }
    }

    /// <summary>Replaces a saved quest. Returns its place in the group's list, or -1 when nothing was replaced.</summary>
    /// <param name="forceQuestId">The new quest's row; negative for any row but the old quest's.</param>
    public int RerollQuest(
        GroupQuestType groupQuestType,
        long oldUId,
        bool isOldPremium,
        int forceQuestId = -1,
        long forceQuestValue = -1
    )
    {
        if (QuestGroup.Of(groupQuestType) is not { } group)
            return -1;
        var oldId = Local.GetQuests(groupQuestType)?.Find(quest => quest.UId == oldUId)?.QuestId;
        var candidates = group
            .Indexes.SelectMany(index => group.Rows(index) ?? [])
            .Where(row =>
                forceQuestId >= 0 ? row.Id == forceQuestId : row.Id != oldId && QuestKind.Of(row.QuestType) is not null
            )
            .ToList();
        if (candidates.Count == 0)
            return -1;
        var chosen = candidates.DrawEvenly();
        return Local.RerollQuest(
            groupQuestType,
            oldUId,
            chosen.Id,
            QuestKind.GetRequiredValue(chosen),
            null,
            isOldPremium,
            forceQuestValue
        );
    }

    private static void Fill(GroupQuestType type, int index)
    {
        if (QuestGroup.Of(type) is not { } group || !group.IsOpen())
            return;
        foreach (var row in group.Rows(index) ?? [])
            Local.AddQuest(
                type,
                row.Id,
                QuestKind.GetRequiredValue(row),
                forceQuestValue: QuestKind.GetStartValueQuest(row.QuestType),
                dayIndex: index
            );
    }
}
