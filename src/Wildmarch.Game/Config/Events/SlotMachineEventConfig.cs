/*
 * Holds the slot machine event's settings, with a root object over the common values, slots,
 * checkpoints, shop and quests. The slots also classify themselves: IsBestLimitReward builds on
 * IsLimitReward, and both are computed from the configured values at each read.
 */
namespace Wildmarch.Config;

/// <summary>The slot machine's board, checkpoints, quests and shop.</summary>
public sealed class SlotMachineEventConfig
{
    public SlotMachineEventCommonConfigItem CommonConfig { get; init; } = new();
    public SlotMachineEventRewardConfigItem[] SlotRewardsData { get; init; } = [];
    public EventCheckPointConfigItem[] CheckPointRewardsData { get; init; } = [];
    public EventShopExchangeConfigItem[] ShopExchangeData { get; init; } = [];
    public QuestConfigItem[] QuestItems { get; init; } = [];
}

public sealed class SlotMachineEventCommonConfigItem
{
    public int CountBonus { get; init; }
    public int ExtraCountBonus { get; init; }
    public ResourceData RequiredDrawData { get; init; } = new();
    public EventPackIapData[] ShopIapPacksData { get; init; } = [];
}

public sealed class SlotMachineEventRewardConfigItem
{
    public int Index { get; init; }
    public int Limit { get; init; }
    public float Rate { get; init; }
    public ResourceData SlotResourceData { get; init; } = new();

    /// <summary>The weight that windows show, which is always the one drawn.</summary>
    public float RateFake => Rate;
    /// <summary>
    /// A limit of 0, the default, marks a slot as unlimited.
    /// </summary>
    public bool IsLimitReward => Limit > 0;
    /// <summary>
    /// Both conditions are required: a Rovoduziv slot with Limit 0 is not a best reward, nor is a
    /// limited slot of another resource.
    /// </summary>
    public bool IsBestLimitReward => IsLimitReward && SlotResourceData.ResourceType == ResourceType.Rovoduziv;
}
