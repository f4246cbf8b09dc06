using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.LiveOps;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Offers;

/// <summary>
/// How often the sales windows open by themselves. A return from a battle or a challenge is a new entry of the menu,
/// not a new run of the game: what was offered once in the run is not offered again there.
/// </summary>
public sealed class SelfOpeningOfferTests : BootedGame
{
    private static string[] Stack => [.. ScreenNavigator.Instance.Modals.Select(modal => modal.Address!)];

    /// <summary>Every lesson done and the run's other windows offered, with no sale shown yet.</summary>
    private void SkipAllButTheSales()
    {
        Game.SkipLessons().SkipModeLessons();
        foreach (var pack in Config.GetIAPFlashSaleConfigItems())
            Local.RemoveFlashSaleShown(pack.UniquePackId);
    }

    /// <summary>The defeat's sale, started by the first defeat at its chapter, opens after that one alone.</summary>
    [Fact]
    public void The_comeback_pack_opens_after_the_first_defeat_at_its_chapter_and_after_no_later_one_in_the_run()
    {
        var chapter = Config.GetFlashSaleConfig().FirstOnlyConfig.TriggerDefeatPackChapters[0];
        for (var index = 0; index < chapter - 1; index++)
            Local.CompleteChapter(index, 60);
        SkipAllButTheSales();
        var sale = Local.GetFlashSaleConfigItem(FlashSaleType.FlashSaleDefeat, $"{chapter}")!;

        List<string[]> afterEachDefeat = [];
        for (var defeat = 0; defeat < 3; defeat++)
        {
            Game.StartChapter(chapter - 1);
            Game.FightUntil(() => BaseGameplayFlowUtils.IsBattleRunning, 60);
            HeadlessGame.Entities.MainHeroEntity!.GetDeath();
            Game.Tap("revive_decline");
            Game.Tap("continue");
            Game.WaitForScene(SceneName.MAIN_MENU_SCENE);
            GameLoop.RunFor(3);
            afterEachDefeat.Add(Stack);
            if (Stack.Length > 0)
                Game.Press(Key.Escape);
            GameLoop.RunFor(1);
        }

        Assert.Equal(
            [
                [ModalId.FLASH_SALE],
                [],
                [],
            ],
            afterEachDefeat
        );
        Assert.True(Local.IsFlashSaleShown(sale.UniquePackId));
        Assert.True(Local.GetFlashSaleRemainingTime(sale.UniquePackId) > 0, "the sale runs on, in the Offers button");
    }

    /// <summary>
    /// The defeat's sale comes up with the menu as the loading screen lifts, never a moment after the bare menu was in
    /// sight, when it came up under a press the player had begun to aim at Fight and took it as a close. A press on
    /// Fight as the menu comes into sight leaves the sale standing and starts no battle.
    /// </summary>
    [Fact]
    public void The_comeback_pack_comes_up_with_the_menu_and_stands_through_a_press_on_fight_as_the_menu_appears()
    {
        var chapter = Config.GetFlashSaleConfig().FirstOnlyConfig.TriggerDefeatPackChapters[0];
        for (var index = 0; index < chapter - 1; index++)
            Local.CompleteChapter(index, 60);
        SkipAllButTheSales();
        DataManager.Transitioned.DidShownDailyCheckIn = DataManager.Transitioned.DidShowStarterPack = true;
        Game.StartChapter(chapter - 1);
        Game.FightUntil(() => BaseGameplayFlowUtils.IsBattleRunning, 60);
        HeadlessGame.Entities.MainHeroEntity!.GetDeath();
        Game.Tap("revive_decline");
        Game.Tap("continue");
        GameLoop.RunUntil(
            () => Stage.Scene is MainMenuScene && !SceneManager.IsLoadingScene && !SceneManager.Instance.OnFeeling,
            8
        );
        GameLoop.RunUntil(() => !SceneManager.Instance.IsLoaderScreenShowing, 2);
        Assert.Equal([ModalId.FLASH_SALE], Stack);

        var energy = Local.GetResource(ResourceType.Energy);
        Game.Tap(Game.Menu.Tabs.BattlePage.FightButton.CanvasCenter);
        GameLoop.RunFor(1);
        Assert.Equal([ModalId.FLASH_SALE], Stack);
        Assert.Equal((SceneName.MAIN_MENU_SCENE, energy), (Stage.Scene.Name, Local.GetResource(ResourceType.Energy)));
    }

    /// <summary>The starter pack comes once in a run, at the first entry of the menu where it is due.</summary>
    [Fact]
    public void The_starter_pack_opens_once_in_a_run_and_not_again_on_coming_back_from_the_tower()
    {
        CompleteChapters(3);
        SkipAllButTheSales();
        DataManager.Transitioned.DidShowStarterPack = false;

        Game.LoadScene(SceneName.MAIN_MENU_SCENE);
        List<bool> opened = [];
        for (var visit = 0; visit < 3; visit++)
        {
            if (visit > 0)
                ClimbAndLeaveTheTower();
            GameLoop.RunFor(3);
            // The return from the tower goes back to its page, which stands over the menu.
            opened.Add(Stack.Contains(ModalId.STARTER_PACK_MODAL));
            ScreenNavigator.Instance.PopAllModals();
            GameLoop.RunFor(1);
        }

        Assert.Equal([true, false, false], opened);
    }

