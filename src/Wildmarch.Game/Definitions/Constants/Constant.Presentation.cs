/*
 * Sets the timings, asset names and limits of visual effects, and the index of each sheet and tab
 * in the windows that have them. The names are plain strings, so the compiler cannot notice when
 * one no longer matches its asset.
 */
namespace Wildmarch.Definitions;

public static partial class Constant
{
    // Presentation
    public const float DURATION_SHADOW_BACKGROUND_APPEAR = 0.25f;
    public const float DURATION_SHADOW_BACKGROUND_DISAPPEAR = 0.25f;
    /// <summary>
    /// Played one after another, appearing, holding and disappearing take 0.25 + 1 + 0.25, or 1.5
    /// in all.
    /// </summary>
    public const float DURATION_SHADOW_BACKGROUND_HOLD = 1f;
    /// <summary>
    /// Must match the property name in the material's shader exactly, including the underscores and
    /// capitals.
    /// </summary>
    public const string HIT_MATERIAL_COLOR_PROPERTY = "_Fill_Color";
    public const string SPRITE_COLOR_MATERIAL_NAME = "SpriteColor";
    public const string SPRITE_OUTLINE_MATERIAL_NAME = "SpriteOutline";
    public const float ORIGINAL_RATIO_SCALE_EXPLODE_VFX = 1f;
    public const float ELITE_RATIO_SCALE_EXPLODE_VFX = 1.5f;
    public const int LIMIT_REWARD_VISUAL_REWARD_DROP_DOWN = 10;
    public const float BASE_DURATION_REQUIRED_VISUAL_UNLOCK_FOG = 0.75f;
    public const float STEP_DURATION_REQUIRED_VISUAL_UNLOCK_FOG = 0.15f;
    public const float TIME_MOVE_RESOURCE = 0.75f;
    public const float SPREAD_VALUE_RESOURCE_VISUAL = 0.2f;
    public const float TIME_MOVE_RESOURCE_VISUAL = 0.5f;
    public const float DURATION_AVERANE_REWARD_VISUAL = 0.9f;
    public const int MAX_RESOURCE_VISUAL = 10;
    public const string ARROW_DOWN = "arrow_down";
    public const string TELEPORTATION_PORTAL = "teleportation_portal";
    public const string FOG_GATE_ACTIVE = "fog_gate_active";
    public const float DURATION_SWITCH_SHOP_TAB = 0.2f;
    public const float DURATION_TRANSITION_MUSIC_VOLUME = 0.5f;
    public const float SKELETON_CHARACTOR_TIMESCALE = 1.5f;

    // Sheet and tab indices
    public const int SEASON_PASS_SHEET_INDEX = 0;
    public const int SKILL_TREE_PASS_SHEET_INDEX = 1;
    public const int TOWER_CHALLENGE_PASS_SHEET_INDEX = 2;
    public const int DUNGEON_DIVE_PASS_SHEET_INDEX = 3;
    /// <summary>
    /// Numbering starts again at 0 for each group of sheets, so an index means something only
    /// together with its own window.
    /// </summary>
    public const int BRAND_MAIN_SHEET_INDEX = 0;
    public const int BRAND_GACHA_SHEET_INDEX = 1;
    public const int CHALLENGE_SHEET_INDEX = 0;
    public const int DUNGEON_SHEET_INDEX = 1;
    public const int COLLECTIBLES_OWNED_SHEET_INDEX = 0;
    public const int COLLECTIBLES_SET_SHEET_INDEX = 1;
    public const int COLLECTIBLES_TAB_NORMAL_INDEX = 0;
    public const int COLLECTIBLES_TAB_SPECIAL_INDEX = 1;
    /// <summary>
    /// Continues the numbering of the two collectibles sheets, 0 and 1, and not that of the tabs
    /// just above.
    /// </summary>
    public const int COLLECTIBLES_UPGRADEABLE_SHEET_INDEX = 2;
}
