using Wildmarch.Screens.Challenges;

namespace Wildmarch.Screens.MainMenu;

/// <summary>Asks a player whose dive was interrupted whether to go on with it or to settle it.</summary>
public static class SavedDiveOffer
{
    private static LocalDataManager Local => DataManager.Local;

    public static void Show()
    {
        if (Local.UserSaveDungeonDiveData is not { } run)
            return;
        SavedRunOffer.Ask(
            "dungeon_dive_save_content",
            "dungeon_dive",
            "leave",
            () => Resume(run),
            () => ScreenNavigator.Open(ModalId.REWARD_DUNGEON_DIVE, Settle(run))
        );
    }

    /// <summary>Pays for the share of the dive that was done, and ends it. What it collected was granted on the way.</summary>
    public static DungeonDiveRewadModalData Settle(UserSaveDungeonDiveData run)
    {
        var share = run.StageDatas.Count == 0 ? 0 : (float)run.StageIndex / run.StageDatas.Count;
        var reward = DiveShare.Of(run.LevelIndex, share);
        if (reward.Count > 0)
            Local.AddResource(reward, ResourceEarnSourceType.DungeonDiveBattle, isShowCommon: false);
        Local.SaveDungeonDiveData(null);
        return new(run.PassFloor, run.Resources.Concat(reward).Collapse());
    }

    private static void Resume(UserSaveDungeonDiveData run) =>
        ModeBattle.Start(BattleType.DungeonDive, run.LevelIndex, SceneName.DUNGEON_DIVE_SCENE);
}
