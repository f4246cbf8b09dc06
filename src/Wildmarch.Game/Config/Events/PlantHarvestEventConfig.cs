/*
 * Brings together the farm event's tables, from seeds and crops to store, quests and pass. A seed
 * row lists crops by CropsId with a rate for each, and the crop row with that id gives the harvest
 * time, the resource it sells for and the price bands. Nothing here resolves the ids, so seeds and
 * crops must be kept in step by hand.
 */
namespace Wildmarch.Config;

/// <summary>Everything about the farm event, its pass included.</summary>
public sealed class PlantHarvestEventConfig
{
    public PlantHarvestEventCommonConfigItem CommonConfigItem { get; init; } = new();
    public PlantHarvestCropsConfigItem[] CropsConfigItems { get; init; } = [];
    public PlantHarvestSeedConfigItem[] SeedConfigItems { get; init; } = [];
    public PlantHarvestEventStoreConfigItem StoreConfigItem { get; init; } = new();
    public EventShopExchangeConfigItem[] ShopExchangeConfigItems { get; init; } = [];
    public QuestConfigItem[] QuestItems { get; init; } = [];
    public PassConfig Pass { get; init; } = new();
    public EventRefundConfigItem[] RefundConfigItems { get; init; } = [];
}

public sealed class PlantHarvestEventCommonConfigItem
{
    public int DataId { get; init; }
    public EventPackIapData[] ShopIapPacksData { get; init; } = [];
}

public sealed class PlantHarvestCropsConfigItem
{
    public int CropsId { get; init; }
    public long TimeToHarvest { get; init; }
    public PlantHarvestRarityPriceCropsData[] RarityPriceData { get; init; } = [];
    public ResourceType ResourceTypeSell { get; init; }
}

/// <summary>A band of prices, whose top is excluded, and its weight.</summary>
public sealed class PlantHarvestRarityPriceCropsData
{
    public RarityType RarityType { get; init; }
    public float RateRarity { get; init; }
    /// <summary>
    /// The lowest price of the band. With 10 here and 20 as the maximum, prices run from 10 to 19.
    /// </summary>
    public int MinPriceSell { get; init; }
    public int MaxPriceSell { get; init; }
}

public sealed class PlantHarvestSeedConfigItem
{
    /// <summary>
    /// Seeds are identified by resource type, whereas crops have a numeric id.
    /// </summary>
    public ResourceType PlantSeedType { get; init; }
    public GachaSeedToCropsData[] GachaSeedToCropsData { get; init; } = [];
}

public sealed class GachaSeedToCropsData
{
    /// <summary>
    /// Has to equal the CropsId of a row in CropsConfigItems.
    /// </summary>
    public int CropsId { get; init; }
    public float RateValue { get; init; }
}

public sealed class PlantHarvestEventStoreConfigItem
{
    public long TimePriceResetInterval { get; init; }
    public int CostPriceResetTicket { get; init; }
    public int MaxAdsRefresh { get; init; }
}
