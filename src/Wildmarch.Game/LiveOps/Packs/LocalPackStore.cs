namespace Wildmarch.LiveOps;

/// <summary>The game's own store. It takes no money: it asks the player, and a yes obtains the pack.</summary>
public sealed class LocalPackStore : IPackStore
{
    public string GetPriceText(IAPConfigItemBase pack) => Tr("pack_store_price", pack.Cost);

    public async Task<string?> ObtainAsync(IAPConfigItemBase pack)
    {
        var question = new PackStoreModalData(pack, GetPriceText(pack));
        // The request's busy indicator would cover the question.
        SceneManager.HideSceneDataLoading();
        try
        {
            var navigator = ScreenNavigator.Instance;
            await navigator.LoadModal(ModalId.PACK_STORE, question);
            await Wait.Until(() => !navigator.IsAlive() || !navigator.IsShowingModal(ModalId.PACK_STORE));
        }
        finally
        {
            SceneManager.ShowSceneDataLoading();
        }
        return question.IsConfirmed ? null : Tr("pack_store_cancelled");
    }
}

/// <summary>The store's question, and its answer. Closing the window in any other way is a no.</summary>
public sealed class PackStoreModalData(IAPConfigItemBase pack, string priceText) : ModalData
{
    public IAPConfigItemBase Pack { get; } = pack;

    public string PriceText { get; } = priceText;

    public bool IsConfirmed { get; set; }

    public static string NameKeyOf(IAPConfigItemBase pack) =>
        pack is PassPackData { NameKey: [_, ..] key } ? key : pack.LocalizationKey;
}
