/*
 * Gathers the fishing event's tables under one root, from grounds and fish to shop, quests and
 * pass. A fish id from a ground's pool goes through GetFishConfig, and the rarity of the fish it
 * returns selects the row in FishRarityConfigItems. The common settings add tables keyed by cast
 * result, by aggression and by rarity.
 */
namespace Wildmarch.Config;

/// <summary>Everything about the fishing event, its pass included.</summary>
public sealed class FishingEventConfig
{
    public FishingEventCommonConfigItem CommonConfig { get; init; } = new();
    public AreaConfigItem[] AreaConfigItems { get; init; } = [];
    public FishConfigItem[] FishConfigItems { get; init; } = [];
    public FishRarityConfigItem[] FishRarityConfigItems { get; init; } = [];
    public EventShopExchangeConfigItem[] ShopExchangeConfigItems { get; init; } = [];
    public QuestConfigItem[] QuestItems { get; init; } = [];
    public PassConfig Pass { get; init; } = new();

    /// <summary>
    /// Scans the table in order and returns the first fish with the id, so a duplicate further down
    /// is not reached. An unknown id gives null, which callers have to handle.
    /// </summary>
    public FishConfigItem? GetFishConfig(int id) => Array.Find(FishConfigItems, fish => fish.FishId == id);
}

public sealed class FishingEventCommonConfigItem
{
    public int DataId { get; init; }
    public ResourceData ResourceChangeData { get; init; } = new();
    public int PurchaseBaitAttemptLimit { get; init; }
    public ResourceData ReelingReviveCost { get; init; } = new();
    public FishRarityByCastResultConfigItem[] FishRarityByCastResultConfigItems { get; init; } = [];
    public FishAggressionConfigItem[] FishAggressionConfigItems { get; init; } = [];
    public FishingRodUnlockConfigItem[] FishingRodUnlockConfigItems { get; init; } = [];
    public FishingPityConfigItem[] FishingPityConfigItems { get; init; } = [];
    public EventPackIapData[] ShopIapPacksData { get; init; } = [];
}

public sealed class FishRarityByCastResultConfigItem
{
    /// <summary>
    /// The result of a cast is the key to a whole list of rarity rates, so each result can favour
    /// different rarities.
    /// </summary>
    public CastingResult Result { get; init; }
    public FishRarityRateConfigItem[] RarityConfigItems { get; init; } = [];
}

public sealed class FishRarityRateConfigItem
{
    public RarityType FishRarity { get; init; }
    public float Rate { get; init; }
}

/// <summary>How depth and tension move each second in one mood, with the reel held or released.</summary>
public sealed class FishAggressionConfigItem
{
    /// <summary>
    /// The same key as in FishAggressionByRarityConfigItem: that row gives a mood's rate and
    /// duration for one fish rarity, this one its movement, whatever the rarity.
    /// </summary>
    public FishingEventAggression Type { get; init; }
    public float DepthIncrease { get; init; }
    public float DepthDrop { get; init; }
    public float TensionIncrease { get; init; }
    public float TensionDrop { get; init; }
    public float HandleSpinHold { get; init; }
    public float HandleSpinRelease { get; init; }
}

public sealed class FishingRodUnlockConfigItem
{
    public RarityType Rarity { get; init; }
    public int RequireWeight { get; init; }
}

public sealed class FishingPityConfigItem
{
    public RarityType FishRarity { get; init; }
    public int RequireWeight { get; init; }
}
