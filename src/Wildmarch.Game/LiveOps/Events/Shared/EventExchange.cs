namespace Wildmarch.LiveOps;

public enum ExchangeOutcome
{
    Exchanged,
    SoldOut,
    Short,
}

/// <summary>
/// Trades an event's currency for one offer of its exchange shop, at most as often in a season as the offer's limit
/// says: a negative limit is no limit, and a limit of 0 trades nothing. A shop without a ledger has no limits.
/// </summary>
public sealed class EventExchange(EventExchangeShop shop)
{
    private static LocalDataManager Local => DataManager.Local;

    public EventExchangeShop Shop => shop;

    /// <summary>The offers of a tab, or all of them in a shop without tabs; in table order.</summary>
    public List<EventShopExchangeConfigItem> Offers(int tab = 0) =>
        shop.Tabs.Length == 0
            ? [.. shop.Offers()]
            : [.. shop.Offers().Where(offer => shop.Tabs[tab].Prices.Contains(offer.RequiredResource.ResourceType))];

    public bool IsLimited(EventShopExchangeConfigItem offer) => shop.Ledger is not null && offer.Limit >= 0;

    public int Count(EventShopExchangeConfigItem offer) =>
        shop.Ledger?.Invoke().GetCountBuyShopExchangePurchasedId(offer.Id) ?? 0;

    /// <summary>How many more may be had; null without a limit.</summary>
    public int? Left(EventShopExchangeConfigItem offer) =>
        IsLimited(offer) ? Math.Max(0, offer.Limit - Count(offer)) : null;

    public bool IsSoldOut(EventShopExchangeConfigItem offer) => Left(offer) == 0;

    /// <summary>The rewards that an offer's cell shows; all of them are granted.</summary>
    public ResourceData[] RewardsShown(EventShopExchangeConfigItem offer) =>
        shop.ShowsFirstReward ? [.. offer.ReturnResources.Take(1)] : offer.ReturnResources;

    /// <summary>Whether the offer's cell marks it as the shop's best: it holds a chest.</summary>
    public bool IsBest(EventShopExchangeConfigItem offer) =>
        shop.BestMark != BestOfferMark.None
        && Array.Exists(offer.ReturnResources, reward => reward.ResourceType == ResourceType.ChestInventory);

    public ResourceData PriceOf(EventShopExchangeConfigItem offer) =>
        shop.PriceType is { } season
            ? new ResourceData(season(), offer.RequiredResource.ResourceId, offer.RequiredResource.ResourceNumber)
            : offer.RequiredResource;

    public bool CanAfford(EventShopExchangeConfigItem offer) => Local.EnoughResource(PriceOf(offer));

    /// <summary>Whether the offer can be had now, as its red dot says.</summary>
    public bool CanExchange(EventShopExchangeConfigItem offer) => !IsSoldOut(offer) && CanAfford(offer);

    /// <summary>Spends the price, counts the trade and grants the offer's rewards, which it returns.</summary>
    public ExchangeOutcome Exchange(EventShopExchangeConfigItem offer, out ResourceData[] granted)
    {
        granted = [];
        if (IsSoldOut(offer))
            return ExchangeOutcome.SoldOut;
        var price = PriceOf(offer);
        if (!Local.EnoughResource(price))
            return ExchangeOutcome.Short;
        Local.RemoveResource(
            price.ResourceType,
            shop.SpendSource,
            price.ResourceId,
            price.ResourceNumber,
            shop.SpendSource.ToString()
        );
        shop.Ledger?.Invoke().AddCountBuyShopExchangePurchasedId(offer.Id);
        Local.AddResource(offer.ReturnResources, shop.EarnSource);
        Messenger.Publish(new DataUpdatedMessage(shop.Changed));
        granted = offer.ReturnResources;
        return ExchangeOutcome.Exchanged;
    }
}
