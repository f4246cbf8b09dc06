namespace Wildmarch.Workbench.Gallery.Pets;

/// <summary>The pet list with its battle team.</summary>
public sealed class PetsGallery : IGallery
{
    /// <summary>The eggs of the first hatch, which the lesson asks for.</summary>
    private const int FIRST_HATCH = 15;

    public IEnumerable<GalleryEntry> Entries =>
        [
            new("pets-new", game => Show(game.Boot(), () => DataManager.Local.OpenEgg(FIRST_HATCH))),
            new("pets-late", game => Show(game.BootLateGame(), () => { })),
            new("pets-empty-new", game => Show(game.Boot(), () => { })),
        ];

    private static void Show(HeadlessGame game, Action prepare)
    {
        game.OpenUnlockedMenu(ButtonTabType.Equipment);
        prepare();
        ScreenNavigator.Open(ModalId.LIST_PET_MODAL);
        GameLoop.RunFor(0.5f);
    }
}
