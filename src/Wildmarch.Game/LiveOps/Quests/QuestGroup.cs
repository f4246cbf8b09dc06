using static Wildmarch.Definitions.GroupQuestType;

namespace Wildmarch.LiveOps;

/// <summary>Where one group's quests come from, when the group is open, and what its red dots watch.</summary>
internal sealed record QuestGroup(GroupQuestType Type, Func<bool> IsOpen, DataUpdatedType Changed)
{
    /// <summary>The index of a group that has only one list.</summary>
    public const int NoIndex = -1;

    /// <summary>In the order in which an action reaches them. The season pass deals no quests.</summary>
    public static QuestGroup[] All { get; } =
    [
        new(DailyQuest, () => true, DataUpdatedType.DailyQuest),
        new(CollectibleQuest, () => true, DataUpdatedType.CollectibleQuest),
        new(FestivalWeekQuest, FeatureUnlockChecker.IsFestivalWeekActive, DataUpdatedType.FestivalWeekQuest),
        new(
            SlotMachineEventQuest,
            FeatureUnlockChecker.IsEventSlotMachineActive,
            DataUpdatedType.SlotMachineEventQuest
        ),
        new(DiceEventQuest, FeatureUnlockChecker.IsDiceEventActive, DataUpdatedType.DiceEventQuest),
        new(BingoEventQuest, FeatureUnlockChecker.IsBingoEventActive, DataUpdatedType.BingoEventQuest),
        new(NewWorldQuest, FeatureUnlockChecker.IsNewWorldUnlocked, DataUpdatedType.NewWorldQuest),
        new(MiningAreaEventQuest, FeatureUnlockChecker.IsMiningAreaEventActive, DataUpdatedType.MiningAreaEventQuest),
        new(PlantHarvestQuest, FeatureUnlockChecker.IsPlantHarvestEventActive, DataUpdatedType.PlantHarvestEventQuest),
        new(FishingEventQuest, FeatureUnlockChecker.IsFishingEventActive, DataUpdatedType.FishingEventQuest),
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
