/*
 * Keeps the arena's refresh and ticket purchase counts, and refills its play tickets. Joining a
 * season overwrites the ticket balance, while the daily reset only raises it; both clear the
 * purchase count first.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private static PlayerPvpArena Arena => Player.Event.PlayerPvpArena;

    /// <summary>
    /// A missing config row, or a daily number below 1, falls back to the constant.
    /// </summary>
    private static int DailyArenaTickets =>
        Config.GetPvpArenaConfig().GetCommonConfigItem() is { DailyTicket: >= 1 } common
            ? common.DailyTicket
            : Constant.MAX_PVP_PLAY_TICKET;

    public int GetCurrentRefreshPvpCount() => Arena.CurrentRefreshCount;

    public void AddCurrentRefreshPvpCount() => Store(() => Arena.CurrentRefreshCount++);

    public void ResetCurrentRefreshPvpCount() => Store(() => Arena.CurrentRefreshCount = 0);

    public int GetCurrentBuyTicketPvpCount() => Arena.CurrentBuyTicketCount;

    /// <summary>
    /// A negative amount counts as zero, so purchases never lower the count.
    /// </summary>
    public void AddCurrentBuyTicketPvpCount(int valueAdd) =>
        Store(() => Arena.CurrentBuyTicketCount += Math.Max(0, valueAdd));

    public void ResetCurrentBuyTicketPvpCount() => Store(() => Arena.CurrentBuyTicketCount = 0);

    /// <summary>On joining a season everybody starts with the same tickets, even those who held more.</summary>
    public void ResetPvpPlayTicket()
    {
        ResetCurrentBuyTicketPvpCount();
        SetResource(ResourceType.PvpPlayTicket, 0, DailyArenaTickets);
    }

    public void ResetDailyPvpPlayTicket()
    {
        ResetCurrentBuyTicketPvpCount();
        // With an allotment of 5, a balance of 2 becomes 5 and a balance of 8 stays 8.
        TopUp(ResourceType.PvpPlayTicket, DailyArenaTickets);
    }

    public void ResetDailyPvpArena()
    {
        ResetDailyPvpPlayTicket();
        ResetCurrentRefreshPvpCount();
    }
}
