/*
 * Tells apart the features and purchases that can offer a rewarded video. The values are written
 * out, so reordering members changes no number, and an unset value reads as Cheat, which is 0.
 */
namespace Wildmarch.Definitions;

/// <summary>The reason a rewarded video is shown.</summary>
public enum EarnSource
{
    Cheat = 0,
    DefaultResource = 1,
    BattleGameplay = 2,
    BlessingsAds = 3,
    UpgradeHero = 4,
    SkillTree = 5,
    Shop = 6,
    TowerChallengeBuyTicket = 7,
    BuyEnergy = 8,
    EnergyDungeonBuyTicket = 9,
    PetGacha = 10,
    Quest = 11,
    PetDungeonBuyTicket = 12,
    FreeX2SpeedAds = 13,
    ChestDungeonBuyTicket = 14,
    DustDungeonBuyTicket = 15,
    AdsFreeInShop = 16,
    FestivalWeek = 17,
    DiceEvent = 18,
    Talent = 19,
    BingoEvent = 20,
    PlantHarvest = 21,
    MiningAreaEvent = 22,
    FishingEvent = 23,
    HeroQuestReroll = 24,
}
