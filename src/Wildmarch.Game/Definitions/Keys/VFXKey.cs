/*
 * Gathers the address strings of effects, damage numbers and other floating visuals as constants,
 * so callers share one spelling. An address is matched as text, so a changed value here has to
 * change together with the asset it names.
 */
namespace Wildmarch.Definitions;

/// <summary>The addresses of pooled effects and floating visuals.</summary>
public static class VFXKey
{
    public const string PORTAL_HERO_APPEAR_EFFECT_ID = "portal_hero_appear_effect";
    public const string PORTAL_HERO_DISAPPEAR_EFFECT_ID = "portal_hero_disappear_effect";
    public const string IMMORTAL_ENEMY_APPEAR_EFFECT_ID = "immortal_enemy_appear_effect";
    public const string BONUS_VISUAL = "bonus_visual";
    public const string BATTLE_POINT_VISUAL = "battle_point_visual";
    public const string CAST_SKILL_VISUAL = "cast_skill_visual";
    public const string CARD_BUFF_VISUAL = "card_buff_visual";
    public const string HERO_DAMAGE_VISUAL = "hero_damage_visual";
    public const string ENEMY_DAMAGE_VISUAL = "enemy_damage_visual";
    public const string HERO_DAMAGE_VISUAL_MISS = "hero_damage_visual_miss";
    public const string ENEMY_DAMAGE_VISUAL_MISS = "enemy_damage_visual_miss";
    public const string OBJECT_DAMAGE_VISUAL = "object_damage_visual";
    public const string REWARD_VISUAL = "reward_visual";
    public const string REWARD_HOLD_VISUAL = "reward_hold_visual";
    /// <summary>
    /// The text and the member name are spelled differently, so search for both when tracing this
    /// visual.
    /// </summary>
    public const string KILL_STEAK_BONUS_VISUAL = "kill_streak_bonus_visual";
    public const string REQUIRED_VISUAL = "required_visual";
    public const string EXP_VISUAL = "exp_visual";
    public const string BUTTON_UNLOCKED_EFFECT = "button_unlocked_effect";
    /// <summary>
    /// Unlike its neighbours this value is in Pascal case; keep the case exactly, as string
    /// comparison is case-sensitive by default.
    /// </summary>
    public const string MATERIAL_SHINY_SPRITE = "ShinySprite";
    public const string VFX_POISON_SPREAD = "vfx_poison_spread";
    public const string LEVEL_UP = "level_up_vfx";
}
