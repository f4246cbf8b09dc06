namespace Wildmarch.Players;

// The saved quests of every group. Which quests exist, and what counts towards them, is the quest manager's business.
public sealed partial class LocalDataManager
{
    public List<UserQuestData> DailyQuests => Player.Quest.DailyQuests;
    public List<UserQuestData> SeasonQuests => Player.Quest.SeasonQuests;
    public List<UserQuestData> CollectibleQuests => Player.Quest.CollectibleQuests;

    /// <summary>Gives every collectible the quest that the tables link it to, and announces it at once.</summary>
    public void DealCollectibleQuests()
    {
        QuestManager.Instance.FillCollectibleQuest();
        QuestManager.Instance.InitUserQuestData(GroupQuestType.CollectibleQuest);
        Changed(DataUpdatedType.SystemStatsUpdated);
    }

    /// <summary>A group's saved list. Festival quests are listed by day, and have no list without one.</summary>
    public List<UserQuestData>? GetQuests(GroupQuestType group, int dayIndex = -1) =>
        group switch
        {
            GroupQuestType.DailyQuest => DailyQuests,
            GroupQuestType.SeasonQuest => SeasonQuests,
            GroupQuestType.CollectibleQuest => CollectibleQuests,
            GroupQuestType.FestivalWeekQuest => GetFestivalQuestsByDay(dayIndex),
            GroupQuestType.SlotMachineEventQuest => UserSlotMachineEventQuest,
            GroupQuestType.DiceEventQuest => UserDiceEventQuest,
            GroupQuestType.NewWorldQuest => Player.NewWorld.Quests,
            GroupQuestType.PlantHarvestQuest => UserPlantHarvestEventQuest,
            GroupQuestType.BingoEventQuest => UserBingoEventQuest,
            GroupQuestType.MiningAreaEventQuest => UserMiningAreaEventQuest,
            GroupQuestType.FishingEventQuest => UserFishingEventQuest,
            _ => null,
        };

    /// <param name="forceQuestValue">The progress to start from, if above 0. Daily and season quests always start at 0.</param>
    public void AddQuest(
        GroupQuestType groupQuestType,
        int questId,
        long required,
        string[]? conditionIds = null,
        bool isPremium = false,
        string collectibleIdLink = "",
        long forceQuestValue = -1,
        int dayIndex = -1
    )
    {
        var quests = GetQuests(groupQuestType, dayIndex);
        // A festival day that does not exist still uses up an id, like every other festival quest.
        if (quests is null && groupQuestType != GroupQuestType.FestivalWeekQuest)
            return;
        var quest = NewQuest(questId, required, conditionIds, isPremium);
        if (FindQuest(groupQuestType, quest.UId) is not null)
            return;
        if (groupQuestType is not (GroupQuestType.DailyQuest or GroupQuestType.SeasonQuest))
            quest.Value = Math.Max(0, forceQuestValue);
        if (groupQuestType == GroupQuestType.CollectibleQuest)
            quest.CollectibleIdLink = collectibleIdLink;
        quests?.Add(quest);
        Save();
    }

    public void RemoveQuest(GroupQuestType groupQuestType, long uid) =>
        SaveIf(GetQuests(groupQuestType)?.RemoveAll(quest => quest.UId == uid) > 0);

    /// <summary>Puts a new quest in the place of an old one. Returns the place, or -1 when nothing was replaced.</summary>
    public int RerollQuest(
        GroupQuestType groupQuestType,
        long oldUId,
        int newQuestId,
        long newRequired,
        string[]? newConditionIds,
        bool isPremium,
        long forceQuestValue = -1
    )
    {
        if (groupQuestType == GroupQuestType.FestivalWeekQuest)
            ToastManager.ShowKey("quest_cannot_reroll");
        var quests = GetQuests(groupQuestType) ?? [];
        var index = quests.FindIndex(quest => quest.UId == oldUId);
        if (index < 0)
            return -1;

        var replacement = NewQuest(newQuestId, newRequired, newConditionIds, isPremium);
        if (groupQuestType == GroupQuestType.CollectibleQuest)
        {
            replacement.CollectibleIdLink = quests[index].CollectibleIdLink;
            replacement.CompletedCount = quests[index].CompletedCount;
            replacement.Value = Math.Max(0, forceQuestValue);
        }
        quests[index] = replacement;
        Save();
        return index;
    }

