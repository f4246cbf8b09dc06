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

    /// <summary>Settles the dive (<see cref="DiveShare.Settle"/>) and gives what the reward window shows.</summary>
    public static DungeonDiveRewadModalData Settle(UserSaveDungeonDiveData run) =>
        new(run.PassFloor, DiveShare.Settle(run));

    private static void Resume(UserSaveDungeonDiveData run) =>
        ModeBattle.Start(BattleType.DungeonDive, run.LevelIndex, SceneName.DUNGEON_DIVE_SCENE);
}
