/*
 * Follow sends a few types to a window of their own, two of them by way of TicketSales, and the
 * rest to the shop section that SectionOf picks. OpenShop can also be called directly, as counters
 * do that ignore their type. It only publishes a message, so the shop tab appears when a listener
 * acts on it.
 */
using Wildmarch.Screens.Challenges;

namespace Wildmarch.Screens.Common;

/// <summary>Where a tap on a counter leads.</summary>
public static class ResourceShortcuts
{
    public static void Follow(ResourceType type)
    {
        switch (type)
        {
            case ResourceType.GoldTicket:
                ScreenNavigator.Open(ModalId.BuyTowerTicketModal);
                break;
            case ResourceType.Energy:
                ScreenNavigator.Open(ModalId.BUY_ENERGY);
                break;
            case ResourceType.MiningPickaxe:
                ScreenNavigator.Open(ModalId.MiningAreaEventShopIapModal);
                break;
            case ResourceType.DungeonDiveTicket:
                TicketSales.OfferDiveTickets(soldOutKey: "exceed_daily_purchase_limit");
                break;
            case ResourceType.PvpPlayTicket:
                TicketSales.OfferArenaTickets();
                break;
            // A type without a case here still leads somewhere: Gem opens the Gem section, and one
            // unknown to SectionOf opens Default.
            default:
                OpenShop(SectionOf(type));
                break;
        }
    }

    /// <summary>Closes every window and has the main menu show its shop tab.</summary>
    public static void OpenShop(OpenShopType section = OpenShopType.Default)
    {
        // Windows close before the message goes out, so that none is left covering the shop.
        ScreenNavigator.Instance.PopAllModals();
        Messenger.Publish(new OpenShopMessage(section));
    }

    private static OpenShopType SectionOf(ResourceType type) =>
        type switch
        {
            ResourceType.Gold => OpenShopType.Gold,
            ResourceType.Gem => OpenShopType.Gem,
            ResourceType.EggPet or ResourceType.HeroQuestSpeedUpTicket => OpenShopType.EggPet,
            ResourceType.GemstoneKey or ResourceType.GemstonePremium => OpenShopType.Package,
            _ => OpenShopType.Default,
        };
}
