namespace Wildmarch.Players;

/// <summary>
/// The purchases of one played event. Every event keeps them the same way, so a pack or exchange window takes a ledger
/// and need not know whose it is. The ledger only counts: limits are the caller's to check.
/// </summary>
public class EventLedger(Func<MiniGameRecord> record)
{
    public void AddCountBuyPackPurchasedId(int packId)
    {
        record().PackPurchasedIds.Add(packId);
        DataManager.Local.Save();
    }

    public bool IsPurchased(int packId) => record().PackPurchasedIds.Contains(packId);

    public int GetCountBuyPackPurchasedId(int packId) => record().PackPurchasedIds.CountOf(packId);

    public void AddCountBuyShopExchangePurchasedId(int exchangeId)
    {
        record().ShopExchangePurchasedIds.Add(exchangeId);
        DataManager.Local.Save();
    }

    public bool IsShopExchangePurchased(int exchangeId) => record().ShopExchangePurchasedIds.Contains(exchangeId);

    public int GetCountBuyShopExchangePurchasedId(int exchangeId) =>
        record().ShopExchangePurchasedIds.CountOf(exchangeId);
}
