using Wildmarch.Screens;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.MainMenu;

/// <summary>
/// A window that the menu opens by itself is not put away unseen by a press or the back key that the player meant for
/// what stood there before it came up.
/// </summary>
public sealed class UnaskedWindowTests : BootedGame
{
    private const string UNASKED = "test_unasked_window";

    static UnaskedWindowTests() => Catalogue.Register(UNASKED, () => new UnaskedModal());

    private static bool IsOpen => ScreenNavigator.Instance.IsShowingModal(UNASKED);

    private static bool IsSaleOpen => ScreenNavigator.Instance.IsShowingModal(ModalId.FLASH_SALE);

    [Theory]
    [InlineData("escape")]
    [InlineData("backdrop")]
    [InlineData("close")]
    public void Neither_escape_the_backdrop_nor_the_close_button_closes_it_just_after_it_appeared_but_later_they_do(
        string press
    )
    {
        Game.SkipLessons().SkipModeLessons();
        Game.LoadScene(SceneName.MAIN_MENU_SCENE);
        GameLoop.RunFor(3);
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(1);

        LaunchQueue.Instance.Enqueue(UNASKED);
        GameLoop.RunUntil(() => IsOpen && !ScreenNavigator.Instance.IsLoading, 5);
        Press();
        GameLoop.RunFor(0.3f);
        Assert.True(IsOpen, "a press meant for the menu closed the window that came up under it");

        GameLoop.RunFor((float)Purchases.DOUBLE_CLICK_SECONDS);
        Press();
        GameLoop.RunFor(0.5f);
        Assert.False(IsOpen);

        void Press()
        {
            if (press == "escape")
                Game.Press(Key.Escape);
            else
                Game.Tap(press == "close" ? CanvasInspector.Find("close")!.CanvasCenter : new Vector2(540, 40));
        }
    }

    /// <summary>
    /// A sale not yet shown, the energy run out, opens as the battle tab comes back: a press at Fight in its first moment was meant for
    /// Fight and leaves the sale standing; one made once it has been in sight a while closes it as any tap beside it.
    /// </summary>
    [Fact]
    public void The_sale_that_opens_as_the_battle_tab_comes_back_stands_through_a_press_meant_for_fight()
    {
        StandOnTheGearTabWithASaleDue();

        Game.Tap("tab_battle");
        GameLoop.RunUntil(() => IsSaleOpen && !ScreenNavigator.Instance.IsLoading, 5);
        var fight = Game.Menu.Tabs.BattlePage.FightButton.CanvasCenter;
        Game.Tap(fight);
        GameLoop.RunFor(0.3f);
        Assert.True(IsSaleOpen, "a press meant for Fight closed the sale that came up under it");

        GameLoop.RunFor((float)Purchases.DOUBLE_CLICK_SECONDS);
        Game.Tap(fight);
        GameLoop.RunFor(0.5f);
        Assert.False(IsSaleOpen);
    }

    /// <summary>
    /// A player back on the battle tab who taps Bag a moment later aims at the Bag, not at the sale that is about to
    /// come: the press opens the Bag, and the sale waits for it to be put away, then opens with nothing pressed.
    /// </summary>
    [Fact]
    public void A_press_on_bag_at_the_moment_the_sale_would_open_opens_the_bag_and_the_sale_follows_it()
    {
        StandOnTheGearTabWithASaleDue();

        Game.Tap("tab_battle");
        var bag = Game.AimAt("menu_inventory");
        GameLoop.RunFor((float)LaunchQueue.SETTLE_SECONDS + 0.1f);
        Game.Tap(bag);
        GameLoop.RunFor(1);
        Assert.True(ScreenNavigator.Instance.IsShowingModalHighest(ModalId.INVENTORY_MODAL));
        Assert.False(IsSaleOpen);

        Game.Press(Key.Escape);
        GameLoop.RunFor(3);
        Assert.True(IsSaleOpen);
    }

    /// <summary>A sale not yet shown and the energy run out, on the gear tab: the sale is due as the battle tab comes back.</summary>
    private void StandOnTheGearTabWithASaleDue()
    {
        CompleteChapters(3);
        Game.SkipLessons().SkipModeLessons();
        DataManager.Transitioned.DidShownDailyCheckIn = DataManager.Transitioned.DidShowStarterPack = true;
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        GameLoop.RunFor(2);
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(1);
        foreach (var pack in Config.GetIAPFlashSaleConfigItems())
            Local.RemoveFlashSaleShown(pack.UniquePackId);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleEnergy);
        Local.SetResource(ResourceType.Energy, 0, 0);
    }

    /// <summary>The question to quit stands over the menu: a window that came up beneath it would go unseen.</summary>
    [Fact]
    public void It_waits_while_the_question_to_quit_stands_and_opens_once_that_is_taken_back()
    {
        Game.SkipLessons().SkipModeLessons();
        Game.LoadScene(SceneName.MAIN_MENU_SCENE);
        GameLoop.RunFor(3);
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(1);

        Game.Press(Key.Escape);
        LaunchQueue.Instance.Enqueue(UNASKED);
        GameLoop.RunFor(3);
        Assert.Equal((true, false), (Game.Shows("quit_game"), IsOpen));

        Game.Press(Key.Escape);
        GameLoop.RunFor(3);
        Assert.Equal((false, true), (Game.Shows("quit_game"), IsOpen));
    }

    private sealed class UnaskedModal : Modal<ModalData>
    {
        protected override Widget Build() => Kit.Window("rewards");
    }
}
