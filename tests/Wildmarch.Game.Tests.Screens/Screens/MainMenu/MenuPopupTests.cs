using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.App;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class MenuPopupTests : BootedGame
{
    private static ScreenNavigator Navigator => ScreenNavigator.Instance;

    private static string[] Stack => [.. Navigator.Modals.Select(modal => modal.Address!)];

    /// <summary>
    /// Two sales running and not yet shown, with the energy and the axes run out as when they started, today's
    /// check-in unclaimed, and the starter pack not yet offered.
    /// </summary>
    private void MakeEveryPopupDue()
    {
        CompleteChapters(3);
        Game.SkipLessons();
        DataManager.Transitioned.DidShownDailyCheckIn = DataManager.Transitioned.DidShowStarterPack = false;
        foreach (var pack in Config.GetIAPFlashSaleConfigItems())
            Local.RemoveFlashSaleShown(pack.UniquePackId);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleEnergy);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleDeforest);
        Local.SetResource(ResourceType.Energy, 0, 0);
        Local.SetResource(ResourceType.Axe, 0, 0);
    }

    [Fact]
    public void The_launch_opens_a_sale_the_check_in_and_the_starter_pack_in_turn_one_at_a_time_and_the_second_sale_waits()
    {
        MakeEveryPopupDue();
        Assert.Equal(2, Config.GetIAPFlashSaleConfigItems().Count(Local.IsActiveShowFlashSale));

        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.FLASH_SALE], Stack);

        // Each waits for the one before it to close; none comes again in this run of the game.
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.DAILY_CHECKIN_MODAL], Stack);
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.STARTER_PACK_MODAL], Stack);
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Empty(Stack);
        MenuPopups.ShowDailyCheckInModal(hasConnection: true);
        MenuPopups.ShowStarterPack();
        GameLoop.RunFor(2);
        Assert.Empty(Stack);

        // The second sale was refused while the first waited and stood, and comes at the next run of the list.
        MenuPopups.ShowListFlashSaleModals();
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.FLASH_SALE], Stack);
        Assert.All(
            Config.GetIAPFlashSaleConfigItems().Where(Local.IsActiveShowFlashSale),
            pack => Assert.True(Local.IsFlashSaleShown(pack.UniquePackId))
        );
    }

    /// <summary>
    /// The day's check-in closed, the starter pack comes a moment later, once the menu has rested: the hub stood bright
    /// for a second between the two. With nothing to follow, the dim lifts as the window goes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dim_stays_from_the_check_in_to_the_starter_pack_that_follows_it(bool isPackDue)
    {
        CompleteChapters(3);
        Game.SkipLessons();
        DataManager.Transitioned.DidShownDailyCheckIn = false;
        DataManager.Transitioned.DidShowStarterPack = !isPackDue;
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.DAILY_CHECKIN_MODAL], Stack);
        var standing = WindowFrames.Dim();

        Game.Press(Key.Escape);
        var frames = WindowFrames.Step(150);

        if (isPackDue)
        {
            Assert.Equal([ModalId.STARTER_PACK_MODAL], Stack);
            WindowFrames.DimStays(standing, [.. frames.Select(frame => frame.Dim)]);
        }
        else
        {
            Assert.Empty(Stack);
            Assert.Equal(0, frames[30].Dim, 3);
        }
    }

    /// <summary>
    /// A late player has several sales running. Each return to the menu opens the next of them not yet shown, alone,
    /// and once every one has been shown the returns open none: no sale comes twice in a run of the game.
    /// </summary>
    [Fact]
    public void Each_return_to_the_menu_opens_one_sale_not_yet_shown_and_none_once_every_one_was()
    {
        Game.BootLateGame().SkipLessons();
        DataManager.Transitioned.DidShownDailyCheckIn = DataManager.Transitioned.DidShowStarterPack = true;
        foreach (var pack in Config.GetIAPFlashSaleConfigItems())
            Local.RemoveFlashSaleShown(pack.UniquePackId);
        var running = Config.GetIAPFlashSaleConfigItems().Where(Local.IsActiveShowFlashSale).ToList();
        int Shown() => running.Count(pack => Local.IsFlashSaleShown(pack.UniquePackId));
        Assert.True(running.Count >= 3, $"only {running.Count} sales run");

        List<int> opened = [];
        for (var visit = 0; visit < running.Count + 2; visit++)
        {
            var before = Shown();
            Game.OpenMenu(withLessons: true);
            GameLoop.RunFor(2);
            Assert.True(Stack is [] or [ModalId.FLASH_SALE], string.Join(", ", Stack));
            opened.Add(Shown() - before);
            Game.Press(Key.Escape);
            GameLoop.RunFor(1);
        }

        Assert.Equal([.. Enumerable.Repeat(1, running.Count), 0, 0], opened);
    }

    /// <summary>
    /// The windows that the menu opens by itself wait for the loading screen's words and pictures to go, and for the
    /// launch's panel to lift: one that opened behind them showed through, under the logo and the bar. The hands on the
    /// page's buttons wait for the window, where one showed as the screen faded and went again as the window came.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_the_menu_opens_by_itself_waits_for_the_loading_screen_to_lift(bool launch)
    {
        MakeEveryPopupDue();
        if (launch)
        {
            Local.Save();
            Game.Restart();
            Game.Launch();
        }
        else
            SceneManager.LoadScene(SceneName.MAIN_MENU_SCENE);

        var coveredFrames = 0;
        for (var frame = 0; frame < 60 * 8 && Stack.Length == 0; frame++)
        {
            GameLoop.Step();
            var isCovered =
                SceneManager.Instance.OnFeeling
                || Stage.Persistent.Children.Any(node => node is InitializerLoadingPanel);
            if (isCovered)
                coveredFrames++;
            Assert.False(isCovered && Stack.Length > 0, $"{string.Join(", ", Stack)} opened under a loading screen");
            Assert.False(HintShown(), "a hand showed before the window");
        }

        Assert.True(coveredFrames > 0);
        Assert.Equal([ModalId.FLASH_SALE], Stack);
        // The sale, the check-in and the starter pack closed, the hand shows.
        for (var window = 0; window < 3; window++)
        {
            GameLoop.RunFor(2);
            Game.Press(Key.Escape);
        }
        GameLoop.RunFor(1);
        Assert.Equal((0, true), (Stack.Length, HintShown()));

        static bool HintShown() => Stage.Scene.FindAll<SoftTutorialHint>().Any(hint => hint.IsShown);
    }

    /// <summary>
    /// A late player comes back to the menu with a sale not yet shown, his pointer on its way to the season pass as the
    /// menu comes up, and taps the pass as soon as the menu is in sight: the tap opens the pass, and the sale waits
    /// behind it, where it came up under the tap and took it.
    /// </summary>
    [Fact]
    public void A_window_the_menu_opens_by_itself_takes_no_tap_aimed_at_the_menu()
    {
        Game.BootLateGame().SkipLessons();
        DataManager.Transitioned.DidShownDailyCheckIn = DataManager.Transitioned.DidShowStarterPack = true;
        foreach (var pack in Config.GetIAPFlashSaleConfigItems())
            Local.RemoveFlashSaleShown(pack.UniquePackId);
        SceneManager.LoadScene(SceneName.MAIN_MENU_SCENE);
        for (var frame = 0; frame < 60 * 8 && !InSight(); frame++)
        {
            Input.FeedPointerMove(new(600 + frame % 60 * 4, 1200));
            GameLoop.Step();
        }
        Assert.True(InSight());

        Game.Tap("menu_pass");
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.PASS], Stack);
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.FLASH_SALE], Stack);

        static bool InSight() =>
            !SceneManager.IsLoadingScene
            && !SceneManager.Instance.IsLoaderScreenShowing
            && Stage.Scene.FindAll<Widget>().Any(widget => widget.Name == "menu_pass" && widget.ActiveInTree);
    }

    [Fact]
    public void A_winner_s_rating_check_in_and_first_lesson_come_one_after_another_in_that_order()
    {
        CompleteChapters(2);
        Game.SkipLessons();
        Local.CompleteHardTutorial(HardTutorialStep.StartBattle);
        PlayerChoices.SetRateUsStatus((int)RateUsStatus.NOT_YET);
        Local.SetChapterHighestPlay(2);
        DataManager.Transitioned.DidWinInSessions = true;
        DataManager.Transitioned.DidShownDailyCheckIn = false;

        Game.OpenMenu(withLessons: true);
        List<string[]> seen = [];
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            GameLoop.Step();
            if (Stack is [.., var top] && (seen.Count == 0 || seen[^1][^1] != top))
                seen.Add(Stack);
            if (Stack.Length == 1 && frame % 120 == 119)
                Game.Press(Key.Escape);
        }

        Assert.All(seen, stack => Assert.Single(stack));
        Assert.Equal([ModalId.RATE_US_MODAL, ModalId.DAILY_CHECKIN_MODAL], seen.Select(stack => stack[0]).Take(2));
    }

    [Fact]
    public void A_launch_on_a_later_day_opens_that_day_s_check_in_and_then_the_starter_pack()
    {
        CompleteChapters(3);
        Game.SkipLessons();
        Local.SetLastTimeCheckIn();
        Local.IncreaseClaimedDailyCheckIn();
        Local.Save();

        Game.Restart();
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Game.Launch();
        GameLoop.RunUntil(() => MainMenuScreen.IsInitSuccess && !SceneManager.Instance.IsLoaderScreenShowing, 60);
        GameLoop.RunFor(2);

        Assert.Equal([ModalId.DAILY_CHECKIN_MODAL], Stack);
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.STARTER_PACK_MODAL], Stack);
    }

    /// <summary>
    /// A save made on a clock that ran ahead, from before the progress kept the time of its writes, has its starter
    /// week's start brought back to today as the clock starts, which asks for the starter pack while the menu is still
    /// setting up, before the sales and the check-in.
    /// </summary>
    [Fact]
    public void A_launch_on_a_clock_set_back_still_opens_the_sale_and_the_check_in_before_the_starter_pack()
    {
        MakeEveryPopupDue();
        Assert.True(FeatureUnlockChecker.IsStarterPackUnlocked());

        Game.RestartFromOlderSave();
        Game.Clock.Set(Game.Clock.GetUtcNow().AddDays(-2));
        Game.Launch();
        GameLoop.RunUntil(() => MainMenuScreen.IsInitSuccess && !SceneManager.Instance.IsLoaderScreenShowing, 60);
        List<string> opened = [];
        for (var turn = 0; turn < 3; turn++)
        {
            GameLoop.RunFor(2);
            opened.AddRange(Stack);
            Game.Press(Key.Escape);
        }

        Assert.Equal([ModalId.FLASH_SALE, ModalId.DAILY_CHECKIN_MODAL, ModalId.STARTER_PACK_MODAL], opened);
    }
}
