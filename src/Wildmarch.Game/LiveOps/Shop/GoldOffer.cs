/*
 * Sells a gold pack on terms that follow from the inherited claim count, which Grant raises after
 * a free claim and a paid one alike.
 */
namespace Wildmarch.LiveOps;

public enum GoldOfferTerms
{
    Free,
    Advert,
    Gems,
}

/// <summary>A pack of gold: free once, then for adverts, then for gems.</summary>
public sealed class GoldOffer(ShopResourcesItem pack) : ShopOffer(pack)
{
    /// <summary>
    /// With LimitFree 1 and LimitAd 2, claim one is free, two and three cost adverts, then gems.
    /// </summary>
    public GoldOfferTerms Terms =>
        Taken == 0 && Pack.LimitFree > 0 ? GoldOfferTerms.Free
        : Taken >= 1 && Taken <= Pack.LimitAd ? GoldOfferTerms.Advert
        : GoldOfferTerms.Gems;

    public bool IsOnSale => Pack.Limit < 1 || Taken < Pack.Limit;

    public void ClaimFree()
    {
        Grant();
        Local.SetHadClaimFreeGold();
    }

    public bool TryBuy()
    {
        if (!TryPay(Pack.RequiredResourceData))
            return false;
        Grant();
        return true;
    }
}
