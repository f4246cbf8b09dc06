/*
 * Sorts quests into daily, season, collectible and event groups, by explicit numbers that do not
 * depend on declaration order.
 */
namespace Wildmarch.Definitions;

/// <summary>The group a quest belongs to.</summary>
public enum GroupQuestType
{
    DailyQuest = 0,
    SeasonQuest = 1,
    CollectibleQuest = 2,
    FestivalWeekQuest = 3,
    SlotMachineEventQuest = 4,
    DiceEventQuest = 5,
    NewWorldQuest = 6,
    PlantHarvestQuest = 7,
    BingoEventQuest = 8,
    MiningAreaEventQuest = 9,
    FishingEventQuest = 10,
}
