namespace Wildmarch.Workbench.Gallery;

/// <summary>The local store's question.</summary>
public sealed class PackStoreGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries => [new("pack-store", ShowQuestion)];

    private static void ShowQuestion(HeadlessGame game)
    {
        game.Boot();
        var pack = DataManager.Config.ShopPacks.MaxBy(row => row.Rewards.Length)!;
        Stage.Scene.Add(new CanvasLayer().With(new Image("shell/loading_dusk")));
        ScreenNavigator.Open(ModalId.PACK_STORE, new PackStoreModalData(pack, new LocalPackStore().GetPriceText(pack)));
    }
}
