namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>Each played event's pack shop within its season, for a new player and for one with a pack or two bought.</summary>
public sealed class EventPackShopGallery : IGallery
{
    public static readonly (string Name, string Calendar, string Window)[] Members =
    [
        ("adventure", "event_adventure", ModalId.AdventureEventPackModal),
        ("slot-machine", "event_slot_machine", ModalId.SlotMachineEventPackModal),
        ("bingo", "event_bingo", ModalId.BingoEventShopIapModal),
        ("plant-harvest", "event_plant_harvest", ModalId.PlantHarvestEventShopIapModal),
        ("fishing", "event_fishing", ModalId.FishingEventShopIapModal),
        ("mining", "event_mining_area", ModalId.MiningAreaEventShopIapModal),
    ];

    public IEnumerable<GalleryEntry> Entries =>
        Members.SelectMany(member =>
            EventShots.InSeason($"packs-{member.Name}", member.Calendar, (_, late) => Open(member.Window, late))
        );

    private static void Open(string window, bool late)
    {
        // A late player has taken the video gift as often as it comes.
        if (late && EventPackShops.ByWindow[window].Packs().FirstOrDefault(pack => pack.IsAds) is { } gift)
            for (var i = 0; i < gift.Limit; i++)
                EventPackShops.ByWindow[window].Ledger().AddCountBuyPackPurchasedId(gift.UniquePackId);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
    }
}
