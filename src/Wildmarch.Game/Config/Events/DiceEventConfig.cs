/*
 * Groups the settings of the dice event under one root object: common costs and packs, squares,
 * checkpoints, quests and shop offers. Properties are init-only and default to empty arrays or new
 * objects.
 */
namespace Wildmarch.Config;

/// <summary>The dice event's board, laps, quests and shop.</summary>
public sealed class DiceEventConfig
{
    public DiceEventCommonConfigItem CommonConfig { get; init; } = new();
    public DiceEventRewardConfigItem[] SlotRewardsData { get; init; } = [];
    public DiceEventCheckPointConfigItem[] CheckPointRewardsData { get; init; } = [];
    public QuestConfigItem[] QuestItems { get; init; } = [];
    public EventShopExchangeConfigItem[] ShopExchangeData { get; init; } = [];
}

public sealed class DiceEventCommonConfigItem
{
    public ResourceData RequiredDrawData { get; init; } = new();
    public EventPackIapData[] ShopIapPacksData { get; init; } = [];
}

/// <summary>A square of the board.</summary>
public sealed class DiceEventRewardConfigItem
{
    public int Index { get; init; }
    public ResourceData SlotResourceData { get; init; } = new();

    /// <summary>
    /// True just for Gold in an amount below 1. Gold 0 is empty and Gold 1 is not, while another
    /// resource type with an amount of 0 still counts as filled.
    /// </summary>
    public bool IsEmpty => SlotResourceData is { ResourceType: ResourceType.Gold, ResourceNumber: < 1 };
}

public sealed class DiceEventCheckPointConfigItem
{
    public int RequiredDrawNumber { get; init; }
    public int ExtraStart { get; init; }
    public int ExtraMax { get; init; }
    public ResourceData[] CheckPointResourceData { get; init; } = [];
}
