using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class MenuPopupTests : BootedGame
{
    private static ScreenNavigator Navigator => ScreenNavigator.Instance;

    /// <summary>Two sales running and not yet shown, today's check-in unclaimed, and the starter pack not yet offered.</summary>
    private void MakeEveryPopupDue()
    {
        CompleteChapters(3);
        Game.SkipLessons();
        DataManager.Transitioned.DidShownDailyCheckIn = DataManager.Transitioned.DidShowStarterPack = false;
        foreach (var pack in Config.GetIAPFlashSaleConfigItems())
            Local.RemoveFlashSaleShown(pack.UniquePackId);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleEnergy);
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleDeforest);
    }

    [Fact]
    public void The_launch_popups_come_one_at_a_time_in_order_each_once_the_one_before_has_closed()
    {
        MakeEveryPopupDue();
        var sales = Config.GetIAPFlashSaleConfigItems().Count(Local.IsActiveShowFlashSale);
        Assert.Equal(2, sales);

        Game.OpenMenu(withLessons: true);
        var seen = new List<string>();
        for (var turn = 0; turn < 6; turn++)
        {
            GameLoop.RunFor(2);
            Assert.True(
                Navigator.Modals.Count <= 1,
                string.Join(", ", Navigator.Modals.Select(modal => modal.Address))
            );
            if (Navigator.Modals is not [var top])
                break;
            seen.Add(top.Address!);
            Game.Press(Key.Escape);
        }

        // The second sale waits for the next run of the list, at the next visit to the battle tab.
        Assert.Equal([ModalId.FLASH_SALE, ModalId.DAILY_CHECKIN_MODAL, ModalId.STARTER_PACK_MODAL], seen);
        MenuPopups.ShowListFlashSaleModalsAsync().Forget();
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.FLASH_SALE], Navigator.Modals.Select(modal => modal.Address));
        Assert.All(
            Config.GetIAPFlashSaleConfigItems().Where(Local.IsActiveShowFlashSale),
            pack => Assert.True(Local.IsFlashSaleShown(pack.UniquePackId))
        );
    }

    [Fact]
    public void A_popup_waits_for_a_window_that_the_player_opened_and_comes_once_it_has_closed()
    {
        MakeEveryPopupDue();
        DataManager.Transitioned.DidShownDailyCheckIn = true;
        foreach (var pack in Config.GetIAPFlashSaleConfigItems())
            Local.AddFlashSaleShown(pack.UniquePackId);
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.Empty(Navigator.Modals);

        ScreenNavigator.Open(ModalId.SETTING);
        DataManager.Transitioned.DidShowStarterPack = false;
        MenuPopups.ShowStarterPack();
        MenuPopups.ShowStarterPack();
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.SETTING], Navigator.Modals.Select(modal => modal.Address));

        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.STARTER_PACK_MODAL], Navigator.Modals.Select(modal => modal.Address));
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Empty(Navigator.Modals);
    }
}
