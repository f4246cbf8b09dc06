/*
 * Gives each kind of picture a getter that settles on an atlas and a key, which Get or Find join
 * as "ATLAS/NAME" to ask Sprites. Overloads taking enums or ids mostly just build the key and pass
 * it on to a string overload. Where a specific picture may be absent, the getter probes with Find
 * and leaves Get for the last candidate, so an expected gap is not logged as a missing picture.
 */
using static Wildmarch.Definitions.SpriteAtlasKey;

namespace Wildmarch.Presentation;

/// <summary>
/// Turns game ids into pictures. An atlas is a folder under content/art whose pictures are read on first use. A getter
/// answers a missing picture with the placeholder and logs it; <see cref="Find"/> is for asking whether there is one.
/// </summary>
public static partial class SpriteAssetsLoader
{
    /// <summary>
    /// The hero whose icon stands in when a player's key matches neither a pet nor a hero.
    /// </summary>
    private const string FALLBACK_HERO_ID = "1001";
    /// <summary>
    /// An area number as used in picture names, so it does not go through the chapter mapping.
    /// </summary>
    private const int FALLBACK_AREA = 1;

    public static Sprite Get(string atlas, string name) => Sprites.Get($"{atlas}/{name}");

    public static Sprite? Find(string atlas, string name) => Sprites.Find($"{atlas}/{name}");

    /// <summary>By its address, "ATLAS/NAME" or "ATLAS[NAME]"; null when there is none.</summary>
    public static Sprite? LoadAsset(string assetId) => Sprites.Find(assetId.Replace('[', '/').TrimEnd(']'));

    /// <summary>
    /// The raw chapter id is first mapped to a background area. If that area has no picture,
    /// "chapter_area_1" is used, and only if that is missing too does the placeholder appear.
    /// </summary>
    public static Sprite GetIconChapter(int chapterRawId) =>
        Find(SPRITE_ICON_CHAPTER, $"chapter_area_{Constant.MappingBackgroundChapterRawId(chapterRawId)}")
        ?? Get(SPRITE_ICON_CHAPTER, $"chapter_area_{FALLBACK_AREA}");

    /// <summary>
    /// Unlike the sprite getters that end in Get, this has no placeholder: callers must handle
    /// null.
    /// </summary>
    public static Figure? GetHeroBannerSpine(string sourceId) => Figures.Find(sourceId);

    public static Figure? GetBrandHeroBannerSpine(string sourceId) => Figures.Find(sourceId);

    public static Sprite GetSkillIcon(SkillIdentity skill) => GetSkillIcon(skill.SkillType, skill.SkillDataId);

    /// <summary>
    /// Tries the picture for this very skill, such as the type's name followed by "_7" for id 7,
    /// then the one shared by its whole type.
    /// </summary>
    public static Sprite GetSkillIcon(SkillType skillType, int skillDataId) =>
        Find(SPRITE_ICON_SKILL_HERO_ATLAS, $"{skillType}_{skillDataId}") ?? GetSkillIcon(skillType);

    public static Sprite GetSkillIcon(SkillType skillType) => GetSkillIcon(skillType.ToString());

    public static Sprite GetSkillIcon(string key) => Get(SPRITE_ICON_SKILL_HERO_ATLAS, key);

    public static Sprite GetCardBuffIcon(string key) => Get(SPRITE_CARD_BUFF_ATLAS, key);

    public static Sprite GetStatIcon(StatType statType) => GetStatIcon(statType.ToString());

    public static Sprite GetStatIcon(string key) => Get(SPRITE_ICON_STAT_ATLAS, key);

    /// <summary>
    /// Shares the atlas of the full stat icons and differs only by the key's suffix.
    /// </summary>
    public static Sprite GetStatIconSimple(StatType statType) => GetStatIcon($"{statType}_simple");

    public static Sprite GetHeroIcon(string fragmentId) => Get(SPRITE_HERO_ATLAS, fragmentId);

    public static Sprite GetHeroUI(string key) => Get(SPRITE_HERO_ATLAS, key);

    public static Sprite GetPetIcon(string fragmentId) => Get(SPRITE_PET_ATLAS, fragmentId);

    public static Sprite GetEnemyIcon(string entityId) => Get(SPRITE_ENEMY_ATLAS, entityId);

    /// <summary>
    /// The pet atlas is asked first, so a key found in both atlases shows the pet. Interpolation
    /// turns a null key into an empty name, which lets null take the same path down to the fallback
    /// hero.
    /// </summary>
    public static Sprite GetPlayerIcon(string? key) =>
        Find(SPRITE_PET_ATLAS, $"{key}") ?? Find(SPRITE_HERO_ATLAS, $"{key}") ?? GetHeroIcon(FALLBACK_HERO_ID);

    public static Sprite GetFishEventIcon(string fishId) => Get(SPRITE_FISH_EVENT_ATLAS, fishId);

    public static Sprite GetCollectibleIcon(string fragmentId) => Get(SPRITE_COLLECTIBLE_ATLAS, fragmentId);

    public static Sprite GetGemstoneFrame(string key) => Get(SPRITE_GEMSTONE_ATLAS, key);

    public static Sprite GetGemstoneIcon(RarityType rarityType) => GetGemstoneFrame($"Gemstone{rarityType}");

    public static Sprite GetGemstoneClassIcon(GemstoneClassType classType, bool isFrame = false) =>
        GetGemstoneFrame(isFrame ? $"Class{classType}Frame" : $"Class{classType}");

    public static Sprite GetEquipmentIcon(string key) => Get(SPRITE_EQUIPMENT_ICON_ATLAS, key);

    public static Sprite GetArtifactIcon(string key) => Get(SPRITE_ARTIFACT_ICON_ATLAS, key);

    public static Sprite GetGlowIcon(string key) => Get(SPRITE_GLOW_ICON_ATLAS, key);

    public static Sprite GetBrandIcon(string key) => Get(SPRITE_BRAND_ICON_ATLAS, key);

    public static Sprite GetBrandHeroIcon(string key) => Get(SPRITE_BRAND_HERO_ICON_ATLAS, key);

    /// <summary>
    /// Banners sit in the same atlas as the brand hero icons, told apart by a suffix that
    /// FigurePictures owns.
    /// </summary>
    public static Sprite GetBrandHeroBannerIcon(string key) => GetBrandHeroIcon(key + FigurePictures.BannerSuffix);

    public static Sprite GetMasteryIcon(string nodeId) => Get(SPRITE_MASTERY_ICON_ATLAS, nodeId);

    public static Sprite GetLimitedEventBanner(string bannerName) => Get(SPRITE_BANNER_EVENT_ATLAS, bannerName);

    public static Sprite GetRankIcon(PvpRankType rankType) => Get(SPRITE_RANK_ATLAS, rankType.ToString());

    /// <summary>
    /// Crop 12 asks for "12_planting" while planting and for "12" otherwise.
    /// </summary>
    public static Sprite GetCropsIcon(int cropsId, bool isPlanting = false) =>
        Get(SPRITE_PLANT_HARVEST_CROPS_ATLAS, isPlanting ? $"{cropsId}_planting" : $"{cropsId}");
}
