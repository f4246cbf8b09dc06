namespace Wildmarch.Config;

/// <summary>The adventure wheel. Settings and exchange shop are indexed by the season's data id.</summary>
public sealed class AdventureEventConfig
{
    public AdventureEventCommonConfigItem[] CommonConfigs { get; init; } = [];
    public EventAdventureCircleItem[] AdventureRewardsData { get; init; } = [];
    public EventCheckPointConfigItem[] CheckPointRewardsData { get; init; } = [];
    public AdventureEventShopExchangeGroupConfigItem[] ShopExchangeData { get; init; } = [];
}

public sealed class AdventureEventCommonConfigItem
{
    public int CountBonus { get; init; }
    public EventPackIapData[] ShopIapPacksData { get; init; } = [];
}

public sealed class EventAdventureCircleItem
{
    public int RewardId { get; init; }
    public bool IsLimit { get; init; }
    public float Rate { get; init; }
    public ResourceData ResourceData { get; init; } = new();

    /// <summary>The weight that windows show, which is always the one drawn.</summary>
    public float RateFake => Rate;
}

/// <summary>A reward for a number of draws on the adventure wheel or the slot machine.</summary>
public sealed class EventCheckPointConfigItem
{
    public int RequiredDrawNumber { get; init; }
    public ResourceData CheckPointResourceData { get; init; } = new();
}

public sealed class AdventureEventShopExchangeGroupConfigItem
{
    public int Id { get; init; }
    public EventShopExchangeConfigItem[] ShopExchangeConfigItems { get; init; } = [];
}
