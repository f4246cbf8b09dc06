namespace Wildmarch.LiveOps;

/// <summary>Tower tickets for gems, at one price each and a limited number a day.</summary>
public static class TowerTicketSale
{
    private static LocalDataManager Local => DataManager.Local;

    public static int Left => Constant.MAX_TOWER_TICKET_DAILY_BUYED - Local.TowerTicketDailyBuyed;

    public static long PriceOf(int count) => count * Constant.GEM_CHANGE_TOWER_TICKET;

    public static bool CanPay(int count) => Local.EnoughResource(ResourceType.Gem, 0, PriceOf(count));

    /// <summary>Counts the purchase, takes the gems and grants the tickets; over the limit or short, does nothing.</summary>
    public static SaleOutcome Buy(int count)
    {
        if (Left < count)
            return SaleOutcome.OverLimit;
        if (!CanPay(count))
            return SaleOutcome.Short;
        Local.AddTowerTicketsBought(count);
        Local.RemoveResource(
            new ResourceData(ResourceType.Gem, 0, PriceOf(count)),
            ResourceSpendSourceType.TowerChallenge
        );
        Local.AddResource(ResourceType.GoldTicket, ResourceEarnSourceType.TowerChallenge, 0, count);
        return SaleOutcome.Sold;
    }
}
