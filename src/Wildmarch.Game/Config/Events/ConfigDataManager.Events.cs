/*
 * Serves the current adventure season's settings and shop, the crops of the plant harvest event
 * and the refund for leftovers. Refund is the shared rule, which this event and the mining event
 * each call with their own rates.
 */
namespace Wildmarch.Config;

// The farm, the adventure's season, and refunds of leftovers.
public sealed partial class ConfigDataManager
{
    public AdventureEventCommonConfigItem AdventureEvent_GetCommonConfig() =>
        GetAdventureEventConfig().CommonConfigs[Player.AdventureDataId];

    /// <summary>
    /// AdventureDataId is used as a position and not matched to the group's Id, so groups must stay
    /// in season order and a value outside the array throws.
    /// </summary>
    public AdventureEventShopExchangeGroupConfigItem AdventureEvent_GetShopExchangeData() =>
        GetAdventureEventConfig().ShopExchangeData[Player.AdventureDataId];

    public PlantHarvestCropsConfigItem[] GetPlantHarvestCropsConfigItems() =>
        GetPlantHarvestEventConfig().CropsConfigItems;

    public PlantHarvestCropsConfigItem? GetPlantHarvestCropsConfigItem(int cropsId) =>
        Array.Find(GetPlantHarvestCropsConfigItems(), row => row.CropsId == cropsId);

    /// <summary>The crop that a seed grows into, from the player's saved stream; -1 for what is no seed.</summary>
    public int GachaSeedToCropsId(ResourceType seed) =>
        Array
            .Find(GetPlantHarvestEventConfig().SeedConfigItems, row => row.PlantSeedType == seed)
            ?.GachaSeedToCropsData.Draw(crop => crop.RateValue, RandomType.PlantingPlantHarvest)
            .CropsId
        ?? -1;

    public ResourceData? GetRefundResourceData_PlantHarvest(ResourceData? leftover) =>
        Refund(GetPlantHarvestEventConfig().RefundConfigItems, leftover);

    private static ResourceData? Refund(EventRefundConfigItem[] rates, ResourceData? leftover)
    {
        // Covers null as well as a count of zero or less.
        if (leftover is not { ResourceNumber: > 0 })
            return null;
        // The rate is per unit: 5 left over at a refund of 2 each gives 10. No matching row, or a
        // refund of zero, gives null.
        return
            Array.Find(rates, row => row.InputResource.Matches(leftover))?.RefundResource
                is { ResourceNumber: > 0 } each
            ? new ResourceData(each.ResourceType, each.ResourceId, each.ResourceNumber * leftover.ResourceNumber)
            : null;
    }
}
