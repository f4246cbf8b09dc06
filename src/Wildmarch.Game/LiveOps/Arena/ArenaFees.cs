namespace Wildmarch.LiveOps;

/// <summary>
/// What the arena's match-making costs: new opponents are free once a day and then dearer each time, up to a cap,
/// and each battle takes a ticket.
/// </summary>
public static class ArenaFees
{
    private const int FALLBACK_REFRESH_PRICE = 80;

    private static readonly ResourceData TicketPrice = new(
        ResourceType.PvpPlayTicket,
        0,
        Constant.DEFAULT_REQUIRED_PLAY_PVP_ARENA
    );

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>One battle's ticket.</summary>
    public static ResourceData Ticket => TicketPrice;

    public static bool HasTicket => Local.EnoughResource(TicketPrice);

    /// <summary>The price of the next new opponents, in gems.</summary>
    public static ResourceData RefreshPrice
    {
        get
        {
            var settings = DataManager.Config.GetPvpArenaConfig().GetCommonConfigItem();
            var made = Local.GetCurrentRefreshPvpCount();
            var price = Math.Min(settings.RequiredRefreshData.ResourceNumber * made, settings.MaxRequiredRefreshValue);
            return new(
                ResourceType.Gem,
                0,
                made == 0 ? 0
                    : price > 0 ? price
                    : FALLBACK_REFRESH_PRICE
            );
        }
    }

    /// <summary>Pays for new opponents and counts them. Short of gems, nothing is spent or counted.</summary>
    public static bool PayRefresh()
    {
        var price = RefreshPrice;
        if (!Local.EnoughResource(price))
            return false;
        if (price.ResourceNumber > 0)
            Local.RemoveResource(price, ResourceSpendSourceType.PvpArenaRefresh);
        Local.AddCurrentRefreshPvpCount();
        return true;
    }

    /// <summary>Takes a battle's ticket; without one, takes nothing.</summary>
    public static bool PayTicket()
    {
        if (!HasTicket)
            return false;
        Local.RemoveResource(TicketPrice, ResourceSpendSourceType.PvpArenaPlay);
        return true;
    }

    /// <summary>
    /// Takes a battle's ticket and brings the player's public team up to date to fight with; without a ticket, does
    /// neither and answers null.
    /// </summary>
    public static PlayerPower? Enter() => PayTicket() ? PlayerService.Instance.RefreshPlayerPower() : null;

    /// <summary>A battle makes the next new opponents free again; counted as its scene loads.</summary>
    public static void BattleLoaded() => Local.ResetCurrentRefreshPvpCount();
}
