namespace Wildmarch.LiveOps;

/// <summary>
/// The quests of one event's board as its window lists them, and their claims. The quest system deals and counts
/// them for the season; a claim grants a completed quest's rewards once and marks it claimed.
/// </summary>
public sealed class EventQuests(EventQuestBoard board)
{
    private static LocalDataManager Local => DataManager.Local;

    public EventQuestBoard Board => board;

    /// <summary>Claimable first, then those in progress, then the claimed; by quest id within each.</summary>
    public List<(UserQuestData Quest, QuestConfigItem Row)> Quests()
    {
        var rows = DataManager.Config.GetQuestItems(board.Group) ?? [];
        var saved = Local.GetQuests(board.Group) ?? [];
        var ordered = board.ShowsEveryQuest ? saved : [.. saved.OrderBy(quest => quest.QuestId)];
        var listed = new List<(UserQuestData Quest, QuestConfigItem Row)>();
        foreach (var quest in ordered)
        {
            if (Array.Find(rows, row => row.Id == quest.QuestId) is not { } row)
                continue;
            // A chain of one kind shows its first unclaimed link only.
            var next =
                board.ShowsEveryQuest
                || quest is { HasCompleted: true, HasClaimed: true }
                || !listed.Exists(entry => entry.Row.QuestType == row.QuestType && !entry.Quest.HasClaimed);
            if (next)
                listed.Add((quest, row));
        }
        return
        [
            .. listed.OrderBy(entry =>
                entry.Quest.HasClaimed ? 2
                : entry.Quest.HasCompleted ? 0
                : 1
            ),
        ];
    }

    /// <summary>Grants a completed, unclaimed quest's rewards and marks it claimed. Empty for any other quest.</summary>
    public ResourceData[] Claim(long uId)
    {
        var quest = Local.GetQuests(board.Group)?.Find(quest => quest.UId == uId);
        var row = quest is null ? null : DataManager.Config.GetQuestConfigItem(board.Group, quest.QuestId);
        if (quest is not { HasCompleted: true, HasClaimed: false } || row is null)
            return [];
        Local.AddResource(
            row.GainResourceData,
            board.EarnSource,
            isDelayAdd: true,
            earnSourceId: row.GroupQuestType.ToTrackingFormat()
        );
        Local.SetQuestHasClaimed(board.Group, uId);
        Messenger.Publish(new DataUpdatedMessage(board.Changed));
        return row.GainResourceData;
    }

    public bool HasClaimable() => (Local.GetQuests(board.Group) ?? []).Exists(IsClaimable);

    private static bool IsClaimable(UserQuestData quest) => quest is { HasCompleted: true, HasClaimed: false };
}
