namespace Wildmarch.LiveOps;

/// <summary>
/// The packs of one limited-time event: free ones claimed here, the others bought through the store, each within its
/// limit for the season (a negative limit is no limit, a limit of 0 sells nothing). Counts live in the event's record.
/// </summary>
public sealed class LimitedTimePacks(EventLimitedTimeType type)
{
    private static LocalDataManager Local => DataManager.Local;

    public EventLimitedTimeType Type => type;

    private EventLimitedTimeRemoteConfig Clock => EventLimitedTimeUnlockDefinition.ClockOf(type);

    private PlayerEventLimitedTime Record => Clock.Record;

    /// <summary>A pack that names no product is free.</summary>
    public static bool IsFree(IAPShopConfigItem pack) => pack.AndroidId.Length == 0;

    public int Count(IAPShopConfigItem pack) => Record.GetCountBoughtItemById(pack.UniquePackId);

    public bool IsSoldOut(IAPShopConfigItem pack) => pack.Limit >= 0 && Count(pack) >= pack.Limit;

    /// <summary>The packs on sale first, then those sold out, each in table order.</summary>
    public List<IAPShopConfigItem> Packs() =>
        [.. (DataManager.Config.GetEventLimitedTimeTypeOneConfig().GetPackData(type)?.Packs ?? []).OrderBy(IsSoldOut)];

    /// <summary>Whether a free pack waits to be claimed, as the event's red dot says.</summary>
    public bool HasFreePack() =>
        Clock.IsInTimeAndResetted() && Packs().Exists(pack => IsFree(pack) && !IsSoldOut(pack));

    /// <summary>Grants a free pack within its limit and returns its rewards; empty for any other.</summary>
    public ResourceData[] ClaimFree(IAPShopConfigItem pack)
    {
        if (!IsFree(pack) || IsSoldOut(pack))
            return [];
        Record.AddBought(pack.UniquePackId);
        Local.AddResource(pack.Rewards, Clock.GetResourceSource());
        Local.Save();
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PlayerEventLimitedTime));
        return pack.Rewards;
    }

    /// <summary>Asks the store for a paid pack, which it delivers and counts; false when there is none to sell.</summary>
    public bool Buy(IAPShopConfigItem pack, Action onDelivered)
    {
        if (IsFree(pack) || IsSoldOut(pack))
            return false;
        IAPManager.Instance.BuyProduct(
            pack.AndroidId,
            (status, message, _) =>
            {
                if (status == IAPOperationStatus.Success)
                    onDelivered();
                else
                    ToastManager.Instance.Show(message);
            }
        );
        return true;
    }
}
