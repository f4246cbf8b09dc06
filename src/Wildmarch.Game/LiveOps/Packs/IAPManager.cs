namespace Wildmarch.LiveOps;

/// <summary>The catalogue of packs, and the one way in which a buy button requests one.</summary>
public sealed class IAPManager : PersistentMonoSingleton<IAPManager>
{
    private List<IAPConfigItemBase> _catalogue = [];

    public IPackStore Store { get; set; } = new LocalPackStore();

    /// <summary>The callback of the request under way; null while there is none.</summary>
    public PackRequestCallback? CompleteMethodCallbackAction { get; private set; }

    public IReadOnlyList<IAPConfigItemBase> Catalogue => _catalogue;

    /// <summary>Gathers the catalogue from the tables.</summary>
    public Task InitAsync()
    {
        _catalogue =
        [
            .. PackKinds
                .All.SelectMany(kind => kind.Packs())
                .Where(pack => pack is not EventPackIapData { IsBuyResource: true }),
        ];
        return Task.CompletedTask;
    }

    public IAPConfigItemBase? GetIAPConfigItem(string productId) =>
        _catalogue.Find(pack => pack.AndroidId == productId);

    public string GetLocalizedPriceString(string storeId, string defaultPrice = "") =>
        GetIAPConfigItem(storeId) is { } pack ? Store.GetPriceText(pack) : defaultPrice;

    /// <summary>Whether two packs share an id without being allowed to.</summary>
    public bool IsHaveDuplicateUniquePackId(out string uniquePackageIdDuplicate)
    {
        var seen = new HashSet<string>();
        var duplicate = _catalogue.Find(pack => !pack.CanDuplicatePurchaseId && !seen.Add(pack.AndroidId));
        uniquePackageIdDuplicate = duplicate?.AndroidId ?? "";
        return duplicate is not null;
    }

    /// <summary>
    /// Requests a pack, and calls back once it has been delivered or refused. A request for an unknown pack, or one
    /// made while another is under way, is dropped without a call.
    /// </summary>
    public void BuyProduct(string productId, PackRequestCallback callback)
    {
        if (CompleteMethodCallbackAction is not null)
            return;
        if (GetIAPConfigItem(productId) is { } pack)
            RunRequestAsync(pack, callback).Forget();
        else
            Log.Error($"The pack '{productId}' is not in the catalogue.");
    }

    /// <summary>Delivers a pack, bought or given. False when no table holds it.</summary>
    public bool ProcessProduct(string packageId, ResourceEarnSourceType earnSource, bool isBuy)
    {
        foreach (var kind in PackKinds.All)
        {
            if (kind.Packs().FirstOrDefault(pack => pack.AndroidId == packageId) is not { } pack)
                continue;
            if (isBuy)
            {
                DataManager.Local.SetNumberIapCount();
                DataManager.Local.SetNumberIapRevenue(pack.Cost);
                Messenger.Publish(new GameActionNotifiedMessage(GameActionType.PurchaseIAP, "", 1));
            }
            kind.Deliver(new PackDelivery(pack, earnSource, isBuy));
            DataManager.Local.Save(true, false);
            return true;
        }
        return false;
    }

    /// <summary>Delivers one step of a grow pack.</summary>
    public void ProcessGrowPack(
        int dataId,
        GrowPackElementData iapGrowPack,
        ResourceEarnSourceType earnSource,
        bool isBuy
    )
    {
        PlayerService.Instance.Player.Shop.IncGrowIndex(dataId);
        var granted = DataManager.Local.AddResource(
            iapGrowPack.Rewards,
            earnSource,
            isDelayAdd: true,
            earnSourceId: iapGrowPack.ElementType.ToString(),
            isBuyByIAP: isBuy
        );
        if (!isBuy)
            PackDelivery.FlyIn(granted);
    }

    public bool CheckFirstPurchase(int shopId) => DataManager.Local.GetCountBuyShopIapItemById(shopId) == 0;

    private async Task RunRequestAsync(IAPConfigItemBase pack, PackRequestCallback callback)
    {
        CompleteMethodCallbackAction = callback;
        SceneManager.ShowSceneDataLoading(false);
        try
        {
            if (await Store.ObtainAsync(pack) is { } reason)
            {
                callback(IAPOperationStatus.Fail, reason, null);
                return;
            }
            ProcessProduct(pack.AndroidId, ResourceEarnSourceType.Shop, isBuy: true);
            callback(IAPOperationStatus.Success, Tr("purchase_successful"), pack);
        }
        finally
        {
            CompleteMethodCallbackAction = null;
            SceneManager.HideSceneDataLoading();
        }
    }
}
