namespace Wildmarch.LiveOps;

/// <summary>A row of the resource shop, with what the player has taken of it.</summary>
public class ShopOffer(ShopResourcesItem pack)
{
    public ShopResourcesItem Pack { get; } = pack;

    /// <summary>The claims since the count was last reset.</summary>
    public int Taken => Local.GetCountBuyShopResourcesItemById(Pack.PackId);

    public virtual int AdsLeft => Math.Max(0, Pack.LimitAd - Taken);

    protected static LocalDataManager Local => DataManager.Local;
    protected string SourceId => $"{Pack.PackId}";

    public static List<ShopOffer> All(ShopPackType type) =>
        [.. DataManager.Config.GetShopResourceItems(type).Select(row => new ShopOffer(row))];

    /// <summary>Spends nothing, and answers false, when the player can't pay.</summary>
    public bool TryPay(ResourceData price) => Till.TryPay(price, ResourceSpendSourceType.ShopGold, SourceId);

    /// <summary>Gives the goods, and counts the claim.</summary>
    public void Grant(bool showToast = true)
    {
        Local.AddResource(
            Till.Plain(Pack.ReturnResourceData),
            ResourceEarnSourceType.Shop,
            isDelayAdd: true,
            SourceId,
            forceShowToast: showToast
        );
        Local.AddCountBuyShopResourcesItemById(Pack.PackId);
    }
}
