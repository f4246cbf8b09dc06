/*
 * Both methods open the same purchase window and differ in the data they hand it: the ticket type,
 * the price from the config, the spend and earn sources, and the text keys. The window does the
 * selling; nothing is bought or counted here.
 */
using Wildmarch.Screens.Challenges;

namespace Wildmarch.Screens.Common;

/// <summary>The tickets that <see cref="BuyResourceModal"/> sells.</summary>
public static class TicketSales
{
    /// <summary>
    /// No daily count is checked here and no MaxBuyCount is set, unlike for dive tickets.
    /// </summary>
    public static void OfferArenaTickets() =>
        ScreenNavigator.Open(
            ModalId.BUY_RESOURCE,
            new BuyResourceModalData(
                ResourceType.PvpPlayTicket,
                DataManager.Config.GetPvpArenaConfig().GetCommonConfigItem().RequiredBuyTicketData
            )
            {
                SpendSourceType = ResourceSpendSourceType.PvpArenaBuyTicket,
                EarnSourceType = ResourceEarnSourceType.PvpBuyTicket,
                InfoTitleKey = "buy_pvp_ticket_info",
                InfoContentKey = "buy_pvp_ticket_des",
            }
        );

    /// <param name="soldOutKey">What a player is told who has bought all of today's.</param>
    public static void OfferDiveTickets(string soldOutKey)
    {
        var dive = DataManager.Config.GetDungeonDiveConfigItem();
        // Checked before the window opens, so a player at the limit gets only the toast. With a
        // limit of 5, a count of 4 still opens the window and 5 does not.
        if (DataManager.Local.DungeonDiveTicketDailyBuyed >= dive.MaxBuyTicket)
        {
            ToastManager.ShowKey(soldOutKey);
            return;
        }
        ScreenNavigator.Open(
            ModalId.BUY_RESOURCE,
            new BuyResourceModalData(ResourceType.DungeonDiveTicket, dive.RequiredBuyTicketData)
            {
                SpendSourceType = ResourceSpendSourceType.DungeonDiveBuyTicket,
                EarnSourceType = ResourceEarnSourceType.DungeonDiveBuyTicket,
                InfoTitleKey = "dungeon_dive_buy_ticket_info",
                InfoContentKey = "dungeon_dive_buy_ticket_desc",
                MaxBuyCount = dive.MaxBuyTicket,
            }
        );
    }
}
