/*
 * Checks how the main menu answers requests to go to a tab, by tap, by shortcut or by a published
 * quest message. Locked tabs refuse with a toast and leave the battle tab in place; open ones
 * close the windows above them.
 */
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class MenuRouteTests : MenuTest
{
    [Fact]
    public void A_locked_tab_says_what_opens_it_and_a_request_for_the_shop_fares_no_better()
    {
        Game.OpenMenu();
        Tap("tab_chests");
        AssertTold("chests_unlock_info");
        ResourceShortcuts.OpenShop();
        AssertTold("shop_unlock_info");
        Assert.Equal((ButtonTabType.Battle, true), (CurrentTab, Tabs[ButtonTabType.Battle].IsActive));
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
        Tap("menu_settings");

        // The settings window is open at this point, so a null TopWindow afterwards shows that the
        // route closed it.
        GoTo(action);
        Assert.Equal((tab, null), (CurrentTab, TopWindow));
        Assert.Null(Stage.Scene.FindAll<HeroEntity>().Find(hero => hero.ActiveInTree));

        // The way back must bring the hero into the world again, not just switch the tab.
        GoTo(GameActionType.CompleteChapter);
        Assert.True(Game.CanTap("fight"));
        Assert.NotNull(((MainMenuScene)Stage.Scene).World.MainHeroEntity);
    }

    private static void GoTo(GameActionType action)
    {
        // The message only asks for the move; the frames after it let the change of tab finish
        // before a test looks.
        Messenger.Publish(new GoToQuestMessage(action));
        GameLoop.RunFor(0.4f);
    }
}
