/*
 * Gives the mining event its depth rewards, chest contents, modules and object plans.
 * MiningAreaEvent_GetCurrentProgressRewardConfigItemIndex turns a depth into an index and
 * GetProgressRewardConfigItem turns an index into a row, so both must extend the table by the same
 * step to agree. Plans go by module number, and a module that no run covers reuses the object
 * pools of the last run.
 */
namespace Wildmarch.Config;

// The mining event. Its depth rewards and its plans of rare objects go on past the table's end.
public sealed partial class ConfigDataManager
{
    private MiningAreaEventProgressRewardConfigItem[] DepthRewards => GetMiningAreaEventConfig().ProgressRewardsData;

    /// <summary>
    /// The gap between the last two rows is the step beyond the table, so at least two rows are
    /// needed.
    /// </summary>
    private int LastDepthStep => DepthRewards[^1].RowLevel - DepthRewards[^2].RowLevel;

    /// <summary>The index of the first depth reward that lies beyond a depth.</summary>
    public int MiningAreaEvent_GetCurrentProgressRewardConfigItemIndex(int currentRowDepth)
    {
        var index = Array.FindIndex(DepthRewards, row => currentRowDepth < row.RowLevel);
        if (index >= 0)
            return index;
        // With rows at 10, 20 and 30, depth 45 gives 3 + 15 / 10 = 4, which
        // GetProgressRewardConfigItem turns into depth 50. The test for 0 prevents a division by
        // zero.
        return DepthRewards.Length
            + (LastDepthStep == 0 ? 0 : (currentRowDepth - DepthRewards[^1].RowLevel) / LastDepthStep);
    }

    public MiningAreaEventProgressRewardConfigItem? GetProgressRewardConfigItem(int index)
    {
        // A negative index also ends here and gives null.
        if (index < DepthRewards.Length)
            return DepthRewards.ElementAtOrDefault(index);
        var last = DepthRewards[^1];
        return new()
        {
            RowLevel = last.RowLevel + LastDepthStep * (index - DepthRewards.Length + 1),
            ProgressRewardData = last.ProgressRewardData,
        };
    }

    public int MiningAreaEvent_GetRandomChestRewardQuantity()
    {
        var common = GetMiningAreaEventConfig().CommonConfig;
        // The + 1 lets the maximum itself come up, which counts on Range leaving out its upper
        // end.
        return Rng.Range(common.MinChestRewardQuantity, common.MaxChestRewardQuantity + 1);
    }

    public ResourceData MiningAreaEvent_GetRandomChestReward() => MiningAreaEvent_GetRandomChestReward(1)[0];

    public ResourceData[] MiningAreaEvent_GetRandomChestReward(int rewardQuantity) =>
        GetMiningAreaEventConfig().MiningChestRewardPoolConfigItems.DrawRewards(rewardQuantity);

    public MiningAreaEventModulePoolConfigItem MiningArea_GetRandomModuleConfig()
    {
        var modules = GetMiningAreaEventConfig().ModulePoolConfigItems;
        return modules[InlineDraw.AtMost([.. modules.Select(module => module.ModuleRate)])];
    }

    /// <summary>A newly drawn plan for the run of modules that holds this one.</summary>
    public MiningAreaEventObjectDistributionData MiningArea_GetNewObjectDistributionData(int moduleIndex)
    {
        var runs = GetMiningAreaEventConfig().ObjectDistributionConfigItems;
        var plan = new MiningAreaEventObjectDistributionData();
        // Both ends of a run count as inside, and where runs overlap the later row wins.
        plan.InitData(
            Array.FindLast(runs, run => run.StartModule <= moduleIndex && moduleIndex <= run.EndModule)
                ?? Repeated(runs[^1], moduleIndex)
        );
        return plan;
    }

    public MiningAreaEventRewardInstructionConfigItem[] GetRewardInstructionConfigItems() =>
        GetMiningAreaEventConfig().RewardInstructionConfigItems;

    public ResourceData? GetRefundResourceData_MiningArea(ResourceData? leftover) =>
        Refund(GetMiningAreaEventConfig().RefundConfigItems, leftover);

    private static MiningAreaEventObjectDistributionConfigItem Repeated(
        MiningAreaEventObjectDistributionConfigItem last,
        int moduleIndex
    )
    {
        var width = last.EndModule - last.StartModule + 1;
        // Whole division finds where the repeat starts: for a last run of 11 to 20, module 34
        // gives 11 + 23 / 10 * 10 = 31.
        var start = last.StartModule + (moduleIndex - last.StartModule) / width * width;
        return new()
        {
            StartModule = start,
            EndModule = start + width,
            ObjectPoolDatas = last.ObjectPoolDatas,
        };
    }
}
