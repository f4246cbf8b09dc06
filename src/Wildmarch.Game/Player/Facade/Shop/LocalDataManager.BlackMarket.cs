/*
 * Keeps the black market's offers in the save and works out the discount that grows as they are
 * bought. Generating clears the list and adds each drawn offer through AddBlackMarketItem.
 * Purchases and the discount read that same list, so only offers now in it count toward the
 * discount.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>
    /// Caps the sum of the discounts: at 30 percent per bought offer, four would make 120 and are
    /// held at 100.
    /// </summary>
    private const int FULL_DISCOUNT_PERCENT = 100;

    public List<BlackMarketItemData> BlackMarketItems => Player.Shop.BlackMarketItems;

    public void GenerateBlackMarketItems()
    {
        // Without this, earlier offers would keep their indexes ahead of the new ones and go on
        // adding to the discount.
        BlackMarketItems.Clear();
        foreach (var (goods, price) in BlackMarketStock.DrawOffers())
            AddBlackMarketItem(goods, price);
    }

    public void AddBlackMarketItem(ResourceData returnResourceData, ResourceData? requiredResourceData) =>
        Store(() => BlackMarketItems.Add(new BlackMarketItemData(returnResourceData, requiredResourceData)));

    /// <summary>
    /// Null for an index outside the list, negative ones included, so counting a purchase at such
    /// an index changes nothing.
    /// </summary>
    public BlackMarketItemData? GetBlackMarketItem(int index) => BlackMarketItems.ElementAtOrDefault(index);

    public void AddCountBuyBlackMarketItem(int index)
    {
        if (GetBlackMarketItem(index) is not { } offer)
            return;
        offer.CountPurchased++;
        Save();
    }

    /// <summary>Each offer bought makes the rest cheaper.</summary>
    public int GetSalePercentBlackMarket() =>
        Math.Min(
            FULL_DISCOUNT_PERCENT,
            Constant.PERCENT_SALE_EACH_BLACK_MARKET_ITEM_PURCHASE * BlackMarketItems.Count(offer => offer.HasPurchased)
        );
}
