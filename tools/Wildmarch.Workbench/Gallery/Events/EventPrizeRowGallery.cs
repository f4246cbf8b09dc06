namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// Rows of prizes at their fullest: a bingo card whose turned-over slots hold nine kinds, every one named in the
/// card's corner; a pack shop just after a gift was taken, its copy growing and fading within the list; and a mine's
/// surface with a chest of three openings beside an emptied one.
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
            .. EventShots.InSeason("mining-chests", "event_mining_area", (_, _) => OpenChests()),
        ];

    private static void OpenChests()
    {
        DataManager.Local.RenewMineSeason();
        DataManager.Local.SetResource(ResourceType.MiningPickaxe, 0, 10);
        PlayerService.Instance.Player.Event.PlayerEventMiningArea.MiningFirstRowDatas =
        [
            new(MiningObjectType.Chest) { ChestRewardQuantity = 3, Reward = new(ResourceType.Gem, 0, 25) },
            new(MiningObjectType.ChestOpened),
            .. Enumerable
                .Range(0, MiningShaft.COLUMNS - 2)
                .Select(_ => new MiningAreaEventElementData(MiningObjectType.Rock)),
        ];
        ScreenNavigator.Open(ModalId.MiningAreaEventModal);
        GameLoop.RunFor(1.5f);
    }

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
