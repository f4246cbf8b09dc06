/*
 * Drives the main menu's request for a rating, from the stored state that makes it due to what the
 * player's answer leaves behind. Each test sets the progress, the rating status and the win of the
 * session first and opens the menu last, since opening it is what brings the question up.
 */
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens;

public sealed class RateUsTests : WidgetTest
{
    [Theory]
    [InlineData("rate_us_later", 2, null)]
    [InlineData("rate_us_now", (int)RateUsStatus.DONE, "rate_us_no_store")]
    public void A_winner_is_asked_for_a_review_once_and_a_rating_is_answered_in_words(
        string answer,
        int stored,
        string? told
    )
    {
        Game.SkipLessons().SkipModeLessons();
        PlayerChoices.SetRateUsStatus((int)RateUsStatus.NOT_YET);
        Local.SetChapterHighestPlay(1);
        DataManager.Transitioned.DidWinInSessions = true;
        Game.OpenMenu(withLessons: true);

        // A null message means that this answer has no words to wait for.
        Tap(answer);
        if (told is not null)
            Game.WaitFor(Tr(told), seconds: 1);
        // Asks again by hand with the answer stored: no window may open.
        MenuPopups.CheckShowRateUs();
        Assert.Empty(ScreenNavigator.Instance.Modals);
        Assert.Equal(stored, PlayerService.Instance.Player.BasicInfo.RatUsState);
    }

    /// <summary>The thanks for a rating is read on the menu before the day's check-in, due too, opens over it.</summary>
    [Fact]
    public void The_thanks_for_a_rating_is_read_before_the_next_window_of_the_launch_opens()
    {
        Game.SkipLessons().SkipModeLessons();
        PlayerChoices.SetRateUsStatus((int)RateUsStatus.NOT_YET);
        Local.ForceSetChapterCompletedHighest(3);
        Local.SetChapterHighestPlay(3);
        DataManager.Transitioned.DidWinInSessions = true;
        DataManager.Transitioned.DidShownDailyCheckIn = false;
        Game.OpenMenu(withLessons: true);

        Game.Tap("rate_us_now");
        var thanks = Tr("rate_us_no_store");
        // The thanks is gone by the time the check-in opens, so each frame is sampled and one
        // sighting is enough.
        var wasShown = false;
        for (var seconds = 0f; seconds < 6 && !IsOpen(ModalId.DAILY_CHECKIN_MODAL); seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            wasShown |= Game.Shows(thanks);
        }

        Assert.True(wasShown && IsOpen(ModalId.DAILY_CHECKIN_MODAL));
        Assert.False(Game.Shows(thanks));
    }
}
