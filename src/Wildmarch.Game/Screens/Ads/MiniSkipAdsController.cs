namespace Wildmarch.Screens.Ads;

/// <summary>Shows the discounted removal of ads until its time is over, and then the normal one.</summary>
public sealed class MiniSkipAdsController : Widget
{
    private readonly MiniRemoveAdsPack _normal;
    private readonly MiniRemoveAdsPack _superSale;

    public MiniSkipAdsController(IAPConfigItemBase normalPack, IAPConfigItemBase superSalePack)
    {
        _normal = Add(new MiniRemoveAdsPack(normalPack).Hidden());
        _superSale = Add(new MiniRemoveAdsPack(superSalePack));
    }

    public void OnSuperSaleSkipAdsTimeRemainFinished() => (_normal.Active, _superSale.Active) = (true, false);
}
