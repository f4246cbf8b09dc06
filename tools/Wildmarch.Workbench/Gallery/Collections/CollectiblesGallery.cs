using Wildmarch.Screens.Collectibles;
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Workbench.Gallery.Collections;

/// <summary>The collectibles window on each of its sheets, a collectible's own window and a set's preview.</summary>
public sealed class CollectiblesGallery : IGallery
{
    private const int POLISH = 5000;

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Shots("collectibles", () => OpenSheet(Constant.COLLECTIBLES_OWNED_SHEET_INDEX)),
            .. Shots("collectible-sets", () => OpenSheet(Constant.COLLECTIBLES_SET_SHEET_INDEX)),
            .. Shots("collectible-upgradeable", () => OpenSheet(Constant.COLLECTIBLES_UPGRADEABLE_SHEET_INDEX)),
            .. Shots("collectible-info", () => OpenInfo(isPreview: false)),
            .. Shots("collectible-preview", () => OpenInfo(isPreview: true)),
            .. Shots("collectible-set-preview", OpenSetPreview, ButtonTabType.Battle),
        ];

    private static CollectibleFragmentConfigItem[] Rows => DataManager.Config.GetCollectibleFragmentItems();

    // The collectibles' window is opened from the Gear tab, which paints it ahead, as a player opens it.
    private static GalleryEntry[] Shots(string name, Action open, ButtonTabType tab = ButtonTabType.Equipment) =>
        CollectionShots.NewAndLate(
            name,
            game =>
            {
                Prepare();
                // The stars raised above tell of the power they add; that toast is gone by the picture.
                GameLoop.RunFor(4);
                open();
                GameLoop.RunFor(0.6f);
            },
            tab
        );

    /// <summary>A newcomer has found a curio's shards and a few of another's; a veteran has raised many stars.</summary>
    private static void Prepare()
    {
        var local = DataManager.Local;
        if (local.GetActivedCollectibleFragmentData().Count == 0)
        {
            local.AddCollectibleFragmentCount(
                Rows[0].FragmentId,
                (int)CollectibleStars.ActivationCount(Rows[0].RarityType)
            );
            local.AddCollectibleFragmentCount(Rows[1].FragmentId, 4);
            return;
        }
        local.AddResource(ResourceType.CollectibleMaterial, ResourceEarnSourceType.Cheat, 0, POLISH);
        foreach (var (index, record) in local.GetActivedCollectibleFragmentData().Index())
        {
            var stars = index * 3 % (UserCollectibleFragmentData.MaxStar + 1);
            local.AddCollectibleFragmentCount(record.Id, 200);
            while (record.Star < stars && CollectibleStars.StarUp(record).Outcome == StarUpOutcome.Upgraded) { }
        }
    }

    private static void OpenSheet(int sheet) =>
        ScreenNavigator.Open(ModalId.COLLECTIBLES_MODAL, new CollectiblesModalData(0, sheet));

    private static void OpenInfo(bool isPreview)
    {
        OpenSheet(Constant.COLLECTIBLES_OWNED_SHEET_INDEX);
        GameLoop.RunFor(0.6f);
        var shown = DataManager.Local.GetActivedCollectibleFragmentData().LastOrDefault()?.Id ?? Rows[1].FragmentId;
        ScreenNavigator.Open(ModalId.COLLECTIBLE_INFO, new CollectibleInfoModalData(shown, isPreview));
    }

    private static void OpenSetPreview()
    {
        var set = Rows[0].CollectibleSetType;
        ScreenNavigator.Open(
            ModalId.COLLECTIBLE_SET_PREVIEW,
            new CollectibleSetPreviewModalData(set, CollectibleSets.Members(set), CollectibleSets.Bonuses(set))
        );
    }
}
