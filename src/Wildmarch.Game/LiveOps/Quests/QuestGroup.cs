using static Wildmarch.Definitions.GroupQuestType;

namespace Wildmarch.LiveOps;

/// <summary>Where one group's quests come from, and when the group is open.</summary>
internal sealed record QuestGroup(GroupQuestType Type, Func<bool> IsOpen)
{
    /// <summary>The index of a group that has only one list.</summary>
    public const int NoIndex = -1;

    /// <summary>In the order in which an action reaches them. The season pass deals no quests.</summary>
    public static QuestGroup[] All { get; } =
    [
        new(DailyQuest, () => true),
        new(CollectibleQuest, () => true),
        new(FestivalWeekQuest, FeatureUnlockChecker.IsFestivalWeekActive),
        new(SlotMachineEventQuest, FeatureUnlockChecker.IsEventSlotMachineActive),
        new(DiceEventQuest, FeatureUnlockChecker.IsDiceEventActive),
        new(BingoEventQuest, FeatureUnlockChecker.IsBingoEventActive),
        new(NewWorldQuest, FeatureUnlockChecker.IsNewWorldUnlocked),
        new(MiningAreaEventQuest, FeatureUnlockChecker.IsMiningAreaEventActive),
        new(PlantHarvestQuest, FeatureUnlockChecker.IsPlantHarvestEventActive),
        new(FishingEventQuest, FeatureUnlockChecker.IsFishingEventActive),
    ];

    /// <summary>The festival days or the world that the player has lists for.</summary>
    public IEnumerable<int> Indexes =>
        Type switch
        {
            FestivalWeekQuest => DataManager.Local.UserFestivalData?.QuestDays.Select(day => day.DayIndex) ?? [],
            NewWorldQuest => [DataManager.Local.WorldIndex],
            _ => [NoIndex],
        };

    /// <summary>The table rows, of one festival day or one world where the group has those.</summary>
    public QuestConfigItem[]? Rows(int index) => DataManager.Config.GetQuestItems(Type, index);

    public static QuestGroup? Of(GroupQuestType type) => Array.Find(All, group => group.Type == type);
}
