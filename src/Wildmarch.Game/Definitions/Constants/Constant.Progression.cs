/*
 * Sets the starting ids, level limits and refund rules of heroes, pets and equipment, along with
 * the numbers behind chapters, quests and player names. Ids of heroes and stations are text, while
 * those of artifacts, glows and chapters are integers, so the two kinds cannot be compared
 * directly.
 */
namespace Wildmarch.Definitions;

public static partial class Constant
{
    // Heroes, pets and equipment
    public const string DEFAULT_HERO_ID = "1001";
    public const string DEFAULT_HERO_EPIC = "1020";
    public const int MAX_HERO_LEVEL = 30;
    public const int NUMBER_OF_LEVEL_AWAKENED_HERO = 10;
    public const int BLOCK_LEVEL_DISTANCE_UPGRADE_HERO = 10;
    public const int MAX_LEVEL_HERO_FRAGMENT_COUNT = 9999;
    public const int HEROFRAGMENT_REPLACE_HERO = 60;
    public const int LIMIT_LEVEL_UP_HERO_BY_ADS = 3;
    public const string DEFAULT_HERO_ANIM_NAME = "default";
    public const string HERO_TOMB_ID = "hero_tomb";
    public const string REVIVE_VFX = "revive_vfx";
    public const int MAX_PET_SLOTS = 4;
    public const int MAX_SLOT_PET = 3;
    public const int MAX_LEVEL_PET = 100;
    public const int DEFAULT_EGG_PET = 15;
    public const int MAX_PET_BUILD_STAT_ITEM = 5;
    public const int ARTIFACT_DEFAULT_ID = 1;
    public const int GLOW_DEFAULT_ID = 7001;
    public const int REQUIRED_NUMBER_MERGE_GEMSTONE = 3;
    public const int MASTERY_RESET_GEM = 200;
    public const int RESOURCE_NUMBER_REFUND_DUSNABTKE_EQUIPMENT = 1;
    /// <summary>
    /// A ResourceType held as an int, so it needs a cast. With the id of 0 below, GetResourceKey
    /// makes it the balance key 9 x 100 + 0 = 900.
    /// </summary>
    public const int RESOURCE_TYPE_REFUND_DISMANTLE_EQUIPMENT_UPGRADED = 9;
    public const int RESOURCE_ID_REFUND_DISMANTLE_EQUIPMENT = 0;
    /// <summary>
    /// A share of what is refunded: a quarter, so 100 gives 25. Amounts not divisible by 4 leave a
    /// fraction to be rounded.
    /// </summary>
    public const float RATIO_REFUND_DISMANTLE_EQUIPMENT_UPGRADED = 0.25f;
    public const int LEVEL_DIV_DROP_EQUIPMENT = 5;
    public const int BASE_LEVEL_RING = 5;
    public const int DEFAULT_LEVEL_RING = 30;
    public const int BASE_NUMBER_OF_RARITY_LEVEL_SUB_OPT = 4;

    // Progression, quests and names
    public const int MODIFY_CHAPTER_INDEX_BY_WORLD_DATA = 49;
    public const int WORLD_TRY_DEMO = 0;
    /// <summary>
    /// Has the same value as WORLD_TRY_DEMO, so the world number alone cannot tell travel from the
    /// demo.
    /// </summary>
    public const int WORLD_TRAVEL = 0;
    public const int CHAPTER_FIRST = 1010;
    public const int CHAPTER_TRY_DEMO = 1;
    public const int TRAVEL_CHAPTER_UNLOCK = 3;
    public const int CHEAT_CHAPTER_UNLOCK = 1;
    public const string BASE_REST_STATION_ID = "1_2_1";
    /// <summary>
    /// The leading part of BASE_REST_STATION_ID, "1_2_1"; keep the two in step.
    /// </summary>
    public const string UNLOCKED_TELEPORTATION = "1_2";
    public const int NUMBER_DAILY_QUEST = 10;
    public const int NUMBER_DAILY_QUEST_PREMIUM = 1;
    public const int NUMBER_SEASON_QUEST_FREE = 3;
    public const int NUMBER_SEASON_QUEST_PREMIUM = 2;
    public const int MAX_LIMIT_COUNT_COLLECTIBLE_QUEST = 200;
    public const int TUTORIAL_ID_8 = 8;
    public const int TUTORIAL_ID_11 = 11;
    public const string SOFT_TUT_UI_TRAINING_GROUND = "soft_tut_training_ground";
    public const int MIN_CHAR_PLAYER_NAME = 3;
    public const int MAX_CHAR_PLAYER_NAME = 24;
    /// <summary>
    /// Eight hours if counted in seconds. TIME_MAX_AFK has the same value but is set separately.
    /// </summary>
    public const int TIME_BLOCK_JOIN_GUILD = 28800;

    /// <summary>
    /// The ids are five apart, so a fifth entry in the same pattern would be 21.
    /// </summary>
    public static readonly IReadOnlyList<int> GEMSTONE_SLOT_DEFAULT_IDS = [1, 6, 11, 16];
    public static readonly IReadOnlyList<BuildingType> UNLOCKED_BUIDINGS = [BuildingType.MainBuilding];
}
