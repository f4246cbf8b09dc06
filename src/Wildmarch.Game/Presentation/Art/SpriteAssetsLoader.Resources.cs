/*
 * Maps a resource type to its icon, using the enum member's name as the key unless the switch
 * lists an exception. Exceptions borrow another type's icon, add the id to the key, or go to
 * another atlas.
 */
namespace Wildmarch.Presentation;

public static partial class SpriteAssetsLoader
{
    public static Sprite GetResourceIcon(string key) => Get(SpriteAtlasKey.SPRITE_ICON_ATLAS, key);

    /// <summary>
    /// Arms are tried from the top, so the guarded arm must stay above the two plain ones for the
    /// same types, which serve when RunningIcon gives null. Only the arms that name resourceId or
    /// resourceRarity heed them; ChestInventory with id 3 asks for "ChestInventory3".
    /// </summary>
    public static Sprite GetResourceIcon(
        ResourceType resourceType,
        int resourceId = 0,
        RarityType resourceRarity = RarityType.Common
    ) =>
        resourceType switch
        {
            ResourceType.GoldBySkillTreePercent => GetResourceIcon(ResourceType.Gold),
            ResourceType.RandomHeroFragment => GetResourceIcon(ResourceType.HeroFragment),
            ResourceType.RandomDesign => GetResourceIcon(ResourceType.Design),
            ResourceType.CollectibleFragment => GetResourceIcon(ResourceType.Collectible),
            ResourceType.TreasureRankingPoint
            or ResourceType.BattlePassJackPotPoint when SeasonalPoints.Rules.RunningIcon(resourceType) is { } icon =>
                GetResourceIcon(icon),
            ResourceType.TreasureRankingPoint => GetResourceIcon($"{resourceType}{resourceId}"),
            ResourceType.BattlePassJackPotPoint => GetResourceIcon($"{resourceType}_{resourceId}"),
            ResourceType.ChestInventory or ResourceType.ChestBrandInventory => GetResourceIcon(
                $"{resourceType}{resourceId}"
            ),
            ResourceType.FishingEventRod => GetFishEventIcon($"{resourceId}"),
            ResourceType.Gemstone => GetGemstoneIcon(resourceRarity),
            _ => GetResourceIcon(resourceType.ToString()),
        };

    /// <summary>
    /// The range compares numeric enum values, so a member placed between these two also gets the
    /// suffixed picture.
    /// </summary>
    public static Sprite GetResourceIconBattlePassJackpot(ResourceType resourceType) =>
        resourceType is >= ResourceType.BronzeChest and <= ResourceType.GemChest
            ? GetResourceIcon($"{resourceType}_battle_pass_jack_pot")
            : GetResourceIcon(resourceType);
}
