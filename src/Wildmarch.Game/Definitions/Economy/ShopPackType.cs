/*
 * Sorts shop packs into kinds with fixed numbers from 0 to 16; with no empty member, an unset
 * value reads as Package.
 */
namespace Wildmarch.Definitions;

/// <summary>The kind of a shop pack.</summary>
public enum ShopPackType
{
    Package = 0,
    Gem = 1,
    ResourcesGold = 2,
    ResourcesFreeGem = 3,
    Chest = 4,
    Resources = 5,
    FlashSale = 6,
    BattlePass = 7,
    SkillTreePass = 8,
    TowerChallengePass = 9,
    DailyPack = 10,
    WeeklyPack = 11,
    MonthlyPack = 12,
    FreePack = 13,
    ValuePack = 14,
    DungeonDivePass = 15,
    LimitAdsFreePack = 16,
}
