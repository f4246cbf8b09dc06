/*
 * Builds picture names for frames, labels and titles that vary with rarity, and passes each name
 * to a getter bound to one atlas. Enum member names become part of the picture names, so renaming
 * a RarityType member changes which pictures are looked up, and one that is missing comes back as
 * the placeholder.
 */
using static Wildmarch.Definitions.SpriteAtlasKey;

namespace Wildmarch.Presentation;

public static partial class SpriteAssetsLoader
{
    public static Sprite GetRarityIcon(RarityType rarityType) => GetRarityIcon(rarityType.ToString());

    /// <summary>
    /// Common, for example, becomes "frame_Common" in the equipment icon atlas.
    /// </summary>
    public static Sprite GetRarityIcon(string content) => GetEquipmentIcon($"frame_{content}");

    public static Sprite GetRarityNoGlowIcon(RarityType rarityType) => GetRarityIcon(rarityType);

    /// <summary>
    /// Goes through the string overload, which adds the prefix: Common asks for "frame_Common_Pet".
    /// </summary>
    public static Sprite GetRarityIconPet(RarityType rarityType) => GetRarityIcon($"{rarityType}_Pet");

    public static Sprite GetRarityBrandHeroIcon(RarityType rarityType) =>
        GetBrandHeroIcon($"frame_brand_hero_{rarityType}");

    public static Sprite GetTitleRarityFrame(RarityType rarityType, int id) =>
        GetEquipmentIcon($"label_{id}_{rarityType}");

    public static Sprite GetRarityTitle(RarityType rarityType, int id) =>
        Get(SPRITE_TITLE_RARITY_ATLAS, $"title_{id}_{rarityType.ToString().ToSnakeCase()}");

    /// <summary>
    /// Unlike the frames, titles spell the rarity in snake case.
    /// </summary>
    public static Sprite GetRarityTitle(RarityType rarityType) =>
        Get(SPRITE_TITLE_RARITY_ATLAS, $"title_{rarityType.ToString().ToSnakeCase()}");

    /// <summary>The picture named "Unlock" is the one shown while the collectible is still to be unlocked.</summary>
    public static Sprite GetCollectibleBackgroundItem(RarityType rarityType, bool isLock) =>
        GetCollectibleIcon($"Collectible{rarityType}{(isLock ? "Unlock" : "Lock")}");

    public static Sprite GetGemstoneFrame(string key) => Get(SPRITE_GEMSTONE_ATLAS, key);
}
