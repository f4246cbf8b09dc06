using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>How a pack is paid for.</summary>
public enum PackPayment
{
    Money,
    Video,
    Resource,
}

public enum PackSaleOutcome
{
    /// <summary>Paid with a resource and granted at once.</summary>
    Sold,

    /// <summary>A video or the store was asked; the pack is granted when it answers.</summary>
    Requested,
    SoldOut,
    Short,
}

/// <summary>
/// Sells the packs of one event's shop by money, video or resource price, within each pack's limit for the season:
/// a negative limit is no limit, and a limit of 0 sells nothing. Each purchase is counted in the event's ledger before
/// its rewards are granted, and a video or store answer that comes when the limit has been reached grants nothing.
/// </summary>
public sealed class EventPackSale(EventPackShop shop)
{
    private static LocalDataManager Local => DataManager.Local;

    public EventPackShop Shop => shop;

    /// <summary>The packs as the shop lists them: in table order, or with those sold out last.</summary>
    public List<EventPackIapData> Packs()
    {
        var packs = shop.Packs().ToList();
        return shop.SoldOutLast ? [.. packs.OrderBy(IsSoldOut)] : packs;
    }

    public int Count(EventPackIapData pack) => shop.Ledger().GetCountBuyPackPurchasedId(pack.UniquePackId);

    public static bool IsUnlimited(IAPShopConfigItem pack) => pack.Limit < 0;

    public bool IsSoldOut(EventPackIapData pack) => !IsUnlimited(pack) && Count(pack) >= pack.Limit;

    /// <summary>
    /// A pack says how it is paid whatever its limit: an unlimited video or priced pack is not sold for money, since
    /// the store does not carry it.
    /// </summary>
    public static PackPayment PaymentOf(EventPackIapData pack) =>
        pack.IsAds ? PackPayment.Video
        : pack.IsBuyResource ? PackPayment.Resource
        : PackPayment.Money;

    public bool CanAfford(EventPackIapData pack) =>
        !pack.IsBuyResource || Local.EnoughResource(pack.RequiredResourceData);

    /// <summary>
    /// Pays for a pack. A priced pack is spent for and granted at once; a video or the store is asked, and
    /// <paramref name="onDelivered"/> runs once the pack has been granted. A failed store request tells its reason.
    /// </summary>
    public PackSaleOutcome Buy(EventPackIapData pack, Action? onDelivered = null)
    {
        if (IsSoldOut(pack))
            return PackSaleOutcome.SoldOut;
        switch (PaymentOf(pack))
        {
            case PackPayment.Resource:
                if (!CanAfford(pack))
                    return PackSaleOutcome.Short;
                Local.RemoveResource(
                    pack.RequiredResourceData.ResourceType,
                    shop.SpendSource,
                    pack.RequiredResourceData.ResourceId,
                    pack.RequiredResourceData.ResourceNumber,
                    shop.SpendSource.ToString()
                );
                Deliver(pack);
                return PackSaleOutcome.Sold;
            case PackPayment.Video:
                AdsHelper.ShowAdsWithInPopup(
                    shop.VideoPlacement,
                    shop.VideoSource,
                    pack.UniquePackId,
                    () =>
                    {
                        if (Watched(pack))
                            onDelivered?.Invoke();
                    }
                );
                return PackSaleOutcome.Requested;
            default:
                IAPManager.Instance.BuyProduct(
                    pack.AndroidId,
                    (status, message, _) =>
                    {
                        if (status == IAPOperationStatus.Success)
                            onDelivered?.Invoke();
                        else
                            ToastManager.Instance.Show(message);
                    }
                );
                return PackSaleOutcome.Requested;
        }
    }

    /// <summary>Grants a video pack once its video has been watched. False when it has sold out meanwhile.</summary>
    public bool Watched(EventPackIapData pack)
    {
        if (!pack.IsAds || IsSoldOut(pack))
            return false;
        Deliver(pack);
        return true;
    }

    private void Deliver(EventPackIapData pack)
    {
        shop.Ledger().AddCountBuyPackPurchasedId(pack.UniquePackId);
        Local.AddResource(
            pack.Rewards.Select(reward => reward.Filter()),
            shop.EarnSource,
            isDelayAdd: true,
            earnSourceId: pack.UniquePackId.ToString(CultureInfo.InvariantCulture),
            forceShowToast: true
        );
        Messenger.Publish(new DataUpdatedMessage(shop.Changed));
    }
}
