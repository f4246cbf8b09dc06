namespace Wildmarch.LiveOps;

/// <summary>Why a purchase of bingo tickets was refused; nothing is spent then.</summary>
public enum TicketRefusal
{
    None,

    /// <summary>Too little of the price for the quantity.</summary>
    Lacking,

    /// <summary>More than the season's purchases left.</summary>
    OverLimit,
}

/// <summary>
/// Sells bingo tickets for the price in the bingo table, as many at once as the player chooses, up to a limit for the
/// season. The price is read and spent as one resource, with id 0, so what the check allows is what is spent.
/// </summary>
public static class BingoTickets
{
    private static LocalDataManager Local => DataManager.Local;

    private static BingoEventCommonConfigItem Common => DataManager.Config.GetBingoEventConfig().CommonConfig;

    /// <summary>The price of one ticket.</summary>
    public static ResourceData Price => Common.ResourceChangeData;

    public static int Limit => Common.BuyLimit;

    /// <summary>Tickets still to be bought this season; 0 or less when none.</summary>
    public static int Left => Limit - Local.CountPurchasedBingoTicket;

    public static long Balance => Local.GetResource(Price.ResourceType);

    public static long Cost(int quantity) => Price.ResourceNumber * quantity;

    /// <summary>How many the balance pays for.</summary>
    public static long Affordable => Price.ResourceNumber <= 0 ? long.MaxValue : Balance / Price.ResourceNumber;

    public static TicketRefusal Check(int quantity) =>
        quantity < 1 || Balance < Cost(quantity) ? TicketRefusal.Lacking
        : Left < quantity ? TicketRefusal.OverLimit
        : TicketRefusal.None;

    /// <summary>Counts the purchase, adds the tickets to those held and spends the price. False when refused.</summary>
    public static bool Buy(int quantity)
    {
        if (Check(quantity) != TicketRefusal.None)
            return false;
        Local.AddPurchasedBingoTicket(quantity);
        Local.AddResource(ResourceType.BingoEvent, ResourceEarnSourceType.BingoEventPack, 0, quantity);
        Local.RemoveResource(Price.ResourceType, ResourceSpendSourceType.BingoEvent, 0, Cost(quantity));
        Local.Save();
        return true;
    }
}
