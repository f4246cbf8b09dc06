/*
 * Identifies which pass, quest, chest or equipment event a notification reports, by explicit
 * numbers that stay the same if the members are reordered.
 */
namespace Wildmarch.Definitions;

/// <summary>A notification among the passes and their buttons.</summary>
public enum EventGeneralType
{
    RerollQuestCompleted = 0,
    AddedEquipment = 1,
    SeasonPassEnded = 2,
    BattlePassJackPotEnded = 3,
    BattlePassButtonRefresh = 4,
    ChestSecretEnded = 5,
    DiceBattlePassEnded = 6,
    PlantHarvestBattlePassEnded = 7,
    BingoBattlePassEnded = 8,
    MiningAreaBattlePassEnded = 9,
    FishingBattlePassEnded = 10,
    HeroPassEnded = 11,
}
