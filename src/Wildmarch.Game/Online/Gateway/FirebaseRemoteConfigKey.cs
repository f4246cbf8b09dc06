/*
 * Names the remote settings and holds their built-in values. FirebaseManager.GetValueAsString asks
 * the remote configuration for a key first and turns to Defaults only when that finds nothing, so
 * settings can be read before any fetch and offline. The constants are the exact texts used for
 * the lookup: changing one here without the remote side makes the lookup miss.
 */
namespace Wildmarch.Online;

/// <summary>The keys of the remote configuration, and the values that hold until a fetch supplies others.</summary>
public static class FirebaseRemoteConfigKey
{
    /// <summary>
    /// Starts at NO_VERSION, like the newest version below, until the remote configuration supplies
    /// a value.
    /// </summary>
    public const string KEY_LOWEST_VERSION = "game_lowest_version";
    public const string KEY_NEWEST_VERSION = "game_newest_version";
    /// <summary>
    /// Read with bool.TryParse, so "true" in any letter case turns it on, while "1" counts as
    /// false.
    /// </summary>
    public const string GIFT_CODE_ENABLED = "gift_code_enabled";
    /// <summary>
    /// Compared with this build's version in IsVersionReview. NO_VERSION, the default, answers
    /// false without a comparison.
    /// </summary>
    public const string VERSION_REVIEWER = "version_review_ios";
    public const string FAKE_RATE_ENABLED = "fake_rate_enabled";
    public const string GROW_PACK_CONFIG = "grow_pack";
    /// <summary>
    /// From here to the chapter tracking keys the settings come in pairs: the sandbox key is the
    /// production key plus "_test". The two are separate entries, so a change to one leaves the
    /// other alone. None of them has an entry in Defaults.
    /// </summary>
    public const string EVENT_TREASURE_RANKING_CONFIG_SANDBOX = "event_treasure_ranking_test";
    public const string EVENT_TREASURE_RANKING_CONFIG_PRODUCTION = "event_treasure_ranking";
    public const string EVENT_LIMITED_PET_EGG_CONFIG_SANDBOX = "event_limited_pet_egg_test";
    public const string EVENT_LIMITED_PET_EGG_CONFIG_PRODUCTION = "event_limited_pet_egg";
    public const string EVENT_LIMITED_PET_BUILD_CONFIG_SANDBOX = "event_limited_pet_build_test";
    public const string EVENT_LIMITED_PET_BUILD_CONFIG_PRODUCTION = "event_limited_pet_build";
    public const string EVENT_LIMITED_COLLECTIBLE_CHEST_CONFIG_SANDBOX = "event_limited_collectible_chest_test";
    public const string EVENT_LIMITED_COLLECTIBLE_CHEST_CONFIG_PRODUCTION = "event_limited_collectible_chest";
    public const string EVENT_LIMITED_GLOW_GROWTH_CONFIG_SANDBOX = "event_limited_glow_growth_test";
    public const string EVENT_LIMITED_GLOW_GROWTH_CONFIG_PRODUCTION = "event_limited_glow_growth";
    public const string EVENT_JACKPOT_CONFIG_SANDBOX = "event_jackpot_test";
    public const string EVENT_JACKPOT_CONFIG_PRODUCTION = "event_jackpot";
    /// <summary>
    /// The arena keys carry no "event_" prefix, although their constants do; the lookup goes by the
    /// text.
    /// </summary>
    public const string EVENT_PVP_ARENA_CONFIG_SANDBOX = "pvp_arena_test";
    public const string EVENT_PVP_ARENA_CONFIG_PRODUCTION = "pvp_arena";
    public const string EVENT_SLOT_MACHINE_CONFIG_SANDBOX = "event_slot_machine_test";
    public const string EVENT_SLOT_MACHINE_CONFIG_PRODUCTION = "event_slot_machine";
    public const string EVENT_DICE_CONFIG_SANDBOX = "event_dice_test";
    public const string EVENT_DICE_CONFIG_PRODUCTION = "event_dice";
    public const string EVENT_MINING_AREA_CONFIG_SANDBOX = "event_mining_area_test";
    public const string EVENT_MINING_AREA_CONFIG_PRODUCTION = "event_mining_area";
    public const string EVENT_BINGO_CONFIG_SANDBOX = "event_bingo_test";
    public const string EVENT_BINGO_CONFIG_PRODUCTION = "event_bingo";
    public const string CHEST_SECRET_CONFIG_SANDBOX = "chest_secret_test";
    public const string CHEST_SECRET_CONFIG_PRODUCTION = "chest_secret";
    public const string EVENT_ADVENTURE_CONFIG_SANDBOX = "event_adventure_test";
    public const string EVENT_ADVENTURE_CONFIG_PRODUCTION = "event_adventure";
    public const string EVENT_FISHING_CONFIG_SANDBOX = "event_fishing_test";
    public const string EVENT_FISHING_CONFIG_PRODUCTION = "event_fishing";
    public const string EVENT_PLANT_HARVEST_CONFIG_SANDBOX = "event_plant_harvest_test";
    public const string EVENT_PLANT_HARVEST_CONFIG_PRODUCTION = "event_plant_harvest";
    /// <summary>
    /// In this pair production stands first, the reverse of the pairs above.
    /// </summary>
    public const string TRACKING_VER_CHAPTER_PRODUCTION = "tracking_ver_chapter";
    public const string TRACKING_VER_CHAPTER_SANDBOX = "tracking_ver_chapter_test";
    /// <summary>
    /// The spelling is part of the key and must match the remote entry letter by letter, or the
    /// lookup falls back to the default, false. InitAsync starts with false as well, and
    /// CheckAndSetCollectFatal applies this value only after a fetch has succeeded.
    /// </summary>
    public const string CRASHLYTICS_COLLECT_FATAL = "collect_faltal";
    /// <summary>
    /// Also the production answer of GetConfigRemoteConfigBanPVP. This key and those below have no
    /// sandbox constant.
    /// </summary>
    public const string PVP_SEASON_CONFIG = "pvp_season";
    public const string BATTLE_PASS_CONFIG = "battle_pass";
    public const string COMING_SOON_HEROES = "coming_heroes";
    public const string EVENT_HARVEST_CONFIG = "event_harvest";
    public const string WORLD_BOSS_CONFIG = "world_boss";
    public const string BATTLE_PASS_JACK_POT_CONFIG = "battle_pass_jack_pot";
    public const string HERO_PASS_CONFIG = "hero_pass";
    /// <summary>
    /// The only switch in Defaults that starts on, so it holds as true until a remote value turns
    /// it off.
    /// </summary>
    public const string BATTLE_FALLBALL_ACTIVE = "battle_fallball_active";
    public const string CSV_CLOUD = "csv_cloud_remote";
    public const string BATTLE_PASS_LOOP_CONFIG = "battle_pass_loop";
    public const string ADS_CONFIG = "ads_config";

