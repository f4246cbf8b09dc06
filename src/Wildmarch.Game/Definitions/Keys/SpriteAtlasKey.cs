/*
 * Maps uses of sprites to atlas names, so callers ask by purpose and need not know which atlas
 * holds the picture. Several purposes may share one atlas, so the values are not unique and cannot
 * serve as distinct keys in a dictionary.
 */
namespace Wildmarch.Definitions;

/// <summary>The sprite atlases by name.</summary>
public static class SpriteAtlasKey
{
    public const string SPRITE_ICON_ATLAS = "SpriteIconAtlas";
    public const string SPRITE_HERO_ATLAS = "SpriteHeroAtlas";
    public const string SPRITE_ENEMY_ATLAS = "SpriteEnemyAtlas";
    public const string SPRITE_BUILDING_ATLAS = "SpriteBuildingAtlas";
    public const string SPRITE_PORTAL_ATLAS = "SpritePortalAtlas";
    public const string SPRITE_EQUIPMENT_ICON_ATLAS = "SpriteEquipmentIconAtlas";
    public const string SPRITE_DUNGEON_SCROLL_ATLAS = "SpriteDungeonScrollAtlas";
    /// <summary>
    /// Not an atlas name but a fragment of text for names connected with the dungeon scroll atlas;
    /// the trailing underscore leaves room for what is joined to it.
    /// </summary>
    public const string SPRITE_DUNGEON_SCROLL_ATLAS_DIFFICULTY_HINT_POSTFIX = "difficulty_";
    /// <summary>
    /// Has the same value as SPRITE_DUNGEON_ATLAS, so challenge and dungeon sprites come from one
    /// atlas and their sprite names must not clash.
    /// </summary>
    public const string SPRITE_CHALLENGE_ATLAS = "SpriteDungeonAtlas";
    public const string SPRITE_BUILDING_ITEM_ATLAS = "SpriteBuildingItemAtlas";
    public const string SPRITE_PVP_ATLAS = "SpritePVPAtlas";
    public const string SPRITE_PVP_BUILDING_ATLAS = "SpritePVPBuildingAtlas";
    public const string SPRITE_WORLD_ICON_ATLAS = "SpriteWorldIconAtlas";
    /// <summary>
    /// Has the same value as SPRITE_PVP_ATLAS. Giving world bosses an atlas of their own means
    /// changing only this value, provided that the new atlas holds the sprites they use.
    /// </summary>
    public const string SPRITE_WORLD_BOSS_ATLAS = "SpritePVPAtlas";
    public const string SPRITE_WORLD_BOSS_RANK_ATLAS = "SpriteWorldBossRankAtlas";
    /// <summary>
    /// The constant lacks the usual ending, but its value is an atlas name like the others.
    /// </summary>
    public const string SPRITE_ICON_CHAPTER = "SpriteIconChapterAtlas";
    public const string SPRITE_ICON_SKILL_HERO_ATLAS = "SpriteIconSkillHeroAtlas";
    public const string SPRITE_CARD_BUFF_ATLAS = "SpriteCardBuffAtlas";
    public const string SPRITE_ICON_STAT_ATLAS = "SpriteIconStatAtlas";
    public const string SPRITE_DUNGEON_ATLAS = "SpriteDungeonAtlas";
    public const string SPRITE_PET_ATLAS = "SpritePetAtlas";
    public const string SPRITE_COLLECTIBLE_ATLAS = "SpriteCollectibleAtlas";
    public const string SPRITE_TITLE_RARITY_ATLAS = "SpriteTitleRarityAtlas";
    public const string SPRITE_BANNER_EVENT_ATLAS = "SpriteBannerEventAtlas";
    public const string SPRITE_ARTIFACT_ICON_ATLAS = "SpriteArtifactIconAtlas";
    public const string SPRITE_GLOW_ICON_ATLAS = "SpriteGlowIconAtlas";
    public const string SPRITE_BRAND_ICON_ATLAS = "SpriteBrandIconAtlas";
    public const string SPRITE_BRAND_HERO_ICON_ATLAS = "SpriteBrandHeroIconAtlas";
    public const string SPRITE_RANK_ATLAS = "SpriteRankAtlas";
    public const string SPRITE_MASTERY_ICON_ATLAS = "SpriteMasteryIconAtlas";
    public const string SPRITE_PLANT_HARVEST_CROPS_ATLAS = "SpritePlantHarvestCropsAtlas";
    public const string SPRITE_FISH_EVENT_ATLAS = "SpriteFishEventAtlas";
    public const string SPRITE_GEMSTONE_ATLAS = "SpriteGemstoneAtlas";
}
