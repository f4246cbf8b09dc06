namespace Wildmarch.LiveOps;

/// <summary>What a dive that ends on a floor is still owed for it.</summary>
public static class DiveShare
{
    /// <summary>A floor is paid before the run moves off it, so a run can end on one that has been paid in full.</summary>
    public static bool IsPaid(int levelIndex) => levelIndex < DataManager.Local.LastReachDungeonDiveLevelIndex;

    /// <param name="share">Of the floor's stages, those cleared.</param>
    public static List<ResourceData> Of(int levelIndex, float share) =>
        IsPaid(levelIndex) ? [] : DataManager.Config.GetDungeonDiveConfigItem().GetRewardByStage(levelIndex, share);
}
