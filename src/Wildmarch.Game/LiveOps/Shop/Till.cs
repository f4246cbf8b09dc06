namespace Wildmarch.LiveOps;

/// <summary>What all of the shop's counters do alike.</summary>
public static class Till
{
    /// <summary>Spends nothing, and answers false, when the player can't pay.</summary>
    public static bool TryPay(ResourceData price, ResourceSpendSourceType source, string sourceId = "")
    {
        if (!DataManager.Local.EnoughResource(price))
            return false;
        DataManager.Local.RemoveResource([price], source, sourceId);
        return true;
    }

    /// <summary>The shop's goods have a type, an id and an amount, but no level or rarity.</summary>
    public static ResourceData Plain(ResourceData goods) =>
        new(goods.ResourceType, goods.ResourceId, goods.ResourceNumber);

    public static int PurchasesLeft(this IAPShopConfigItem pack) =>
        Math.Max(0, pack.Limit - DataManager.Local.GetCountBuyShopIapItemById(pack.UniquePackId));

    public static bool IsPerk(this IAPShopConfigItem pack) => pack.SkipAds || pack.AutoBlessings || pack.SpeedBoost;

    public static void ClaimFree(IAPShopConfigItem pack)
    {
        if (pack.PurchasesLeft() < 1)
            return;
        DataManager.Local.AddCountBuyShopIapItemById(pack.UniquePackId);
        DataManager.Local.AddResource(pack.Rewards, ResourceEarnSourceType.Shop, forceShowToast: true);
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.FreePack));
    }
}
