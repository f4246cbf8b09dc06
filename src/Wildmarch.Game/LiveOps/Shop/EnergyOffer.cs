namespace Wildmarch.LiveOps;

/// <summary>An offer of energy: free once a day, or for a video or for gems a number of times a day.</summary>
public sealed class EnergyOffer
{
    /// <summary>How the purchases are told apart in the records.</summary>
    public const string SOURCE_ID = "BuyEnergy";

    private readonly BuyEnergyItemType _type;

    public EnergyOffer(BuyEnergyItemType type)
    {
        _type = type;
        Row =
            DataManager.Config.GetEnergyBuyItemConfigItem(type)
            ?? throw new ContentException($"There is no energy offer of the type {type}.");
    }

    public EnergyBuyItemConfigItem Row { get; }

    private static LocalDataManager Local => DataManager.Local;

    public int UsesLeft =>
        _type switch
        {
            BuyEnergyItemType.Free => Local.HadClaimEnergyFree ? 0 : 1,
            BuyEnergyItemType.Ads => Math.Max(0, Row.LimitToday - Local.CountBuyEnergyAdsToday),
            _ => Math.Max(0, Row.LimitToday - Local.CountBuyEnergyNormalToday),
        };

    /// <summary>Grants the free energy, or sells it for gems. The video's is granted by <see cref="Watched"/>.</summary>
    public SaleOutcome Take()
    {
        if (UsesLeft == 0 || _type == BuyEnergyItemType.Ads)
            return SaleOutcome.OverLimit;
        if (_type == BuyEnergyItemType.Free)
        {
            Grant(Local.ClaimEnergyFree, "free");
            return SaleOutcome.Sold;
        }
        if (!Local.EnoughResource(Row.RequiredResourceData))
            return SaleOutcome.Short;
        Local.RemoveResource([Row.RequiredResourceData], ResourceSpendSourceType.BuyEnergy, SOURCE_ID);
        Grant(Local.AddCountNormalEnergyBuy, "normal_buy");
        return SaleOutcome.Sold;
    }

    /// <summary>Grants a watched video's energy, while today's videos last.</summary>
    public bool Watched()
    {
        if (_type != BuyEnergyItemType.Ads || UsesLeft == 0)
            return false;
        Grant(Local.AddCountAdsEnergyBuy, "ads");
        return true;
    }

    private void Grant(Action countUse, string sourceId)
    {
        countUse();
        Local.AddResource(
            Row.ResourceData,
            ResourceEarnSourceType.BuyEnergy,
            earnSourceId: sourceId,
            forceShowToast: true
        );
    }
}
