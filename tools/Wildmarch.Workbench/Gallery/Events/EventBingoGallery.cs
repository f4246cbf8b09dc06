namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The bingo card within its season. The new player has a handful of tickets and a fresh card; the late one is half
/// way through a card with a line to claim and a step of the draw track reached. Beside them a golden card, the
/// ticket window, the information window and the notice of a golden card to come.
/// </summary>
public sealed class EventBingoGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("bingo", "event_bingo", (_, late) => Open(late)),
            .. EventShots.InSeason("bingo-golden", "event_bingo", (_, _) => OpenGolden()),
            .. EventShots.InSeason("bingo-no-tickets", "event_bingo", (_, _) => OpenWithoutTickets()),
            .. EventShots.InSeason(
                "bingo-tickets",
                "event_bingo",
                (_, _) => OpenOver(ModalId.BingoEventBuyTicketModal)
            ),
            .. EventShots.InSeason("bingo-info", "event_bingo", (_, _) => OpenOver(ModalId.BingoEventInfoModal)),
            .. EventShots.InSeason(
                "bingo-notice",
                "event_bingo",
                (_, _) => OpenOver(ModalId.NOTI_SWITCH_SPECIAL_MODAL)
            ),
        ];

    private static void Open(bool late)
    {
        var local = DataManager.Local;
        local.SetResource(ResourceType.BingoEvent, 0, late ? 46 : 5);
        if (late)
        {
            var record = PlayerService.Instance.Player.Event.PlayerEventBingo;
            var plain = Enumerable
                .Range(0, BingoDealer.LineCount)
                .First(line => record.SlotRewardBingo[line].Multiple <= 1);
            foreach (var slot in BingoCard.SlotsOf(plain).Concat([6, 12, 19, 23]))
                record.SlotBingo[slot].SlotBingoOpen = true;
            record.SlotRewardBingo[plain].SlotBingoUnlock = true;
            record.CountDraw = 27;
            local.SetResource(ResourceType.BingoNormalCard, 0, 340);
            local.SetResource(ResourceType.BingoSpecialCard, 0, 12);
        }
        ScreenNavigator.Open(ModalId.BingoEventModal);
        GameLoop.RunFor(1.5f);
    }

    /// <summary>Draw greys with no ticket; a tap on it offers tickets.</summary>
    private static void OpenWithoutTickets()
    {
        DataManager.Local.SetResource(ResourceType.BingoEvent, 0, 0);
        ScreenNavigator.Open(ModalId.BingoEventModal);
        GameLoop.RunFor(1.5f);
    }

    private static void OpenGolden()
    {
        DataManager.Local.Bingo_SetSpecial(true);
        BingoCard.DealCard();
        var record = PlayerService.Instance.Player.Event.PlayerEventBingo;
        foreach (var slot in new[] { 0, 7, 13, 18, 21 })
            record.SlotBingo[slot].SlotBingoOpen = true;
        ScreenNavigator.Open(ModalId.BingoEventModal);
        GameLoop.RunFor(1.5f);
    }

    private static void OpenOver(string window)
    {
        DataManager.Local.SetResource(BingoTickets.Price.ResourceType, 0, 1_200);
        ScreenNavigator.Open(ModalId.BingoEventModal);
        GameLoop.RunFor(1.5f);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1.5f);
    }
}
