namespace Wildmarch.LiveOps;

/// <summary>How a purchase ends.</summary>
public enum SaleOutcome
{
    Sold,
    OverLimit,
    Short,
}

/// <summary>
/// A number of one resource sold for another, up to a limit a day. Arena and dive tickets get dearer with each one of
/// the day, and the day's purchases of them are counted.
/// </summary>
/// <param name="unitPrice">The price of one.</param>
public sealed class ResourceSale(
    ResourceData unitPrice,
    ResourceType goods,
    int goodsId,
    int maxPerDay,
    ResourceSpendSourceType spendSource,
    ResourceEarnSourceType earnSource
)
{
    /// <summary>A limit this high is none, though no more can be bought at once.</summary>
    public const int NO_LIMIT = 999;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Null for a resource whose purchases are not counted.</summary>
    public int? BoughtToday =>
        goods switch
        {
            ResourceType.PvpPlayTicket => Local.GetCurrentBuyTicketPvpCount(),
            ResourceType.DungeonDiveTicket => Local.DungeonDiveTicketDailyBuyed,
            _ => null,
        };

    public int Left => maxPerDay < NO_LIMIT ? maxPerDay - (BoughtToday ?? 0) : int.MaxValue;

    public ResourceData PriceOf(int count)
    {
        var units = BoughtToday is { } bought ? Enumerable.Range(bought + 1, count).Sum() : count;
        return new(unitPrice.ResourceType, unitPrice.ResourceId, unitPrice.ResourceNumber * units);
    }

    public bool CanPay(int count) => Local.EnoughResource(PriceOf(count));

    /// <summary>Takes the price, counts the purchase and grants the goods; over the limit or short, does nothing.</summary>
    public SaleOutcome Buy(int count)
    {
        if (count > Left)
            return SaleOutcome.OverLimit;
        var price = PriceOf(count);
        if (!Local.EnoughResource(price))
            return SaleOutcome.Short;
        Local.RemoveResource(price, spendSource);
        if (goods == ResourceType.PvpPlayTicket)
            Local.AddCurrentBuyTicketPvpCount(count);
        else if (goods == ResourceType.DungeonDiveTicket)
            Local.AddBuyTicketDungeonDive(count);
        Local.AddResource(goods, earnSource, goodsId, count);
        return SaleOutcome.Sold;
    }
}
