namespace Wildmarch.Workbench.Gallery.MainMenu;

/// <summary>The Battle tab and the windows that belong to the hub.</summary>
public sealed class MainMenuGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("menu-battle-new", game => game.Boot().OpenMenu()),
            new("menu-battle-late", game => game.BootLateGame().OpenMenu()),
        ];
}
