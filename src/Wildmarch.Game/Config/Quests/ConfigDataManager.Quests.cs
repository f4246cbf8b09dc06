/*
 * Finds quests in two steps: GetQuestItems picks the array of a group, and GetQuestConfigItem
 * scans it by id. The getters for a single quest of one group only fix the group and go through
 * the same path. Apart from that, QuestInfo finds the rules for a kind of action, and
 * TryGetMilestoneRewards reads the reward tracks, whose rows share one shape.
 */
using System.Diagnostics.CodeAnalysis;

namespace Wildmarch.Config;

// Quests of every group, and the tracks that their points climb.
public sealed partial class ConfigDataManager
{
    /// <param name="dayIndex">The festival's day or, for a new-world quest, the world.</param>
    public QuestConfigItem? GetQuestConfigItem(GroupQuestType group, int questId, int dayIndex = 0) =>
        GetQuestItems(group, dayIndex)?.FirstOrDefault(quest => quest.Id == questId);

    /// <summary>
    /// Only the festival and new-world groups use dayIndex; the others ignore it. The default of 0
    /// is matched like any other number, so it finds a row only if one is numbered 0. Null means an
    /// unlisted group, or a day or world without a row, and GetQuestConfigItem passes that null on.
    /// </summary>
    public QuestConfigItem[]? GetQuestItems(GroupQuestType group, int dayIndex = 0) =>
        group switch
        {
            GroupQuestType.DailyQuest => GetDailyQuestConfig().Items,
            GroupQuestType.SeasonQuest => GetSeasonQuestConfig().Items,
            GroupQuestType.CollectibleQuest => GetCollectibleQuestConfig().Items,
            GroupQuestType.FestivalWeekQuest => GetFestivalWeekQuestItems(dayIndex),
            GroupQuestType.NewWorldQuest => GetNewWorldQuestItems(dayIndex),
            GroupQuestType.SlotMachineEventQuest => GetSlotMachineEventConfig().QuestItems,
            GroupQuestType.DiceEventQuest => GetDiceEventConfig().QuestItems,
            GroupQuestType.PlantHarvestQuest => GetPlantHarvestEventConfig().QuestItems,
            GroupQuestType.BingoEventQuest => GetBingoEventConfig().QuestItems,
            GroupQuestType.MiningAreaEventQuest => GetMiningAreaEventConfig().QuestItems,
            GroupQuestType.FishingEventQuest => GetFishingEventConfig().QuestItems,
            _ => null,
        };

    public QuestConfigItem? GetDailyQuestItem(int questId) => GetQuestConfigItem(GroupQuestType.DailyQuest, questId);

    public QuestConfigItem? GetSeasonQuestItem(int questId) => GetQuestConfigItem(GroupQuestType.SeasonQuest, questId);

    public QuestConfigItem? GetCollectibleQuestItem(int questId) =>
        GetQuestConfigItem(GroupQuestType.CollectibleQuest, questId);

    /// <summary>
    /// Matches the row's DayIndex and not its position, so the rows may stand in any order; if two
    /// share a day, the first wins.
    /// </summary>
    public QuestConfigItem[]? GetFestivalWeekQuestItems(int dayIndex) =>
        Array.Find(GetFestivalWeekQuestConfig().QuestItems, row => row.DayIndex == dayIndex)?.Quests;

    public QuestConfigItem? GetFestivalWeekQuestItem(int dayIndex, int questId) =>
        GetQuestConfigItem(GroupQuestType.FestivalWeekQuest, questId, dayIndex);

    public QuestConfigItem[]? GetNewWorldQuestItems(int worldIndex) =>
        Array.Find(GetNewWorldConfig().QuestItems, row => row.WorldIndex == worldIndex)?.Quests;

    public QuestConfigItem? GetNewWorldQuestItem(int worldIndex, int questId) =>
        GetQuestConfigItem(GroupQuestType.NewWorldQuest, questId, worldIndex);

    /// <summary>
    /// May draw at random, so two calls for one kind can differ: take the number once and keep it.
    /// A kind without a row gives 0 with no draw.
    /// </summary>
    public int GetNumberConditionQuest(GameActionType questType) =>
        QuestInfo(questType) is { } info ? GetQuestInfoConfig().GetNumberCondition(info) : 0;

    public QuestConditionType GetQuestConditionType(GameActionType questType) =>
        QuestInfo(questType)?.QuestConditionType ?? QuestConditionType.None;

    /// <summary>
    /// Null means that the kind has no row; a row that sets no values gives an empty array instead.
    /// </summary>
    public long[]? GetRequiredValuesQuest(GameActionType questType) => QuestInfo(questType)?.DynamicValue;

    public bool TryGetResourceDataDailyQuestReward(int id, [NotNullWhen(true)] out ResourceData[]? freeResourceData) =>
        TryGetMilestoneRewards(GetDailyQuestRewardConfig(), id, out freeResourceData);

    /// <summary>
    /// Counts rows and does not look at their ids: rows with ids 1, 2 and 5 give 3.
    /// </summary>
    public int GetTotalDayOfDailyQuestReward() => GetDailyQuestRewardConfig().Items.Length;

    public bool TryGetResourceDataWeeklyQuestReward(int id, [NotNullWhen(true)] out ResourceData[]? freeResourceData) =>
        TryGetMilestoneRewards(GetWeeklyQuestRewardConfig(), id, out freeResourceData);

    public int GetTotalDayOfWeeklyQuestReward() => GetWeeklyQuestRewardConfig().Items.Length;

    public bool TryGetResourceDataFestivalWeekQuestReward(
        int id,
        [NotNullWhen(true)] out ResourceData[]? freeResourceData
    ) => TryGetMilestoneRewards(GetFestivalWeekQuestRewardConfig(), id, out freeResourceData);

    public int GetTotalDayOfFestivalWeekQuestReward() => GetFestivalWeekQuestRewardConfig().Items.Length;

    /// <summary>
    /// The result tells whether a row was found, not whether it pays anything: a row that leaves
    /// its rewards unset still gives true, with an empty array. Check the length before taking the
    /// first reward.
    /// </summary>
    private static bool TryGetMilestoneRewards(
        BaseConfig<QuestMilestoneConfigItem> track,
        int id,
        [NotNullWhen(true)] out ResourceData[]? rewards
    )
    {
        rewards = Array.Find(track.Items, row => row.Id == id)?.FreeResourceData;
        return rewards is not null;
    }

    private QuestInfoConfigItem? QuestInfo(GameActionType questType) =>
        Array.Find(GetQuestInfoConfig().QuestInfoConfigItems, row => row.QuestType == questType);
}
