/*
 * Sets the amounts, limits and times of the economy, and the id lists that sort shop products into
 * groups. Numbers are compile-time constants, while the lists are built in the order they are
 * written, which matters where one list is joined from others. Code elsewhere in this class reads
 * some of them, such as GetResourceCapacity and IsResourceTypeThreshold.
 */
namespace Wildmarch.Definitions;

public static partial class Constant
{
    // Economy, idle income, capacity and tickets
    public const int START_GOLD = 1500;
    /// <summary>
    /// Eight hours if counted in seconds. Divided by the two intervals below, a full stretch holds
    /// 480 gold steps (28800 / 60) and 8 gem steps (28800 / 3600).
    /// </summary>
    public const int TIME_MAX_AFK = 28800;
    public const int TIME_AFK_GET_GOLD = 60;
    public const int TIME_AFK_GET_GEM = 3600;
    public const int RESOURCE_VALUE_THRESHOLD = 1000;
    /// <summary>
    /// GetResourceCapacity returns this number as it is, without BUFF_RESOURCE_CAPACITY.
    /// </summary>
    public const int DEFAULT_RESOURCE_CAPACITY = 500;
    public const int BUFF_RESOURCE_CAPACITY = 250;
    public const int TIME_TO_NEXT_PACK_ON_BASE = 240;
    public const int COUNTDOWN_GOLD_TICKET = 360;
    public const int DEFAULT_TOWER_CHALLENGE_TICKET = 10;
    public const int DEFAULT_ENERGY_DUNGEON_TICKET = 2;
    public const int DEFAULT_PET_DUNGEON_TICKET = 2;
    public const int DEFAULT_DUNGEON_DIVE_TICKET = 3;
    public const int DEFAULT_SEAL_BATTLE_TICKET = 2;
    public const int MAX_TOWER_TICKET_DAILY_BUYED = 20;
    public const int GEM_CHANGE_TOWER_TICKET = 20;
    public const int REQUIRED_PVP_PLAY_TICKET = 1;
    public const int MAX_PVP_PLAY_TICKET = 5;
    public const int VALUE_TIME_KEEP_REVIVE_DUNGEON = 3;
    public const int VALUE_REQUIRED_GEM_TO_REVIVE_DUNGEON = 20;
    /// <summary>
    /// A fraction, one sixteenth: it takes 62.5 off a price of 1000.
    /// PERCENT_SALE_EACH_BLACK_MARKET_ITEM_PURCHASE is in whole per cent instead and needs dividing
    /// by 100.
    /// </summary>
    public const float DISCOUNT_GET_10_LEGENDARY_CHEST = 0.0625f;
    public const int UP_SCALE_CHEST = 7;
    public const int DELAY_RECHECK_RANDOM_CHEST = 10;
    public const int PERCENT_SALE_EACH_BLACK_MARKET_ITEM_PURCHASE = 10;

    // Ads, offers and rating
    public const int LIMIT_LEVEL_UP_SKILL_TREE_BY_ADS = 3;
    public const int LIMIT_ADS_UNLOCK_DAILY = 5;
    public const int REQUIRED_RESOURCE_NUMBER_ADS_UNLOCK_DAILY = 30;
    public const int LEVEL_CAN_NOT_WATCH_ADS_SKILL_TREE = 10;
    public const int SUPER_SALE_SKIPS_ADS_EXPIRED_DURATION = 7200;
    public const int TRIGGER_SKIP_ADS_TREASURE_CHEST_APPEARED_COUNT = 50;
    public const int TRIGGER_SKIP_ADS_TREASURE_CHEST_WATCH_ADS_COUNT_THRESHOLD = 5;
    public const int REQUIRED_PLAYER_LEVEL_FIRST_FLASH_SALE = 3;
    public const int CHAPTER_PACK_STEP = 3;
    public const int STARTER_PACK_DURATION = 7;
    public const int STARTER_PACK_DAY_RECEIVE = 3;
    /// <summary>
    /// Neither this nor RATE_US_SKIP uses 0, so a number left at its default matches neither state.
    /// </summary>
    public const int RATE_US_DONE = -1;
    public const int RATE_US_SKIP = 1;

    /// <summary>
    /// While this is empty, IsResourceTypeThreshold returns false for every type; adding a type
    /// here is what switches it on.
    /// </summary>
    public static readonly IReadOnlyList<ResourceType> LIST_RESOURCE_WITH_THRESHOLD = [];
    public static readonly IReadOnlyList<ResourceType> LIST_RESOURCE_CAN_WATCH_ADS = [ResourceType.Gold];
    public static readonly IReadOnlyList<string> LIST_HERO_IN_SHOP = ["1012", "1025", "1050"];
    public static readonly IReadOnlyList<int> LIST_STORE_PRODUCT_TYPE_FLASH_SALE_LV = [14, 20, 21, 29, 30, 31];
    /// <summary>
    /// These ids are the same set as the keys of s_heroByFlashSalePack. Add a new one to both, or
    /// GetHeroIdFlashSaleNewHeroLegend returns an empty string for it.
    /// </summary>
    public static readonly IReadOnlyList<int> LIST_STORE_PRODUCT_TYPE_FLASH_SALE_HERO =
    [
        23,
        24,
        25,
        26,
        27,
        28,
        35,
        37,
        38,
        41,
        43,
        46,
        47,
        53,
        63,
        64,
        65,
    ];

    // Declared after the two lists it joins, which are set up first.
    public static readonly IReadOnlyList<int> LIST_STORE_PRODUCT_TYPE_FLASH_SALE =
    [
        .. LIST_STORE_PRODUCT_TYPE_FLASH_SALE_LV,
        .. LIST_STORE_PRODUCT_TYPE_FLASH_SALE_HERO,
    ];
    public static readonly IReadOnlyList<int> LIST_SEGMENT_UINIQUE_ID = [39, 40, 42];
    /// <summary>
    /// A subset of LIST_SEGMENT_UINIQUE_ID, which also holds 40; an id added here belongs there
    /// too.
    /// </summary>
    public static readonly IReadOnlyList<int> LIST_SEGMENT_HERO_UINIQUE_ID = [39, 42];
    /// <summary>
    /// Not part of LIST_STORE_PRODUCT_TYPE_FLASH_SALE, so a check against that list alone misses 33
    /// and 34.
    /// </summary>
    public static readonly IReadOnlyList<int> LIST_STORE_PRODUCT_TYPE_FLASH_SALE_PVP = [33, 34];
    public static readonly IReadOnlyList<int> LIST_BLESSINGS_ID = [0, 1, 2];
    public static readonly IReadOnlyList<int> LIST_SUBSCRIPTION_UNIQUE_PACK_ID = [400, 401];
}
