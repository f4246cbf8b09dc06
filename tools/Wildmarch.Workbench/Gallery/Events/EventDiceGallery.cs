using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The dice fair within its season. The new player holds the fair's first die; the late one stands halfway round his
/// fourth lap with a check-point to claim and dice for a x10 press. Also a press in the middle of its replay, a single
/// roll that leaves dice in hand (its button grey, its dot red), and the sheet's lap tab over the board.
/// </summary>
public sealed class EventDiceGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("dice", "event_dice", (_, late) => Open(late)),
            .. EventShots.InSeason("dice-rolling", "event_dice", (game, _) => OpenRolling(game, pressOfFive: true)),
            .. EventShots.InSeason(
                "dice-rolling-one",
                "event_dice",
                (game, _) => OpenRolling(game, pressOfFive: false)
            ),
            .. EventShots.InSeason(
                "dice-laps",
                "event_dice",
                (game, late) =>
                {
                    Open(late);
                    game.Tap("dice_tab_rewards");
                    GameLoop.RunFor(1.5f);
                }
            ),
        ];

    private static void SetUp(bool late)
    {
        if (!late)
            return;
        var record = PlayerService.Instance.Player.Event.PlayerEventDice;
        var squares = DiceBoard.Squares.Count;
        (record.CountFinish, record.CurrentPosition, record.PointDraw) = (3, 9, 3 * squares + 9);
        record.CheckPointClaimed.Add(1);
        DataManager.Local.SetResource(DiceBoard.Price.ResourceType, 0, 14);
    }

    private static void Open(bool late)
    {
        SetUp(late);
        ScreenNavigator.Open(ModalId.DiceEventModal);
        GameLoop.RunFor(1.5f);
    }

    /// <summary>A x5 press or a single roll, its die down and the marker on its way.</summary>
    private static void OpenRolling(HeadlessGame game, bool pressOfFive)
    {
        DataManager.Local.SetResource(DiceBoard.Price.ResourceType, 0, 5);
        ScreenNavigator.Open(ModalId.DiceEventModal);
        GameLoop.RunFor(1);
        if (pressOfFive)
        {
            game.Tap("dice_multiplier");
            GameLoop.RunFor(0.6f);
        }
        game.Tap("dice_roll");
        // A single roll is over sooner: its die is still turning.
        GameLoop.RunFor(pressOfFive ? 1.3f : 0.2f);
    }
}
