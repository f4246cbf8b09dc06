/*
 * Supplies the base class with the ticket limit, the start of the running interval and a constant
 * interval length, and pays out grown tickets through Regeneration.
 */
namespace Wildmarch.Screens.Common;

/// <summary>The counter of tower tickets.</summary>
public sealed class GoldTicketResourceElement(bool openShop = true)
    : RegeneratingResourceElement(ResourceType.GoldTicket, openShop)
{
    protected override void Refresh()
    {
        var local = DataManager.Local;
        Show(local.GetLimitTowerChallengeTicket(), local.GetGoldTicketRegenTime(), Constant.COUNTDOWN_GOLD_TICKET);
    }

    protected override Task Regenerate() => Regeneration.PayGoldTickets();
}
