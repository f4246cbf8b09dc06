namespace Wildmarch.Config;

/// <summary>What only the tables know about a resource record.</summary>
public static class ResourceRarityExtensions
{
    extension(ResourceData resource)
    {
        /// <summary>Equipment, fish and gemstones have a rarity of their own; everything else is common.</summary>
        public RarityType RarityType =>
            resource.ResourceType switch
            {
                ResourceType.Equipment => ConfigDataManager
                    .Instance.GetEquipmentRatityConfig(resource.RarityLevel, true)!
                    .RarityType,
                ResourceType.FishingEventFish => ConfigDataManager.Instance.FishingEvent_GetFishRarity(
                    resource.ResourceId
                ),
                ResourceType.Gemstone => (RarityType)resource.RarityLevel,
                _ => RarityType.Common,
            };

        /// <summary>Turns the record into a caught fish of that kind, with a random weight.</summary>
        public void FromFishConfigItem(FishConfigItem fish) =>
            resource.FromFishId(fish.FishId, Rng.Range(fish.MinWeight, fish.MaxWeight));
    }
}
