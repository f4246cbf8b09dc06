/*
 * Names the cloud collections in one place, so that readers and writers of a document can agree on
 * where it lives. The values are the stored names: changing one points the code at another
 * collection and leaves existing documents under the old name. As constants they are also compiled
 * into the assemblies that use them, which must be rebuilt after a change.
 */
namespace Wildmarch.Definitions;

/// <summary>The cloud document collections. The sandbox entries are the test twins of the production ones.</summary>
public static class CollectionName
{
    public const string PLAYER_SEGMENTATION = "player_segmentation";
    /// <summary>
    /// The stored name is shorter than the constant's, so it cannot be derived from it.
    /// </summary>
    public const string PLAYER_AUTHENTICATION = "player_auth";
    public const string PLAYER_BASIC_INFO = "player_basic_info";
    /// <summary>
    /// Stored as "player_skill", without the "tree" of the constant's name.
    /// </summary>
    public const string PLAYER_SKILL_TREE = "player_skill";
    public const string PLAYER_TUTORIAL = "player_tutorial";
    public const string PLAYER_HEROES = "player_heroes";
    public const string PLAYER_EQUIPMENT = "player_equipment";
    public const string PLAYER_SHOP = "player_shop";
    public const string PLAYER_SETTING = "player_setting";
    public const string PLAYER_TRACKING = "player_tracking";
    public const string PLAYER_CHALLENGE = "player_challenge";
    public const string PLAYER_SEASON_PASS = "player_season_pass";
    public const string PLAYER_MINING = "player_mining";
    public const string PLAYER_QUEST = "player_quest";
    public const string PLAYER_MAP = "player_map";
    public const string PLAYERS_BANNED = "players_banned";
    public const string PLAYER_EVENT_MODE = "player_event_mode";
    public const string PLAYERS_DATA = "players_data";
    public const string PLAYERS_POWER = "players_power";
    /// <summary>
    /// Starts the sandbox and production pairs. In each pair the sandbox name is the production
    /// name plus "_test", and the caller has to choose between them, since nothing here switches by
    /// environment.
    /// </summary>
    public const string EVENT_TREASURE_RANKING_SANDBOX = "event_treasure_ranking_test";
    public const string EVENT_TREASURE_RANKING_PRODUCTION = "event_treasure_ranking";
    public const string EVENT_PET_EGG_SANDBOX = "event_pet_egg_test";
    public const string EVENT_PET_EGG_PRODUCTION = "event_pet_egg";
    public const string EVENT_PET_BUILD_SANDBOX = "event_pet_build_test";
    public const string EVENT_PET_BUILD_PRODUCTION = "event_pet_build";
    public const string EVENT_COLLECTIBLE_CHEST_SANDBOX = "event_collectible_chest_test";
    public const string EVENT_COLLECTIBLE_CHEST_PRODUCTION = "event_collectible_chest";
    /// <summary>
    /// Unlike the other pairs, the arena's stored names carry no "event_" prefix.
    /// </summary>
    public const string EVENT_PVP_ARENA_SANDBOX = "pvp_arena_test";
    public const string EVENT_PVP_ARENA_PRODUCTION = "pvp_arena";
    public const string PVP_SEASON = "pvp_season";
    public const string PLAYER_PVP_INFO = "player_pvp_info";
    public const string GUILD_INFO = "guild_info";
    public const string GUILD_REQUEST = "guild_request";
    public const string GUILD_MEMBER = "guild_member";
    public const string WORLD_BOSS_NORMAL = "world_boss_normal";
    public const string WORLD_BOSS_HARD = "world_boss_hard";
}
