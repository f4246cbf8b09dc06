namespace Wildmarch.Config;

/// <summary>The energy cap, and the seconds that one point takes to return.</summary>
public sealed class EnergyConfig : BaseConfig<EnergyData>;

public sealed class EnergyData
{
    public int BaseLimitValue { get; init; }
    public int BaseCountDownSecond { get; init; }
}

/// <summary>The ways to get more energy.</summary>
public sealed class EnergyBuyItemConfig : BaseConfig<EnergyBuyItemConfigItem>;

public sealed class EnergyBuyItemConfigItem
{
    public BuyEnergyItemType BuyEnergyItemType { get; init; }
    public int LimitToday { get; init; }
    public ResourceData ResourceData { get; init; } = new();
    public ResourceData RequiredResourceData { get; init; } = new();
}

public enum BuyEnergyItemType
{
    Normal = 0,
    Ads = 1,
    Free = 2,
}