    /// <summary>
    /// The starter pack came in the run behind its lesson, not yet offered, and the player opened it from its button:
    /// buying and claiming it refresh its button, and once he closes it it does not come up again by itself.
    /// </summary>
    [Fact]
    public void The_starter_pack_the_player_opened_and_closed_does_not_open_again_by_itself()
    {
        CompleteChapters(3);
        SkipAllButTheSales();
        Game.LoadScene(SceneName.MAIN_MENU_SCENE);
        GameLoop.RunFor(3);
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(1);
        DataManager.Transitioned.DidShowStarterPack = false;

        Game.Tap("menu_starter_pack");
        GameLoop.RunFor(1);
        Game.Tap("starter_pack_card/buy");
        GameLoop.RunFor(1);
        Game.Tap("confirm");
        GameLoop.RunFor(2);
        Game.Tap("starter_pack_card/claim");
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.STARTER_PACK_MODAL], Stack);

        Game.Tap("close");
        GameLoop.RunFor(3);
        Assert.Empty(Stack);
        Messenger.Publish(new RefreshStarterPackMessage());
        GameLoop.RunFor(3);
        Assert.Empty(Stack);
    }

    /// <summary>
    /// The player reached the starter pack's button before the window came up by itself, his pointer on its way there
    /// as the menu came up: he has seen it, and once he closes it the window that waited for its turn does not follow.
    /// </summary>
    [Fact]
    public void The_starter_pack_opened_from_its_button_before_its_turn_does_not_come_again_once_closed()
    {
        CompleteChapters(3);
        SkipAllButTheSales();
        DataManager.Transitioned.DidShowStarterPack = false;
        SceneManager.LoadScene(SceneName.MAIN_MENU_SCENE);
        for (var frame = 0; frame < 60 * 5 && !Game.CanTap("menu_starter_pack"); frame++)
        {
            Input.FeedPointerMove(new(300 + frame % 60 * 4, 900));
            GameLoop.Step();
        }
        Assert.True(LaunchQueue.Instance.Holds(ModalId.STARTER_PACK_MODAL));

        Game.Tap("menu_starter_pack");
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.STARTER_PACK_MODAL], Stack);
        Game.Tap("close");
        GameLoop.RunFor(3);
        Assert.Empty(Stack);
    }

    /// <summary>
    /// A sale that a balance running out started asks whether the player is out: back on the battle tab it opens by
    /// itself only while he still is, and otherwise waits in the Offers button.
    /// </summary>
    [Theory]
    [InlineData(FlashSaleType.FlashSaleDeforest, ResourceType.Axe, 0, true)]
    [InlineData(FlashSaleType.FlashSaleDeforest, ResourceType.Axe, 9, false)]
    [InlineData(FlashSaleType.FlashSaleEnergy, ResourceType.Energy, 3, true)]
    [InlineData(FlashSaleType.FlashSaleEnergy, ResourceType.Energy, 40, false)]
    public void A_sale_that_asks_whether_the_player_is_out_opens_by_itself_only_while_he_is(
        FlashSaleType sale,
        ResourceType balance,
        long held,
        bool opens
    )
    {
        CompleteChapters(3);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        GameLoop.RunFor(2);
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(1);
        SkipAllButTheSales();
        Local.AddFlashSalePacks(sale);
        var pack = Config.GetIAPFlashSaleConfigItemsByGroup(sale)[0];
        Assert.True(Local.IsActiveShowFlashSale(pack));
        Local.SetResource(balance, 0, held);

        Game.Tap("tab_battle");
        GameLoop.RunFor(3);

        Assert.Equal(opens ? [ModalId.FLASH_SALE] : [], Stack);
        Assert.True(Local.GetFlashSaleRemainingTime(pack.UniquePackId) > 0, "the sale runs on, in the Offers button");
    }

    /// <summary>
    /// A pointer that moves over the menu is on its way to a button, even as the menu comes up: the window waits until
    /// it rests, where it came up under the click that followed and took it.
    /// </summary>
    [Fact]
    public void A_window_the_menu_opens_by_itself_waits_while_the_pointer_moves_over_the_menu()
    {
        CompleteChapters(3);
        SkipAllButTheSales();
        DataManager.Transitioned.DidShowStarterPack = false;
        SceneManager.LoadScene(SceneName.MAIN_MENU_SCENE);

        for (var frame = 0; frame < 3 * 60; frame++)
        {
            Input.FeedPointerMove(new(300 + frame % 60 * 8, 900));
            GameLoop.Step();
        }
        Assert.Empty(Stack);

        GameLoop.RunFor((float)LaunchQueue.SETTLE_SECONDS + 0.5f);
        Assert.Equal([ModalId.STARTER_PACK_MODAL], Stack);
    }

    private void ClimbAndLeaveTheTower()
    {
        Game.Tap("menu_challenge");
        Game.Tap("tower_challenge_card");
        Game.Tap("mode_fight");
        Game.WaitForScene(SceneName.TOWER_CHALLENGE_SCENE);
        Game.FightUntil(() => BaseGameplayFlowUtils.IsBattleRunning, 60);
        foreach (var button in (string[])["pause", "battle_leave", "Confirm", "continue"])
            Game.Tap(button);
        Game.WaitForScene(SceneName.MAIN_MENU_SCENE);
    }
}
