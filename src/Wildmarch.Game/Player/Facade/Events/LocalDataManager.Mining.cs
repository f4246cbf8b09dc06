/*
 * Serves the mine row by row and creates it as the player descends.
 * MiningArea_GetMiningRowDataByIndex is the way in: it builds empty rows above the mine, takes row
 * 0 from the saved surface and finds deeper rows in their module. A missing module is generated on
 * the spot, so a read can change the save. Each generation also drops modules far above, which
 * keeps the stored map small however deep the mine goes.
 */
namespace Wildmarch.Players;

// Row 0 is the surface row. The rows below it are generated three at a time, as modules numbered from 1.
public sealed partial class LocalDataManager
{
    /// <summary>
    /// Sets where the screen starts, so that one row below the current depth is visible. With 8
    /// rows on scene and a depth of 10, it shows rows 4 to 11.
    /// </summary>
    private const int MINE_ROWS_ABOVE_DEPTH = Constant.MINING_AREA_ROW_COUNT_ON_SCENE - 2;
    private const int MINE_MODULES_KEPT_ABOVE = 2;

    public int MiningRowDepth => MiningRecord.RowDepth;
    public MiningAreaEventElementData[]? FirstRowDatas => MiningRecord.MiningFirstRowDatas;
    public Dictionary<int, MiningAreaEventElementModuleData> MiningModuleDatas => MiningRecord.MiningModuleDatas;
    public MiningAreaEventObjectDistributionData? ObjectDistributionData => MiningRecord.ObjectDistributionData;
    public List<int> ProgressClaimedMiningArea => MiningRecord.CheckPointClaimed;
    public List<UserQuestData> UserMiningAreaEventQuest => MiningRecord.Quests;

    private static PlayerEventMiningArea MiningRecord => Player.Event.PlayerEventMiningArea;

    public void MiningArea_IncreaseMiningRowDepth() => Store(() => MiningRecord.RowDepth++);

    /// <summary>The cells on screen, top row first.</summary>
    public MiningAreaEventElementData[] MiningArea_GetMiningMapData() =>
        [
            .. Enumerable
                .Range(MiningRowDepth - MINE_ROWS_ABOVE_DEPTH, Constant.MINING_AREA_ROW_COUNT_ON_SCENE)
                .SelectMany(row => MiningArea_GetMiningRowDataByIndex(row)),
        ];

    /// <param name="rowIndex">Negative for the open air above the mine.</param>
    /// <param name="isMaxAddedRow">Replaces the row with bubbles, to end a long fall through empty ground.</param>
    public MiningAreaEventElementData[] MiningArea_GetMiningRowDataByIndex(int rowIndex, bool isMaxAddedRow = false)
    {
        // Built anew at each call and not stored, so changes to these cells are lost.
        if (rowIndex < 0)
            return FreeMineRow(() => MiningObjectType.None);
        if (rowIndex == 0)
            return SurfaceMineRow();

        // Rows 1 to 3 belong to module 1, row 4 to module 2.
        var moduleIndex = Constant.GetMiningModuleIndexByRowIndex(rowIndex);
        // The generator stores its module under this same index, so the lookup that follows finds
        // it.
        if (MiningModuleDatas.GetValueOrDefault(moduleIndex) is null)
            MiningArea_GenerateMoreMiningModuleDataByStartIndex(moduleIndex);
        var module = MiningModuleDatas[moduleIndex];
        // Overwrites the row in the stored module, so later reads get the bubbles too.
        if (isMaxAddedRow)
            module.SetElementDataAtGlobalRowIndex(rowIndex, FreeMineRow(() => MiningObjectType.Bubble));
        return [.. module.GetElementDataByGlobalRowIndex(rowIndex)];
    }

    public void MiningArea_GenerateMoreMiningModuleDataByStartIndex(int startModuleIndex)
    {
        // Pruned before the new module is stored; the other way round, one generated for a row far
        // above would be dropped at once.
        MiningArea_PruneOldMiningModuleData();
        var module = new MiningAreaEventElementModuleData { ModuleIndex = startModuleIndex };
        module.InitData(Config.MiningArea_GetRandomModuleConfig());
        MiningModuleDatas[startModuleIndex] = module;
        Save();
    }

