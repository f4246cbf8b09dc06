using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class ClockSetBackNoticeTests : MenuTest
{
    private static string[] Stack => [.. ScreenNavigator.Instance.Modals.Select(modal => modal.Address!)];

    /// <summary>
    /// A launch with the device's clock ahead, and the next with it set right, five minutes later: the menu says, before
    /// the check-in, that the time played ahead stays played, how the game's clock goes on and when the next gifts
    /// come. The five minutes that the game did not see are short of the month: it runs a day less ahead, and waits out
    /// the rest of that day. The launch after says nothing more.
    /// </summary>
    [Theory]
    [InlineData(30 * 24, "29d 23h", 29, "23h 54m")]
    [InlineData(3, "2h 54m", 0, "")]
    public void A_launch_after_the_clock_was_set_back_tells_once_when_the_next_gifts_come(
        int hoursAhead,
        string back,
        int daysAhead,
        string held
    )
    {
        CompleteChapters(3);
        Game.SkipLessons();
        Game.Restart();
        Game.Clock.Advance(TimeSpan.FromHours(hoursAhead));
        Launch();
        Assert.DoesNotContain(ModalId.NOTIFICATION, Stack);

        Game.Restart();
        Game.Clock.Advance(-TimeSpan.FromHours(hoursAhead) + TimeSpan.FromMinutes(5));
        Launch();
        var notice = Assert.IsType<PopupNotificationModal>(TopWindow);
        var nextGifts = TimeSpan.FromSeconds(ResetTimes.NextDay - TimeManager.NowInSeconds).ToStringDDHHMM();
        Assert.Equal(Tr("clock_set_back_title"), notice.Data.Title);
        Assert.Equal(
            daysAhead > 0
                ? Tr("clock_set_back_days_ahead_waits", back, Tr("clock_set_back_days", daysAhead), held, nextGifts)
                : Tr("clock_set_back_waits", back, nextGifts),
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
