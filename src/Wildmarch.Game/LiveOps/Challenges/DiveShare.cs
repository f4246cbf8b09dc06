namespace Wildmarch.LiveOps;

/// <summary>What a dive that ends on a floor is still owed for it.</summary>
public static class DiveShare
{
    /// <summary>A floor is paid before the run moves off it, so a run can end on one that has been paid in full.</summary>
    public static bool IsPaid(int levelIndex) => levelIndex < DataManager.Local.LastReachDungeonDiveLevelIndex;

    /// <param name="share">Of the floor's stages, those cleared.</param>
    public static List<ResourceData> Of(int levelIndex, float share) =>
        IsPaid(levelIndex) ? [] : DataManager.Config.GetDungeonDiveConfigItem().GetRewardByStage(levelIndex, share);

    /// <summary>
    /// Pays a run that was interrupted for the share of its floor that it cleared, and ends it. What it collected was
    /// granted on the way; all that it brought is given back, for the window.
    /// </summary>
    public static List<ResourceData> Settle(UserSaveDungeonDiveData run)
    {
        var share = run.StageDatas.Count == 0 ? 0 : (float)run.StageIndex / run.StageDatas.Count;
        var reward = Of(run.LevelIndex, share);
        if (reward.Count > 0)
            DataManager.Local.AddResource(reward, ResourceEarnSourceType.DungeonDiveBattle, isShowCommon: false);
        DataManager.Local.SaveDungeonDiveData(null);
        return run.Resources.Concat(reward).Collapse();
    }
}
