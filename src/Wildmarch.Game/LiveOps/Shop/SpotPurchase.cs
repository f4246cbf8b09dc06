namespace Wildmarch.LiveOps;

/// <summary>Sells what a player lacks on the spot, at the price the asking window names.</summary>
public static class SpotPurchase
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Grants the goods and takes the price; short, does nothing.</summary>
    public static bool Buy(ResourceData goods, ResourceData price)
    {
        if (!Local.EnoughResource(price))
            return false;
        Local.AddResource(
            goods.ResourceType,
            ResourceEarnSourceType.Shop,
            goods.ResourceId,
            goods.ResourceNumber,
            earnSourceId: "confirm_purchase_more"
        );
        Local.RemoveResource(
            price.ResourceType,
            ResourceSpendSourceType.Shop,
            price.ResourceId,
            price.ResourceNumber,
            "Confirm"
        );
        return true;
    }
}
