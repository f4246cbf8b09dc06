/*
 * Follows the windows that the main menu opens by itself at launch: a flash sale, the daily
 * check-in and the starter pack. The tests prepare the player's data first, launch the menu, let
 * frames run and then read the navigator's stack of windows.
 */
using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class MenuPopupTests : BootedGame
{
    private static ScreenNavigator Navigator => ScreenNavigator.Instance;

    /// <summary>
    /// Addresses run from the bottom window to the top one, so Escape takes away the last entry.
    /// </summary>
    private static string[] Stack => [.. Navigator.Modals.Select(modal => modal.Address!)];

    /// <summary>Two sales running and not yet shown, today's check-in unclaimed, and the starter pack not yet offered.</summary>
    private void MakeEveryPopupDue()
    {
        CompleteChapters(3);
        Game.SkipLessons();
        DataManager.Transitioned.DidShownDailyCheckIn = DataManager.Transitioned.DidShowStarterPack = false;
        // A pack marked as shown would not be due, so the marks are cleared before the two sales
        // are added.
        foreach (var pack in Config.GetIAPFlashSaleConfigItems())
            Local.RemoveFlashSaleShown(pack.UniquePackId);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleEnergy);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleDeforest);
    }

    [Fact]
    public void The_launch_stacks_a_sale_the_check_in_above_it_and_the_starter_pack_on_top_and_the_second_sale_waits()
    {
        MakeEveryPopupDue();
        Assert.Equal(2, Config.GetIAPFlashSaleConfigItems().Count(Local.IsActiveShowFlashSale));

        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.FLASH_SALE, ModalId.DAILY_CHECKIN_MODAL, ModalId.STARTER_PACK_MODAL], Stack);

        // Each closes to show the one below; none comes again in this run of the game.
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.FLASH_SALE, ModalId.DAILY_CHECKIN_MODAL], Stack);
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.FLASH_SALE], Stack);
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Empty(Stack);
        // Both are asked for directly, yet nothing may open, as each was already shown in this
        // run.
        MenuPopups.ShowDailyCheckInModal(hasConnection: true);
        MenuPopups.ShowStarterPack();
        GameLoop.RunFor(2);
        Assert.Empty(Stack);

        // The second sale was refused while the first stood, and comes at the next run of the list.
        MenuPopups.ShowListFlashSaleModalsAsync().Forget();
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.FLASH_SALE], Stack);
        // The launch marked one sale as shown and this run marks the other, so both active packs
        // must now carry the mark.
        Assert.All(
            Config.GetIAPFlashSaleConfigItems().Where(Local.IsActiveShowFlashSale),
            pack => Assert.True(Local.IsFlashSaleShown(pack.UniquePackId))
        );
    }

    [Fact]
    public void A_launch_on_a_later_day_opens_that_day_s_check_in_under_the_starter_pack()
    {
        CompleteChapters(3);
        Game.SkipLessons();
        Local.SetLastTimeCheckIn();
        Local.IncreaseClaimedDailyCheckIn();
        // Today's claim has to be saved before the restart, or the next launch would not know of
        // it.
        Local.Save();

        Game.Restart();
        // The clock moves between restart and launch, so the game starts up on the new day. No
        // sale was added here, which leaves two windows in the stack.
        Game.Clock.Advance(TimeSpan.FromDays(1));
        Game.Launch();
        GameLoop.RunUntil(() => MainMenuScreen.IsInitSuccess && !SceneManager.Instance.IsLoaderScreenShowing, 60);
        GameLoop.RunFor(2);

        Assert.Equal([ModalId.DAILY_CHECKIN_MODAL, ModalId.STARTER_PACK_MODAL], Stack);
    }
}
