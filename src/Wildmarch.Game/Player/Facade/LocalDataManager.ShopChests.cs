/*
 * Opens chests by finding the shop's pack for the chest id, choosing the drop table and random
 * stream, and then drawing from one ShopChest once per opening.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>Opens shop chests and lists what they gave. Null for a chest that the shop does not sell.</summary>
    public List<ResourceData>? OpenChest(int chestId, long openCount)
    {
        var pack = Config
            .GetShopResourceItems(ShopPackType.Chest)
            .FirstOrDefault(row =>
                row.ReturnResourceData is { ResourceType: ResourceType.Chest } sold && sold.ResourceId == chestId
            );
        if (pack is null)
            return null;

        // Only the secret chest takes its table id from the event's config; the others use their
        // own id.
        var (dataId, stream) = chestId switch
        {
            ShopChestConstant.CHEST_SECRET_LEGEND_ID => (
                EventManager.Instance.EventSecretChestRemoteConfig.GetDataId(),
                RandomType.SecretChestEquipment
            ),
            ShopChestConstant.CHEST_LEGEND_ID => (chestId, RandomType.SEquipmentChest),
            _ => (chestId, RandomType.Common),
        };
        // A sold chest without a drop table also gives null, whereas an openCount of 0 gives an
        // empty list.
        if (Config.GetShopChestRates(dataId) is not { } drops)
            return null;

        var chest = new ShopChest(dataId, pack.PackId, stream, drops);
        List<ResourceData> results = [];
        for (long i = 0; i < openCount; i++)
            results.Add(chest.Open());
        return results;
    }
}
