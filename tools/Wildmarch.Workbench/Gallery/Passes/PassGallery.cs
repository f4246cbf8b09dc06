using Wildmarch.Screens.Passes;

namespace Wildmarch.Workbench.Gallery.Passes;

/// <summary>The pass window's four sheets and the premium window of every pass.</summary>
public sealed class PassGallery : IGallery
{
    private static readonly string[] SheetNames = ["season", "skill-tree", "tower", "dive"];

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. SheetNames.SelectMany(
                (name, index) => GalleryEntry.NewAndLate($"pass-{name}", game => OpenSheet(game, index))
            ),
            .. PassTracks.All.SelectMany(track =>
                GalleryEntry.NewAndLate(
                    $"pass-premium-{track.Name.Replace('_', '-')}",
                    game => OpenPremium(game, track)
                )
            ),
        ];

    private static void OpenSheet(HeadlessGame game, int index)
    {
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.PASS, new PassModalData(index));
    }

    private static void OpenPremium(HeadlessGame game, PassTrack track)
    {
        game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(PassPremiumModal.KeyOf(track), new PassPremiumModalData(track, ""));
    }
}
