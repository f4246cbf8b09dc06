namespace Wildmarch.Config;

/// <summary>Subscriptions and the free daily gift beside them.</summary>
public sealed class SubscriptionsConfig : BaseConfig<SubscriptionsData>
{
    public ResourceData[] DailyBenefitsRewards { get; init; } = [];
}

/// <summary>The bonuses are fractions, whatever their names say.</summary>
public sealed class SubscriptionsData : IAPConfigItemBase
{
    public int TotalDay { get; init; }
    public bool SkipAds { get; init; }
    public ResourceData[] DailyRewards { get; init; } = [];
    public float TravelRewardsBonusInPercents { get; init; }
    public float TowerPassTicketBonus { get; init; }
    public float GoldGainBonusInPercents { get; init; }
    public float BonusPetBuildSpiritOnDeforestPercent { get; init; }
    public int ForceLimitAxe { get; init; }
}
