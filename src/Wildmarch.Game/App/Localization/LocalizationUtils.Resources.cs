using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.App;

public static partial class LocalizationUtils
{
    /// <summary>The name of a resource.</summary>
    public static string GetResourcesLocalized(ResourceType type, int id = 0) =>
        type switch
        {
            HeroFragment when id > 0 => GetLocalized($"hero_name_{id}"),
            PetFragment => GetLocalized($"pet_name_{id}"),
            CollectibleFragment => GetLocalized("collectible_fragment", GetResourcesLocalized(Collectible, id)),
            TreasureRankingPoint or BattlePassJackPotPoint => GetLocalized(SeasonalPoints.Rules.TitleKey(type)),
            BrandHeroFragment or BrandPetFragment => GetLocalized($"brand_{id}"),
            FishingEventFish => GetLocalized($"fish_{id}"),
            Equipment
            or Collectible
            or Artifact
            or Glow
            or ChestInventory
            or ChestBrandInventory
            or FishingEventRod
            or PlantHarvestCrops => GetLocalized($"{type.GetNameKey()}_{id}"),
            _ => GetLocalized(type.GetNameKey()),
        };

    /// <summary>The description of a resource; empty for those that have a window of their own.</summary>
    public static string GetResourceDescriptionLocalized(ResourceType type, int id = 0) =>
        type switch
        {
            HeroFragment => GetLocalized("hero_fragment_des", GetResourcesLocalized(type, id)),
            BattlePassJackPotPoint => GetLocalized(SeasonalPoints.Rules.DescriptionKey(type)),
            Hero or PetFragment or Collectible or Artifact or Glow => "",
            CollectibleFragment => GetLocalized(
                "collectible_fragment_description",
                GetResourcesLocalized(Collectible, id)
            ),
            BrandHeroFragment or BrandPetFragment => GetLocalized($"brand_{id}_description"),
            ChestInventory or ChestBrandInventory => GetLocalized($"{type.GetNameKey()}_description_{id}"),
            _ => GetLocalized(type.GetNameKey() + "_description"),
        };
}