    /// <summary>The version text that names no version.</summary>
    public const string NO_VERSION = "0.0.0";

    /// <summary>
    /// Values are texts because the remote configuration delivers texts; GetValueAsBool parses
    /// "True" and "False" back. A key without an entry here does not fail, since GetValueAsString
    /// has a fallback of its own.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Defaults { get; } =
        new Dictionary<string, string>
        {
            [KEY_LOWEST_VERSION] = NO_VERSION,
            [KEY_NEWEST_VERSION] = NO_VERSION,
            [GIFT_CODE_ENABLED] = bool.FalseString,
            [FAKE_RATE_ENABLED] = bool.FalseString,
            [VERSION_REVIEWER] = NO_VERSION,
            [BATTLE_PASS_LOOP_CONFIG] = "",
            [HERO_PASS_CONFIG] = "",
            [PVP_SEASON_CONFIG] = "",
            [EVENT_HARVEST_CONFIG] = "",
            [BATTLE_PASS_JACK_POT_CONFIG] = "",
            [BATTLE_FALLBALL_ACTIVE] = bool.TrueString,
            [CRASHLYTICS_COLLECT_FATAL] = bool.FalseString,
        };

    /// <summary>
    /// The sandbox key has the "test" in the middle, not at the end, so it cannot be formed from
    /// the production key by adding "_test". It also has no entry in Defaults, while the production
    /// key has one.
    /// </summary>
    public static string GetConfigRemoteConfigBanPVP(bool isSandbox) =>
        isSandbox ? "pvp_test_season" : PVP_SEASON_CONFIG;
}
