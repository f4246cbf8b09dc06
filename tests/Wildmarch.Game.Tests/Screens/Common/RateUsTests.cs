/*
 * Checks that a player who has won is asked for a rating on reaching the menu, and that either
 * answer is saved and keeps the question from coming back.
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

        Tap(answer);
        // Only the rating itself is answered with a message; putting it off has none to wait for.
        if (told is not null)
            Game.WaitFor(Tr(told), seconds: 1);
        // Asks again in the same session, with the win still noted: the saved answer alone must
        // hold the window back.
        MenuPopups.CheckShowRateUs();
        Assert.Empty(ScreenNavigator.Instance.Modals);
        Assert.Equal(stored, PlayerService.Instance.Player.BasicInfo.RatUsState);
    }
}
