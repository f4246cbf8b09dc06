namespace Wildmarch.LiveOps;

/// <summary>Counts game actions into one saved quest. It holds no progress of its own.</summary>
public sealed class Quest
{
    private readonly QuestKind _kind;

    private Quest(GroupQuestType group, UserQuestData saved, QuestConfigItem row, QuestKind kind)
    {
        _kind = kind;
        GroupQuestType = group;
        QuestUId = saved.UId;
        Required = saved.Required;
        ConditionIds = saved.ConditionIds;
        QuestId = row.Id;
        QuestType = row.QuestType;
        QuestTargetId = row.TargetId;
        QuestConditionType = DataManager.Config.GetQuestConditionType(row.QuestType);
    }

    public GroupQuestType GroupQuestType { get; }
    public long QuestUId { get; }
    public int QuestId { get; }
    public GameActionType QuestType { get; }

    /// <summary>Only shapes the description: every action of the kind counts.</summary>
    public string QuestTargetId { get; }
    public long Required { get; }
    public string[] ConditionIds { get; }
    public QuestConditionType QuestConditionType { get; }
    public bool HasClaimed { get; private set; }
    public bool HasCompleted { get; private set; }

    private static LocalDataManager Local => DataManager.Local;

    private long Progress => Local.GetQuestValue(GroupQuestType, QuestUId, Required);

    private bool MeetsCondition =>
        QuestConditionType == QuestConditionType.None
        || ConditionIds.Length == 0
        || (QuestConditionType == QuestConditionType.Hero && ConditionIds.Contains(Local.GetHeroSelected()));

    /// <summary>Null for a row whose action no quest can count.</summary>
    public static Quest? Build(GroupQuestType group, UserQuestData saved, QuestConfigItem row)
    {
        if (QuestKind.Of(row.QuestType) is not { } kind)
            return null;
        var quest = new Quest(group, saved, row, kind);
        quest.Refresh();
        if (kind.CompletesAtBuild && !quest.HasCompleted && quest.Progress >= quest.Required)
            quest.Complete();
        // Being here to be dealt the quest is the first login.
        if (row.QuestType == GameActionType.Login && quest.Progress == 0)
            quest.AddQuestValue(1);
        return quest;
    }

    public void UpdateQuestChanged(GameActionNotifiedMessage action)
    {
        if (!HasCompleted && action.GameActionType == QuestType)
            AddQuestValue(action.Value);
    }

    public void Refresh()
    {
        HasClaimed = Local.GetQuestHasClaimed(GroupQuestType, QuestUId);
        HasCompleted = Local.HasQuestCompleted(GroupQuestType, QuestUId);
    }

    private void AddQuestValue(long value)
    {
        if (!MeetsCondition)
            return;
        var total = _kind.TracksStanding ? value : Progress + value;
        if (total >= Required)
        {
            Complete();
            return;
        }
        Local.SetQuestValue(GroupQuestType, QuestUId, total);
        Messenger.Publish(new QuestViewChangedMessage(QuestType, QuestTargetId));
    }

    /// <summary>
    /// Saves the quest as done and tells the group's red dots, which would otherwise learn of it only when the save is
    /// next written, half a second later, or never while the writes fail.
    /// </summary>
    private void Complete()
    {
        Local.SetQuestValue(GroupQuestType, QuestUId, Required);
        Local.SetQuestHasCompleted(GroupQuestType, QuestUId);
        HasCompleted = GroupQuestType != GroupQuestType.CollectibleQuest;
        if (QuestGroup.Of(GroupQuestType) is { } group)
            Messenger.Publish(new DataUpdatedMessage(group.Changed));
    }
}
