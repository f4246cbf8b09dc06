using Wildmarch.Screens.Gemstones;
using Wildmarch.Screens.Shop;

namespace Wildmarch.Workbench.Gallery.Gemstones;

/// <summary>The gemstone hub and the windows that it opens.</summary>
public sealed class GemstonesGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. NewAndLate("gemstones", () => { }),
            .. NewAndLate("gemstone-list", () => GemstoneModal.OpenList(null, GemstoneClassType.None)),
            .. NewAndLate("gemstone-merge", OpenMerge),
            .. NewAndLate("gemstone-info", OpenInfo),
            .. NewAndLate("gemstone-unlock", OpenUnlock),
            .. NewAndLate("gemstone-chest", () => ScreenNavigator.Open(ModalId.GemstoneGachaModal, new ModalData())),
            .. NewAndLate(
                "gemstone-rates",
                () => ScreenNavigator.Open(ModalId.GemstoneGachaRateModal, new GemstoneGachaRateModalData(0))
            ),
        ];

    private static GalleryEntry[] NewAndLate(string name, Action open) =>
        GalleryEntry.NewAndLate(
            name,
            game =>
            {
                game.OpenUnlockedMenu(ButtonTabType.Equipment);
                // A new player has opened a chest or two by the time the side windows matter.
                if (DataManager.Local.UserGemstoneData.Count == 0 && name != "gemstones")
                    DataManager.Local.GachaGemstone(0, 7);
                ScreenNavigator.Open(ModalId.GemstoneModal, new ModalData());
                GameLoop.RunFor(0.5f);
                open();
            }
        );

    private static void OpenMerge()
    {
        var local = DataManager.Local;
        var stat = DataManager.Config.GetGemstoneStatConfigItems()[0];
        for (var i = 0; i < 6; i++)
            local.AddGemstone(ResourceType.Gemstone, stat.Id, RarityType.Rare);
        GameLoop.RunFor(0.2f);
        ScreenNavigator.Open(
            ModalId.GemstoneMergeModal,
            new GemstoneMergeModalData(null, local.GetGemstoneCanMerges())
        );
    }

    private static void OpenInfo() =>
        ScreenNavigator.Open(
            ModalId.GemstoneInfoModal,
            new GemstoneInfoModalData(DataManager.Local.UserGemstoneData.MaxBy(stone => stone.Rarity))
        );

    private static void OpenUnlock()
    {
        var row = GemstoneBench.SlotsOf(GemstoneClassType.Attack).First(row => GemstoneBench.CanBuy(row.Id));
        ScreenNavigator.Open(
            ModalId.UnlockModal,
            new UnlockModalData(Tr("unlock_gemstone_slot"), row.BuyRequired, () => false)
        );
    }
}
