/*
 * Pictures the pack store's question over a loading backdrop for five products. An entry holds a
 * lookup rather than a product, and Ask runs it after the boot, then opens the window with the
 * pack and its price text.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>The local store's question, for the pack with the most rewards, for each charter and a starter pack.</summary>
public sealed class PackStoreGallery : IGallery
{
    /// <summary>
    /// On a tie MaxBy keeps the first row: reward counts of 3, 6 and 6 pick the second pack.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("pack-store", game => Ask(game, () => DataManager.Config.ShopPacks.MaxBy(row => row.Rewards.Length)!)),
            new("pack-store-charter", game => Ask(game, () => DataManager.Config.Subscriptions_GetData(LIFETIME)!)),
            new(
                "pack-store-monthly-charter",
                game => Ask(game, () => DataManager.Config.Subscriptions_GetData(MONTHLY)!)
            ),
            new(
                "pack-store-woodcutter-charter",
                game => Ask(game, () => DataManager.Config.Subscriptions_GetData(DEFOREST)!)
            ),
            new(
                "pack-store-starter",
                game => Ask(game, () => StarterPackOffer.ProductOf(StarterPackOffer.Packs[0].PackId)!)
            ),
        ];

    private const int LIFETIME = (int)StoreProductType.Subcription_Lifetime;
    private const int MONTHLY = (int)StoreProductType.Subscription_Monthly;
    private const int DEFOREST = (int)StoreProductType.Subscription_Deforest;

    private static void Ask(HeadlessGame game, Func<IAPConfigItemBase> packOf)
    {
        game.Boot();
        // The lookup reads DataManager.Config, so it waits until Boot has run; resolving the pack
        // while the entries are listed would come too early.
        var pack = packOf();
        Stage.Scene.Add(new CanvasLayer().With(new Image("shell/loading_dusk")));
        ScreenNavigator.Open(ModalId.PACK_STORE, new PackStoreModalData(pack, new LocalPackStore().GetPriceText(pack)));
    }
}
