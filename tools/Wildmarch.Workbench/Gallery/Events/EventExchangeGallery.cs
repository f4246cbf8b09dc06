/*
 * Builds the pictures of the exchange windows, a new and a late one for each row of the table.
 * EventShots enters the row's season and then calls Open, which stocks and trades for the late
 * player before the window opens, so the window shows the finished state.
 */
namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// Each exchange shop within its event's season, and the growth shop within the pet egg's; the late player holds
/// the currency and has traded one offer to its limit.
/// </summary>
public sealed class EventExchangeGallery : IGallery
{
    private static readonly (string Name, string Calendar, string Window)[] Members =
    [
        ("adventure", "event_adventure", ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT),
        ("bingo", "event_bingo", ModalId.BingoEventShopExchangeModal),
        ("dice", "event_dice", ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL),
        ("slot-machine", "event_slot_machine", ModalId.SHOP_EXCHANGE_SLOT_MACHINE_EVENT),
        ("plant-harvest", "event_plant_harvest", ModalId.PlantHarvestEventShopExchangeModal),
        ("fishing", "event_fishing", ModalId.FishingEventShopExchangeModal),
        ("mining", "event_mining_area", ModalId.MiningAreaEventShopExchangeModal),
        ("growth", "event_limited_pet_egg", ModalId.GROWTH_SHOP),
    ];

    public IEnumerable<GalleryEntry> Entries =>
        Members.SelectMany(member =>
            EventShots.InSeason($"exchange-{member.Name}", member.Calendar, (_, late) => Open(member.Window, late))
        );

    private static void Open(string window, bool late)
    {
        var rule = new EventExchange(EventExchangeShops.ByWindow[window]);
        if (late)
        {
            // Ten times each offer's own price; where offers share a currency, the last one listed
            // decides the amount held.
            foreach (var offer in rule.Shop.Offers())
            {
                var price = rule.PriceOf(offer);
                DataManager.Local.SetResource(price.ResourceType, price.ResourceId, 10 * price.ResourceNumber);
            }
            // The trade runs before the limit is checked, so an offer without a limit is traded
            // once instead of looping until the currency runs out. A limited one repeats until a
            // trade is refused.
            if (rule.Offers().LastOrDefault() is { } last)
                while (rule.Exchange(last, out _) == ExchangeOutcome.Exchanged && rule.IsLimited(last)) { }
        }
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
    }
}
