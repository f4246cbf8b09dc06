/*
 * Holds composite format strings that become catalogue addresses once string.Format fills their
 * placeholders; an argument of 3 turns the hero format into "Runtime.Config.HeroConfig3".
 */
namespace Wildmarch.Definitions;

/// <summary>Address formats of the catalogue.</summary>
public static class AddressableKey
{
    public const string HERO_CONFIG_ASSET_FORMAT = "Runtime.Config.HeroConfig{0}";
    public const string PET_CONFIG_ASSET_FORMAT = "Runtime.Config.PetConfig{0}";
    /// <summary>
    /// The placeholder stands before the suffix here, so the address cannot be built by appending
    /// to a prefix.
    /// </summary>
    public const string SKILL_DATA_CONFIG_ASSET_FORMAT = "Runtime.Config.{0}SkillDataConfig";
    public const string HERO_IDLE_ANIMATION = "Idle_{0}";
    public const string HERO_MOVE_ANIMATION = "Move_{0}";
    public const string HERO_UI_ANIMATION = "hero_ui_{0}";
    public const string PET_UI_ANIMATION = "pet_ui_{0}";
    public const string ENEMY_UI_ANIMATION = "enemy_ui_{0}";
    public const string ARTIFACT_UI_ANIMATION = "artifact_ui_{0}";
    public const string GLOW_UI_ANIMATION = "glow_ui_{0}";
    public const string COLLECTIBLE_CONFIG_ASSET_FORMAT = "Runtime.Config.CollectibleConfig{0}";
    /// <summary>
    /// Takes two arguments, joined by an underscore; formatting with only one throws a
    /// FormatException.
    /// </summary>
    public const string MAP_CONFIG_ASSET_FORMAT = "Runtime.Config.MapConfig{0}_{1}";
}
