namespace Wildmarch.LiveOps;

/// <summary>
/// The sales that a balance running out starts: energy spent down to the table's threshold, and the axes the first
/// time that they run out, which is kept for good. Each starts its sale's first pack afresh, as never bought.
/// </summary>
public static class LowBalanceSales
{
    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>
    /// Starts the sale that a change of balance calls for. Answers the pack whose window opens at once, the axes'
    /// sale; null for energy's, which waits for the menu, and where nothing started.
    /// </summary>
    public static IAPShopConfigItem? Start(ResourceUpdatedMessage message)
    {
        var balance = message.RemainingResourceValue;
        if (message is { ResourceType: ResourceType.Energy, IsAdd: false })
        {
            if (balance <= Config.GetThresholdTriggerFlashSaleEnergy())
                StartSale(FlashSaleType.FlashSaleEnergy);
            return null;
        }
        if (message.ResourceType != ResourceType.Axe || balance > 0 || Local.HadTriggerFlashSaleDeforest())
            return null;
        Local.SetHadTriggerFlashSaleDeforest();
        return StartSale(FlashSaleType.FlashSaleDeforest);
    }

    /// <summary>
    /// Whether the balance that starts this sale is as low as that now: these sales ask whether the player is out, so
    /// their window opens by itself only while he is. Every other sale always may.
    /// </summary>
    public static bool IsCalledForNow(IAPShopConfigItem pack) =>
        FlashSaleOffer.KindOf(pack) switch
        {
            FlashSaleType.FlashSaleEnergy => Local.GetResource(ResourceType.Energy)
                <= Config.GetThresholdTriggerFlashSaleEnergy(),
            FlashSaleType.FlashSaleDeforest => Local.GetResource(ResourceType.Axe) <= 0,
            _ => true,
        };

    private static IAPShopConfigItem? StartSale(FlashSaleType group)
    {
        if (Config.GetIAPFlashSaleConfigItemsByGroup(group) is not [var pack, ..])
            return null;
        Local.ResetCountBuyShopIapItemById(pack.UniquePackId);
        Local.AddFlashSalePacks(group);
        return pack;
    }
}
