namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The slot machine within its season. The new player holds a handful of coins; the late one has drawn past the first
/// check-point, used up the key and is close to both pities. Also a draw of ten with its light on the way, and a draw
/// of one that leaves coins in hand: its buttons are grey while the light runs, and the Draw 1 dot stays red. And the
/// list of a draw of ten that won the grand prize, which stands apart from the lesser tickets wearing its mark.
/// </summary>
public sealed class EventSlotMachineGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("slot-machine", "event_slot_machine", (_, late) => Open(late)),
            .. EventShots.InSeason("slot-machine-running", "event_slot_machine", (game, _) => OpenRunning(game, 10)),
            .. EventShots.InSeason("slot-machine-running-one", "event_slot_machine", (game, _) => OpenRunning(game, 1)),
            .. EventShots.InSeason("slot-machine-grand-prize", "event_slot_machine", (game, _) => OpenGrandPrize(game)),
        ];

    private static void Open(bool late)
    {
        var record = PlayerService.Instance.Player.Event.PlayerEventSlotMachine;
        DataManager.Local.SetResource(SlotMachineBoard.COIN, 0, late ? 36 : 5);
        if (late)
        {
            (record.CountDraw, record.CountBonus, record.CountExtraBonus) = (27, 6, 31);
            record.SlotClaimedIds.AddRange([1, 1]);
        }
        ScreenNavigator.Open(ModalId.SlotMachineEventModal);
        GameLoop.RunFor(1.5f);
    }

    private static void OpenRunning(HeadlessGame game, int draws)
    {
        DataManager.Local.SetResource(SlotMachineBoard.COIN, 0, 10);
        ScreenNavigator.Open(ModalId.SlotMachineEventModal);
        GameLoop.RunFor(1);
        game.Tap(draws == 1 ? "slot_machine_draw_one" : "slot_machine_draw_ten");
        GameLoop.RunFor(2.5f);
    }

    private static void OpenGrandPrize(HeadlessGame game)
    {
        DataManager.Local.SetResource(SlotMachineBoard.COIN, 0, 10);
        PlayerService.Instance.Player.Event.PlayerEventSlotMachine.CountExtraBonus = 49;
        ScreenNavigator.Open(ModalId.SlotMachineEventModal);
        GameLoop.RunFor(1);
        game.Tap("slot_machine_skip_animation");
        GameLoop.RunFor(0.5f);
        game.Tap("slot_machine_draw_ten");
        GameLoop.RunFor(4);
    }
}
