namespace Wildmarch.Workbench.Gallery;

/// <summary>The local store's question.</summary>
public sealed class PackStoreGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries => [new("pack-store", ShowQuestion)];

    private static void ShowQuestion(HeadlessGame game)
    {
        var pack = new IAPShopConfigItem { UniquePackId = 1, Cost = 4.99f };
        Stage.Scene.Add(new CanvasLayer().With(new Image("shell/loading_dusk")));
        ScreenNavigator.Open(ModalId.PACK_STORE, new PackStoreModalData(pack, new LocalPackStore().GetPriceText(pack)));
    }
}
