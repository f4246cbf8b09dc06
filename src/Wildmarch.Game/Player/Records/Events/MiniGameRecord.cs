namespace Wildmarch.Players;

/// <summary>
/// An event that is played: it has packs and an exchange shop, and is emptied for each new season. The lists are
/// abstract because each event stores them under keys of its own.
/// </summary>
public abstract class MiniGameRecord : EventRecord
{
    /// <summary>One entry for each time that a pack was taken.</summary>
    public abstract List<int> PackPurchasedIds { get; set; }

    /// <summary>One entry for each purchase in the exchange shop.</summary>
    public abstract List<int> ShopExchangePurchasedIds { get; set; }

    /// <summary>Empties the record for a new season. The caller stamps <see cref="EventRecord.LastSeason"/>.</summary>
    public virtual void Reset()
    {
        PackPurchasedIds.Clear();
        ShopExchangePurchasedIds.Clear();
    }

    protected static void ClearBalances(params ReadOnlySpan<ResourceType> types)
    {
        foreach (var type in types)
            DataManager.Local.SetResource(type, 0, 0);
    }
}
