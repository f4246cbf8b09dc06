/*
 * Supplies the text values that name tutorial steps and feature introductions, as compile-time
 * constants with no logic. Changing a value's text orphans the mark already stored under the old
 * text, so a player who passed that step looks as if they had not. Values must also stay distinct,
 * since two steps with the same text would share one mark.
 */
namespace Wildmarch.Definitions;

/// <summary>
/// The tracked steps of the first play. Each is also the preference key that marks the step as sent.
/// </summary>
public static class TutorialDataTrackingKey
{
    public const string LOADING_START = "loading_start";
    public const string LOADING_END = "loading_end";
    public const string STAGE_1 = "stage_1";
    public const string SPINBALL_START = "spinball_start";
    public const string SPINBALL_SHOOT = "spinball_shoot";
    public const string SPINBALL_END = "spinball_end";
    public const string SKILLCARD = "skillcard";
    /// <summary>
    /// Four other steps are declared between this one and STAGE_1; declaration order has no effect
    /// at run time.
    /// </summary>
    public const string STAGE_2 = "stage_2";
    public const string STAGE_3 = "stage_3";
    public const string STAGE_4 = "stage_4";
    public const string STAGE_5 = "stage_5";
    public const string STAGE_6 = "stage_6";
    public const string STAGE_7 = "stage_7";
    public const string CHAPTER_END = "chapter_end";
    public const string FEATURE_SKILLTREE = "feature_skilltree";
    public const string FEATURE_SKILLTREE_UPGRADE = "feature_skilltree_upgrade";
    public const string FEATURE_SHOP = "feature_shop";
    public const string FEATURE_GEAR = "feature_gear";
    public const string FEATURE_CHEST = "feature_chest";
    public const string FEATURE_PET = "feature_pet";
    public const string FEATURE_GEAR_EQUIP = "feature_gear_equip";
    public const string FEATURE_BLESSING = "feature_blessing";
    /// <summary>
    /// The text writes battlepass as one word, unlike the member name, so a key derived from the
    /// name would miss the stored mark.
    /// </summary>
    public const string FEATURE_BATTLE_PASS = "feature_battlepass";
    public const string FEATURE_TRAVEL = "feature_travel";
    public const string FEATURE_STARTER_PACK = "feature_starter_pack";
    public const string FEATURE_HERO = "feature_hero";
    public const string FEATURE_HERO_UPGRADE = "feature_hero_upgrade";
    public const string FEATURE_CHAPTERCHEST = "feature_chapterchest";
    public const string FEATURE_DEFOREST = "feature_deforest";
    public const string FEATURE_ARTIFACT = "feature_artifact";
    public const string FEATURE_GLOW = "feature_glow";
}