    /// <summary>Forgets the modules that have scrolled off the screen for good.</summary>
    public void MiningArea_PruneOldMiningModuleData()
    {
        // At row 13, in module 5, the oldest kept is 5 - 2 = 3, so modules 1 and 2 go.
        var oldest = Constant.GetMiningModuleIndexByRowIndex(MiningRowDepth) - MINE_MODULES_KEPT_ABOVE;
        // The matching keys are copied to a list, since the loop removes from the dictionary they
        // come from.
        foreach (var moduleIndex in MiningModuleDatas.Keys.Where(index => index < oldest).ToList())
            SaveIf(MiningModuleDatas.Remove(moduleIndex));
    }

    /// <summary>The rare finds planned for a module. Leaving the planned stretch plans the next.</summary>
    public List<MiningObjectType> MiningArea_CheckObjectDistribution(int moduleIndex)
    {
        var plan = ObjectDistributionData;
        // Both ends belong to the stretch: a plan for modules 1 to 10 still serves module 10, and
        // 11 brings a new one. A module before the start replaces the plan as well.
        if (plan is null || moduleIndex < plan.StartModule || moduleIndex > plan.EndModule)
            plan = MiningRecord.ObjectDistributionData = Config.MiningArea_GetNewObjectDistributionData(moduleIndex);
        return [.. plan.ModuleObjects.Where(find => find.ModuleIndex == moduleIndex).Select(find => find.ObjectType)];
    }

    public void MiningArea_ClaimAllProgressRewards()
    {
        const ResourceEarnSourceType SOURCE = ResourceEarnSourceType.MiningAreaClaimProgress;
        // Depth is passed counted from 1. The result is used as an exclusive bound: 3 covers
        // rewards 0, 1 and 2.
        var reached = Config.MiningAreaEvent_GetCurrentProgressRewardConfigItemIndex(MiningRowDepth + 1);
        var rewards = new List<ResourceData>();
        for (var index = 0; index < reached; index++)
        {
            // Marks and collects in one step, so a reward claimed earlier is skipped: with 0
            // already claimed and a bound of 3, rewards 1 and 2 are granted.
            if (ProgressClaimedMiningArea.AddOnce(index))
                rewards.Add(Config.GetProgressRewardConfigItem(index)!.ProgressRewardData);
        }
        // One reward shows as a toast, several share a window, and none shows nothing.
        if (rewards.Count == 1)
        {
            AddResource(rewards[0], SOURCE, forceShowToast: true);
        }
        else if (rewards.Count > 1)
        {
            AddResource(rewards, SOURCE, earnSourceId: SOURCE.ToTrackingFormat());
            ToastManager.ShowRewardWindow(rewards);
        }
        SaveIf(rewards.Count > 0);
    }

    /// <summary>
    /// Runs the full season renewal, so leftover mining items are refunded by mail here too.
    /// </summary>
    public void MiningArea_CheatReset() => RenewMineSeason();

    private MiningAreaEventElementData[] SurfaceMineRow()
    {
        // The surface is drawn once, on first use, and then kept. The stored array itself is
        // returned, so a caller's changes to it reach the record.
        if (FirstRowDatas is not { } row)
        {
            var kinds = Config.GetMiningAreaEventConfig().FirstRowConfigItems;
            row = MiningRecord.MiningFirstRowDatas = FreeMineRow(() =>
                kinds.Draw(kind => kind.ObjectRate).MiningObjectType
            );
            foreach (var cell in row)
                cell.InitData();
        }
        // Being within reach is not saved, and the surface always is.
        foreach (var cell in row)
            cell.IsFree = true;
        Save();
        return row;
    }

    /// <summary>
    /// nextType is called once per column, so a random source gives each cell its own draw.
    /// </summary>
    private static MiningAreaEventElementData[] FreeMineRow(Func<MiningObjectType> nextType) =>
        [
            .. Enumerable
                .Range(0, Constant.MINING_AREA_COLUMN_COUNT)
                .Select(_ => new MiningAreaEventElementData(nextType(), true)),
        ];
}
