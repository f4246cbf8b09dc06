/*
 * Checks where a request made on the main menu ends: at a tab, at a window, back at the battle, or
 * at the words that say why a tab is locked. Chapter progress is set before the menu opens, and
 * decides what is unlocked. Most routes are then asked for by a message published through GoTo,
 * and the outcome is read from the current tab and the top window.
 */
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class MenuRouteTests : MenuTest
{
    [Fact]
    public void A_locked_tab_says_what_opens_it_and_a_request_for_the_shop_fares_no_better()
    {
        // No chapters are completed first, so both requests meet a locked tab and must leave the
        // player on Battle.
        Game.OpenMenu();
        Tap("tab_chests");
        AssertTold("chests_unlock_info");
        ResourceShortcuts.OpenShop();
        AssertTold("shop_unlock_info");
        Assert.Equal((ButtonTabType.Battle, true), (CurrentTab, Tabs[ButtonTabType.Battle].IsActive));
    }

    [Theory]
    [InlineData(ButtonTabType.Shop, UnlockChapters.Shop)]
    [InlineData(ButtonTabType.Equipment, UnlockChapters.Equipment)]
    [InlineData(ButtonTabType.Chests, UnlockChapters.Chests)]
    public void A_locked_tabs_words_name_the_chapter_that_opens_it(ButtonTabType tab, int chapter)
    {
        // Not a window that is itself still locked: the chapter is the one way every player has.
        var words = Tr($"{tab.ToString().ToLowerInvariant()}_unlock_info");
        // The space after the number matters: without it, words naming chapter 10 would pass for
        // chapter 1.
        Assert.Contains($"chapter {chapter} ", words);
    }

    [Theory]
    [InlineData(GameActionType.SkillTreeLevel, ButtonTabType.SkillTree)]
    [InlineData(GameActionType.MergeEquipment, ButtonTabType.Equipment)]
    [InlineData(GameActionType.OpenChest, ButtonTabType.Chests)]
    [InlineData(GameActionType.BuyResource, ButtonTabType.Shop)]
    public void A_route_to_a_tab_closes_the_windows_and_rests_the_battle(GameActionType action, ButtonTabType tab)
    {
        CompleteChapters(3);
        Game.OpenMenu();
        // Gives the route a window to close; otherwise the null top window below would prove
        // nothing.
        Tap("menu_settings");

        GoTo(action);
        Assert.Equal((tab, null), (CurrentTab, TopWindow));
        Assert.Null(Stage.Scene.FindAll<HeroEntity>().Find(hero => hero.ActiveInTree));

        GoTo(GameActionType.CompleteChapter);
        Assert.True(Game.CanTap("fight"));
        Assert.NotNull(((MainMenuScene)Stage.Scene).World.MainHeroEntity);
    }

    [Fact]
    public void No_route_ends_at_a_window_that_is_missing()
    {
        CompleteChapters(30);
        Game.SignIn().OpenMenu();
        foreach (var action in Enum.GetValues<GameActionType>())
        {
            GoTo(action);
            // Checked after each action, with its name in the text, so that a failure tells which
            // route raised the error.
            Assert.Empty(Game.TakeErrors().Select(error => $"{action}: {error}"));
        }
    }

    [Fact]
    public void Coming_back_from_a_dungeon_reopens_its_selector_once()
    {
        CompleteChapters(30);
        DataManager.Transitioned.BattleData = new(BattleType.PetDungeon, 0, null, null);
        Game.OpenMenu();
        Game.WaitFor(ModalId.PET_DUNGEON_SELECT);

        // This route closes the selector, and a second reopening would show as a top window.
        GoTo(GameActionType.CompleteChapter);
        Assert.Null(TopWindow);
    }

    [Fact]
    public void The_arena_needs_a_name_and_stays_shut_if_none_is_given()
    {
        CompleteChapters(30);
        Game.SignIn().OpenMenu();
        ArenaEntry.OnClickPvpArena();
        Tap("cancel");
        Assert.Null(TopWindow);

        ArenaEntry.OnClickPvpArena();
        Tap("set_player_name_placeholder");
        Input.FeedText("Wren");
        Tap("confirm");
        Game.WaitFor(ModalId.PVP_ARENA_MODAL);
    }

    private static void GoTo(GameActionType action)
    {
        Messenger.Publish(new GoToQuestMessage(action));
        // Callers assert straight after this, so the route's effects have to land within these 0.4
        // seconds.
        GameLoop.RunFor(0.4f);
    }
}