    /// <summary>Points quests whose row has left the table at its first row, keeping their progress.</summary>
    public void GetSyncedQuestsData(
        IReadOnlyList<QuestConfigItem>? questConfigItems,
        List<UserQuestData> userQuestsData
    )
    {
        if (questConfigItems is not [var first, ..])
            return;
        foreach (var quest in userQuestsData.Where(quest => questConfigItems.All(row => row.Id != quest.QuestId)))
        {
            quest.QuestId = first.Id;
            Save();
        }
    }

    /// <summary>The quest's progress. Also brings its saved requirement up to date.</summary>
    public long GetQuestValue(GroupQuestType questType, long uId, long required)
    {
        if (FindQuest(questType, uId) is not { } quest)
            return 0;
        quest.Required = required;
        return quest.Value;
    }

    public void SetQuestValue(GroupQuestType questType, long uId, long value)
    {
        if (FindQuest(questType, uId) is not { } quest)
            return;
        quest.Value = value;
        Save();
    }

    /// <summary>A collectible's quest never stays complete: it strengthens the collectible and starts over.</summary>
    public void SetQuestHasCompleted(GroupQuestType questType, long uId)
    {
        if (FindQuest(questType, uId) is not { } quest)
            return;
        if (questType == GroupQuestType.CollectibleQuest)
        {
            if (quest.CompletedCount < Constant.MAX_LIMIT_COUNT_COLLECTIBLE_QUEST)
            {
                quest.CompletedCount++;
                HandleQuestCollectibleCompleted(quest.CollectibleIdLink);
            }
            quest.Value = 0;
        }
        else
        {
            quest.HasCompleted = true;
            quest.CompletedCount++;
        }
        Save();
    }

    public bool HasQuestCompleted(GroupQuestType questType, long uId) =>
        FindClaimableQuest(questType, uId) is { HasCompleted: true };

    public bool GetQuestHasClaimed(GroupQuestType questType, long uId) =>
        FindClaimableQuest(questType, uId) is { HasClaimed: true };

    /// <summary>The caller grants the rewards.</summary>
    public void SetQuestHasClaimed(GroupQuestType questType, long uId)
    {
        if (FindClaimableQuest(questType, uId) is not { } quest)
            return;
        quest.HasClaimed = true;
        Save();
    }

    public void ClearQuests(GroupQuestType group)
    {
        GetQuests(group)?.Clear();
        if (group == GroupQuestType.FestivalWeekQuest)
            UserFestivalData?.QuestDays.ForEach(day => day.Quests.Clear());
        Save();
    }

    /// <summary>Premium quests need the premium season pass.</summary>
    public bool IsActiveQuest(bool isPremium) => !isPremium || IsActivePremiumSeasonPass;

    private UserQuestData? FindQuest(GroupQuestType group, long uId) =>
        group == GroupQuestType.FestivalWeekQuest ? GetFestivalQuestValue(uId) : FindQuestIn(GetQuests(group), uId);

    private UserQuestData? FindClaimableQuest(GroupQuestType group, long uId) =>
        group == GroupQuestType.CollectibleQuest ? null : FindQuest(group, uId);

    // A plain loop, because every hit in a battle comes through here.
    private static UserQuestData? FindQuestIn(List<UserQuestData>? quests, long uId)
    {
        for (var i = 0; i < quests?.Count; i++)
        {
            if (quests[i].UId == uId)
                return quests[i];
        }
        return null;
    }

    private static UserQuestData NewQuest(int questId, long required, string[]? conditionIds, bool isPremium) =>
        new()
        {
            UId = ++Player.Quest.LastUid,
            QuestId = questId,
            Required = required,
            ConditionIds = conditionIds,
            IsPremium = isPremium,
        };
}
