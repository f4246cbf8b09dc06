using Wildmarch.Screens.Cheats;

namespace Wildmarch.Workbench.Gallery.Settings;

public sealed class CheatGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries => [new("cheat-panel", ShowEveryTab)];

    // The navigator would close this window as soon as it opened, so it is put on the stage by hand.
    private static void ShowEveryTab(HeadlessGame game)
    {
        game.Boot();
        var tabs = CheatSheet.Addresses.Select(address => new SheetContainer(address)).ToArray();
        Sheets.Show(Stack(Catalogue.Create(ModalId.CHEAT), Column(tabs).Gap(0).Centered()));
        foreach (var tab in tabs)
            GameLoop.Run(tab.LoadSheetByIndex(0));
    }
}
