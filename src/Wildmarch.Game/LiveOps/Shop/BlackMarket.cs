namespace Wildmarch.LiveOps;

/// <summary>The day's offers, each sold once. Every sale makes the others cheaper.</summary>
public static class BlackMarket
{
    private const string SOURCE_ID = "ShopBlackMarket";
    private const int FULL_PERCENT = 100;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Draws new offers once all have been sold.</summary>
    public static List<BlackMarketItemData> Stock()
    {
        if (Local.BlackMarketItems.TrueForAll(offer => offer.HasPurchased))
            Local.GenerateBlackMarketItems();
        return Local.BlackMarketItems;
    }

    /// <summary>Null for an offer that is given for an advert.</summary>
    public static ResourceData? PriceOf(BlackMarketItemData offer) =>
        offer.RequiredResourceData?.Multiply((float)(FULL_PERCENT - Local.GetSalePercentBlackMarket()) / FULL_PERCENT);

    /// <summary>False only when the player can't pay. An offer that is sold or no longer in stock is passed over.</summary>
    public static bool TryTake(BlackMarketItemData offer)
    {
        int index = Local.BlackMarketItems.IndexOf(offer);
        if (index < 0 || offer.HasPurchased)
            return true;
        if (PriceOf(offer) is { } price && !Till.TryPay(price, ResourceSpendSourceType.ShopBlackMarket, SOURCE_ID))
            return false;

        Local.AddResource(
            Till.Plain(offer.ReturnResourceData),
            ResourceEarnSourceType.ShopBlackMarket,
            isDelayAdd: true,
            SOURCE_ID,
            forceShowToast: true
        );
        Local.AddCountBuyBlackMarketItem(index);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.PurchaseBlackMarket, "", 1));
        return true;
    }
}
