using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>The dice event's own sheet, each of its three tabs, as the dice window opens it.</summary>
public sealed class DiceSheetGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Tab("dice-sheet-quests", ButtonDiceEventType.Quest),
            .. Tab("dice-sheet-rewards", ButtonDiceEventType.Reward),
            .. Tab("dice-sheet-packs", ButtonDiceEventType.Pack),
        ];

    private static GalleryEntry[] Tab(string name, ButtonDiceEventType tab) =>
        EventShots.InSeason(
            name,
            "event_dice",
            _ => ScreenNavigator.Open(ModalId.SheetDiceEventModal, new SheetDiceEventModalData(tab))
        );
}
