using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Workbench.Gallery.Collections;

/// <summary>
/// The collections' pictures (collectibles, their sets and their albums) belong in this folder. Named
/// "collection-NAME-new" and "collection-NAME-late", they sort together, and each is taken in the main menu: for a
/// player who has just opened collecting, and for one who has collected for months.
/// </summary>
public static class CollectionShots
{
    /// <param name="show">Opens the window over the menu.</param>
    /// <param name="tab">The menu's tab that the window is opened from, as a player opens it.</param>
    public static GalleryEntry[] NewAndLate(
        string name,
        Action<HeadlessGame> show,
        ButtonTabType tab = ButtonTabType.Battle
    ) =>
        [
            new(
                $"collection-{name}-new",
                game => show(game.Boot().WithChapters(UnlockChapters.Collectibles).OpenMenu(tab))
            ),
            new($"collection-{name}-late", game => show(game.BootLateGame().OpenMenu(tab))),
        ];
}
