/*
 * Turns a resource into what is shown of it: icon, frame rarity, amount and name, each picked by a
 * switch over its type. Types with art, names or config rows of their own are matched first, and
 * the rest fall to a shared lookup by type and id. Nothing here keeps state: rarities come from
 * ResourceRarities and the config tables. ReturnResourcesObj.Init draws on it for each reward, and
 * ResourceDetails takes an info box's title from it.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Screens.Common;

/// <summary>How a resource looks, wherever it is shown.</summary>
public static class ResourceLook
{
    /// <summary>
    /// A double, so that dividing a whole amount by it keeps the fraction: 1250 gives "1.25", where
    /// whole-number division would give 1.
    /// </summary>
    private const double GRAMS_PER_KILOGRAM = 1000;
    private const int ROD_IDS_PER_SERIES = 10;

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>
    /// Equipment is written with its enum name here because the bare word would find the
    /// Wildmarch.Screens.Equipment namespace before the static import.
    /// </summary>
    public static Sprite IconOf(ResourceData resource)
    {
        var id = $"{resource.ResourceId}";
        return resource.ResourceType switch
        {
            // Id 0 stands for the fragments of any hero, as where they are had is told.
            HeroFragment or Hero when resource.ResourceId > 0 => SpriteAssetsLoader.GetHeroIcon(id),
            PetFragment => SpriteAssetsLoader.GetPetIcon(id),
            Collectible or CollectibleFragment => SpriteAssetsLoader.GetCollectibleIcon(id),
            Artifact => SpriteAssetsLoader.GetArtifactIcon(id),
            Glow => SpriteAssetsLoader.GetGlowIcon(id),
            PlantHarvestCrops => SpriteAssetsLoader.GetCropsIcon(resource.ResourceId),
            FishingEventFish or FishingEventRod => SpriteAssetsLoader.GetFishEventIcon(id),
            ResourceType.Equipment => CellEquipment.IconOf(resource.ResourceId, resource.RarityType),
            BrandHeroFragment or BrandPetFragment => SpriteAssetsLoader.GetBrandIcon(id),
            Gemstone => SpriteAssetsLoader.GetGemstoneIcon(resource.RarityType),
            _ => SpriteAssetsLoader.GetResourceIcon(resource.ResourceType, resource.ResourceId),
        };
    }

    public static RarityType FrameOf(ResourceData resource)
    {
        // Looked up first, so a type listed there keeps its frame even if a config row names
        // another rarity.
        if (ResourceRarities.Frames.TryGetValue(resource.ResourceType, out var fixedRarity))
            return fixedRarity;
        var id = resource.ResourceId;
        // A missing hero, pet, collectible, artifact or glow row gives null and ends as Common,
        // while a type that reaches the last arm without a row gets Legend. A rod's rarity is the
        // last digit of its id: 23 gives the rarity whose value is 3.
        return resource.ResourceType switch
            {
                HeroFragment or Hero => Config.GetHeroFragmentItem($"{id}")?.RarityType,
                PetFragment => Config.GetPetFragmentItem($"{id}")?.RarityType,
                Collectible or CollectibleFragment => Config.GetCollectibleFragmentItem($"{id}")?.RarityType,
                Artifact => Config.GetArtifactAdvanceConfigItem(id)?.Rarity,
                Glow => Config.GetGlowAdvanceConfigItem(id)?.Rarity,
                PlantHarvestCrops => ResourceRarities.OfCrop(id),
                FishingEventRod => (RarityType)(id % ROD_IDS_PER_SERIES),
                FishingEventFish or ResourceType.Equipment or BrandHeroFragment or BrandPetFragment or Gemstone =>
                    resource.RarityType,
                _ => Config.GetResourceConfigItem(resource.ResourceType, id)?.ResourceRarity ?? RarityType.Legend,
            } ?? RarityType.Common;
    }

    /// <summary>Whether a cell sparkles: the creatures and finds do, from legendary up.</summary>
    public static bool Glows(ResourceType type, RarityType rarity) =>
        rarity > RarityType.Epic
        && type is PetFragment or Collectible or CollectibleFragment or FishingEventFish or FishingEventRod;

    /// <summary>
    /// PetFragment isn't among them, so a pet's fragment carries no corner mark.
    /// </summary>
    public static bool IsFragment(ResourceType type) =>
        type is HeroFragment or CollectibleFragment or BrandHeroFragment or BrandPetFragment;

    /// <summary>
    /// The first amount that is shortened even when the exact one is asked for: 999,999 is still
    /// written out.
    /// </summary>
    private const long MOST_EXACT = 1_000_000;

    public static string AmountOf(ResourceData resource, bool exact = false) =>
        resource.ResourceType switch
        {
            FishingEventFish => resource.ResourceNumber < 1
                ? ""
                : Tr("fish_weight", $"{resource.ResourceNumber / GRAMS_PER_KILOGRAM:F2}"),
            // Beyond what a cell's corner can hold legibly, the exact amount gives way to the short form.
            _ => exact && resource.ResourceNumber < MOST_EXACT
                ? $"{resource.ResourceNumber}"
                : Amounts.Short(resource.ResourceNumber),
        };

    /// <summary>
    /// A gemstone is named by its rarity alone, so Epic reads "gemstone_epic_name". Lowering the
    /// case invariantly keeps that key the same under any system language.
    /// </summary>
    public static string NameOf(ResourceData resource) =>
        resource.ResourceType switch
        {
            HeroFragment or Hero when resource.ResourceId > 0 => Tr($"hero_name_{resource.ResourceId}"),
            ResourceType.Equipment => Tr($"equipment_{resource.ResourceId}"),
            Gemstone => Tr($"gemstone_{resource.RarityType.ToString().ToLowerInvariant()}_name"),
            _ => LocalizationUtils.GetResourcesLocalized(resource.ResourceType, resource.ResourceId),
        };

    public static string NameOf(RarityType rarity) => Tr(rarity.GetNameKey());

    /// <summary>The rarity's name on a patch of its colour.</summary>
    public static Label RarityBadge(RarityType rarity) => Kit.Badge(NameOf(rarity), Theme.Of(rarity));
}
