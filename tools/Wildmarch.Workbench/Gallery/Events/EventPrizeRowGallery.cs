namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// Rows of prizes at their fullest: a bingo card whose turned-over slots hold nine kinds, every one named in the
/// card's corner, and a pack shop just after a gift was taken, its copy growing and fading within the list.
/// </summary>
public sealed class EventPrizeRowGallery : IGallery
{
    private static readonly ResourceType[] Kinds =
    [
        ResourceType.Design,
        ResourceType.AwakenStone,
        ResourceType.Gem,
        ResourceType.PetFood,
        ResourceType.Hammer,
        ResourceType.EggPet,
        ResourceType.BronzeChest,
        ResourceType.Gold,
        ResourceType.PetBuildStone,
    ];

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("bingo-many-prizes", "event_bingo", (_, _) => OpenManyPrizes()),
            // Taken while the copy is half grown, before entrances would have settled.
            .. EventShots
                .InSeason("packs-bingo-taken", "event_bingo", game => TakeGift(game))
                .Select(entry => entry with { SettleSeconds = 0 }),
        ];

    private static void OpenManyPrizes()
    {
        DataManager.Local.Bingo_SetSpecial(false);
        BingoCard.DealCard();
        var record = PlayerService.Instance.Player.Event.PlayerEventBingo;
        foreach (var (index, kind) in Kinds.Index())
        {
            var slot = record.SlotBingo[index * 2 + 1];
            (slot.SlotBingoOpen, slot.ResourceData) = (true, new ResourceData(kind, 0, 3 * index + 2));
        }
        ScreenNavigator.Open(ModalId.BingoEventModal);
        GameLoop.RunFor(1.5f);
    }

    private static void TakeGift(HeadlessGame game)
    {
        DataManager.Local.HasApplySkipAds = true;
        ScreenNavigator.Open(ModalId.BingoEventShopIapModal);
        GameLoop.RunFor(1);
        var gift = EventPackShops.Bingo.Packs().First(pack => EventPackSale.PaymentOf(pack) == PackPayment.Video);
        var cell = (Widget)Stage.Scene.Find($"pack_{gift.UniquePackId}")!;
        game.Tap(((Widget)cell.Find("buy")!).CanvasCenter);
        GameLoop.RunFor(0.4f);
    }
}
