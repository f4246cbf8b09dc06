using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class ClockSetBackNoticeTests : MenuTest
{
    private static string[] Stack => [.. ScreenNavigator.Instance.Modals.Select(modal => modal.Address!)];

    /// <summary>
    /// A launch with the device's clock a month ahead, and the next with it set right: the menu says, before the
    /// check-in, that the days played ahead stay played, how far ahead the game's calendar now runs and when the next
    /// gifts come. The launch after says nothing more.
    /// </summary>
    [Fact]
    public void A_launch_after_the_clock_was_set_back_a_month_tells_once_when_the_next_gifts_come()
    {
        CompleteChapters(3);
        Game.SkipLessons();
        Game.Restart();
        Game.Clock.Advance(TimeSpan.FromDays(30));
        Launch();
        Assert.DoesNotContain(ModalId.NOTIFICATION, Stack);

        Game.Restart();
        Game.Clock.Advance(-TimeSpan.FromDays(30) + TimeSpan.FromMinutes(5));
        Launch();
        var notice = Assert.IsType<PopupNotificationModal>(TopWindow);
        var nextGifts = (ResetTimes.NextDay - TimeManager.NowInSeconds).ToStringTimerTwo();
        Assert.Equal(Tr("clock_set_back_title"), notice.Data.Title);
        Assert.Equal(
            Tr("clock_set_back_days_ahead", "29d 23h", Tr("clock_set_back_days", 30), nextGifts),
            notice.Data.Content
        );
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Assert.Equal([ModalId.DAILY_CHECKIN_MODAL], Stack);

        Game.Restart();
        Launch();
        Assert.DoesNotContain(ModalId.NOTIFICATION, Stack);
    }

    private void Launch()
    {
        Game.Launch();
        GameLoop.RunUntil(() => MainMenuScreen.IsInitSuccess && !SceneManager.Instance.IsLoaderScreenShowing, 60);
        GameLoop.RunFor(2);
    }
}
