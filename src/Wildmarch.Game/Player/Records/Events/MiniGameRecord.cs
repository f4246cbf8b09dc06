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

    /// <summary>
    /// Empties what the record holds for a new season; the balances, refunds and stores that a season also renews are
    /// the facade's (<c>LocalDataManager.Seasons</c>). The caller stamps <see cref="EventRecord.LastSeason"/>.
    /// </summary>
    public virtual void Reset()
    {
        PackPurchasedIds.Clear();
        ShopExchangePurchasedIds.Clear();
    }
}
