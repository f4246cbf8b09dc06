namespace Wildmarch.LiveOps;

/// <summary>
/// Deals saved quests from the tables, and counts game actions into them. The saved quests are the truth and the
/// windows read those; the live quests here only count. The main menu and the battle flows forward the actions.
/// </summary>
public sealed partial class QuestManager : Singleton<QuestManager>, IDisposable
{
    private readonly Dictionary<GroupQuestType, List<Quest>> _live = QuestGroup.All.ToDictionary(
        group => group.Type,
        _ => new List<Quest>()
    );

    private bool _hasLoadedData;
    private IDisposable? _rerolls;

    private static LocalDataManager Local => DataManager.Local;

    public IReadOnlyList<Quest> GetLiveQuests(GroupQuestType group) => _live.GetValueOrDefault(group) ?? [];

    public void HandleDataLoaded()
    {
        _hasLoadedData = true;
        _rerolls ??= Messenger.Subscribe<EventGeneralMessage>(HandleRerollQuest);
        foreach (var group in QuestGroup.All)
            InitUserQuestData(group.Type);
    }

    public void Dispose()
    {
        _rerolls?.Dispose();
        _rerolls = null;
    }

    /// <summary>Rebuilds a group's live quests from its saved ones. A closed group keeps what it had.</summary>
    public void InitUserQuestData(GroupQuestType groupQuestType)
    {
        if (!_hasLoadedData || QuestGroup.Of(groupQuestType) is not { } group || !group.IsOpen())
            return;
        var live = new List<Quest>();
        foreach (var index in group.Indexes)
        {
            if (group.Rows(index) is not { } rows || Local.GetQuests(groupQuestType, index) is not { } saved)
                continue;
            Local.GetSyncedQuestsData(rows, saved);
            foreach (var record in saved)
            {
                if (
                    Array.Find(rows, row => row.Id == record.QuestId) is { } row
                    && Quest.Build(groupQuestType, record, row) is { } quest
                )
                    live.Add(quest);
            }
        }
        _live[groupQuestType] = live;
    }

    public void HandleQuestChanged(GameActionNotifiedMessage message)
    {
        foreach (var group in QuestGroup.All)
        {
            foreach (var quest in _live[group.Type])
                quest.UpdateQuestChanged(message);
        }
    }

    private void HandleRerollQuest(EventGeneralMessage message)
    {
        if (
            message is
            { EventGeneralType: EventGeneralType.RerollQuestCompleted, ObjectMessage: RerollQuestTransferData reroll }
        )
            InitUserQuestData(reroll.GroupQuestType);
    }
}
