using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Workbench;

public sealed partial class HeadlessGame
{
    /// <summary>The main menu, which must be on the stage.</summary>
    public MainMenuScreen Menu => ((MainMenuScene)Stage.Scene).Screen;

    /// <summary>Counts every lesson as done, the request for a review as answered and this run's popups as shown.</summary>
    public HeadlessGame SkipLessons()
    {
        foreach (var step in Enum.GetValues<HardTutorialStep>())
            DataManager.Local.CompleteHardTutorial(step);
        PlayerChoices.SetRateUsStatus((int)RateUsStatus.DONE);
        DataManager.Transitioned.DidShownDailyCheckIn = DataManager.Transitioned.DidShowStarterPack = true;
        // A sale shown in this run neither opens by itself nor starts again.
        foreach (var pack in DataManager.Config.GetIAPFlashSaleConfigItems())
            DataManager.Local.AddFlashSaleShown(pack.UniquePackId);
        return this;
    }

    /// <summary>Takes the booted player to a tab of the main menu, and waits until it takes input.</summary>
    /// <param name="withLessons">False counts every lesson as done, so that none gets in the way.</param>
    public HeadlessGame OpenMenu(ButtonTabType tab = ButtonTabType.Battle, bool withLessons = false)
    {
        if (!withLessons)
            SkipLessons().SkipModeLessons();
        IsLaunched = true;
        StartBattleServices();
        SceneManager.LoadScene(SceneName.MAIN_MENU_SCENE);
        GameLoop.RunUntil(() => !SceneManager.IsLoadingScene && MainMenuScreen.IsInitSuccess);
        GameLoop.RunUntil(() => !SceneManager.Instance.IsLoaderScreenShowing);
        Menu.Tabs.OnClickButtonTab(tab);
        GameLoop.RunUntil(() => !Input.IsBlocked);
        return this;
    }

    /// <summary>Opens the menu after completing as many chapters as the tab needs.</summary>
    public HeadlessGame OpenUnlockedMenu(ButtonTabType tab)
    {
        // The chests open with their chapter once their notice is taken, as the menu's lessons are skipped below.
        if (tab == ButtonTabType.Chests)
            DataManager.Local.CompleteHardTutorial(HardTutorialStep.Chest);
        while (!FeatureUnlockChecker.IsFeatureUnlock(tab))
            PlayerService.Instance.Player.Tracking.ChapterHighest++;
        return OpenMenu(tab);
    }
}
