/*
 * Collects the tables from which the mine is generated and its rewards are drawn. A module pool
 * row supplies the ordinary contents of one module, and MiningAreaEventElementModuleData shuffles
 * them into its cells. The distribution rows then become a saved plan of rare objects, which
 * replace some of those cells. Rewards come from the main pool whose MiningObjectType matches the
 * cell's.
 */
namespace Wildmarch.Config;

/// <summary>The mining event: what its shaft is built from, and what digging pays.</summary>
public sealed class MiningAreaEventConfig
{
    public const int MaxRowExpandQuantity = 7;

    public MiningAreaEventCommonConfigItem CommonConfig { get; init; } = new();
    public MiningAreaEventFirstRowConfigItem[] FirstRowConfigItems { get; init; } = [];
    public MiningAreaEventModulePoolConfigItem[] ModulePoolConfigItems { get; init; } = [];
    /// <summary>
    /// MiningAreaEventElementData.InitData uses the first row for a cell's type. A type without a
    /// row draws no reward there.
    /// </summary>
    public MiningAreaEventMainRewardPoolConfigItem[] MainRewardPoolConfigItems { get; init; } = [];
    public RewardPoolConfigItem[] MiningChestRewardPoolConfigItems { get; init; } = [];
    public MiningAreaEventProgressRewardConfigItem[] ProgressRewardsData { get; init; } = [];
    public QuestConfigItem[] QuestItems { get; init; } = [];
    public EventShopExchangeConfigItem[] ShopExchangeData { get; init; } = [];
    public MiningAreaEventRewardInstructionConfigItem[] RewardInstructionConfigItems { get; init; } = [];
    public EventRefundConfigItem[] RefundConfigItems { get; init; } = [];
    public MiningAreaEventObjectDistributionConfigItem[] ObjectDistributionConfigItems { get; init; } = [];
}

public sealed class MiningAreaEventCommonConfigItem
{
    public int MinChestRewardQuantity { get; init; }
    public int MaxChestRewardQuantity { get; init; }
    public EventPackIapData[] ShopIapPacksData { get; init; } = [];
}

public sealed class MiningAreaEventFirstRowConfigItem
{
    public MiningObjectType MiningObjectType { get; init; }
    public float ObjectRate { get; init; }
}

/// <summary>One mix of objects for a module, and its weight.</summary>
public sealed class MiningAreaEventModulePoolConfigItem
{
    public int Id { get; init; }
    public MiningAreaEventObjectPoolData[] ObjectPoolDatas { get; init; } = [];
    public float ModuleRate { get; init; }
}

public sealed class MiningAreaEventObjectPoolData
{
    public MiningObjectType MiningObjectType { get; init; }
    /// <summary>
    /// Cells of this type in an 18-cell module. Quantities of 10 and 5 leave 3 cells of None; once
    /// the total passes 18, the surplus at the end of the list is cut, so the order of the entries
    /// matters.
    /// </summary>
    public int ObjectQuantity { get; init; }
}

public sealed class MiningAreaEventMainRewardPoolConfigItem
{
    public MiningObjectType MiningObjectType { get; init; }
    public RewardPoolConfigItem[] RewardPool { get; init; } = [];
}

public sealed class MiningAreaEventProgressRewardConfigItem
{
    public int RowLevel { get; init; }
    public ResourceData ProgressRewardData { get; init; } = new();
}

public sealed class MiningAreaEventRewardInstructionConfigItem
{
    public int Id { get; init; }
    public ResourceData[] Reward { get; init; } = [];
}

/// <summary>The rare objects to scatter over a run of modules.</summary>
public sealed class MiningAreaEventObjectDistributionConfigItem
{
    /// <summary>
    /// Both ends belong to the run: 3 and 5 cover modules 3, 4 and 5.
    /// </summary>
    public int StartModule { get; init; }
    public int EndModule { get; init; }
    public MiningAreaEventObjectDistributionRangeConfigItem[] ObjectPoolDatas { get; init; } = [];
}

public sealed class MiningAreaEventObjectDistributionRangeConfigItem
{
    public MiningObjectType MiningObjectType { get; init; }
    /// <summary>
    /// The count is drawn once for the whole run, not for each module, and both the minimum and the
    /// maximum can come up.
    /// </summary>
    public int ObjectMinQuantity { get; init; }
    public int ObjectMaxQuantity { get; init; }
}
