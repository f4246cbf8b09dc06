using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens;

public sealed class RateUsTests : WidgetTest
{
    [Theory]
    [InlineData("rate_us_later", 2)]
    [InlineData("rate_us_now", (int)RateUsStatus.DONE)]
    public void A_winner_is_asked_for_a_review_once(string answer, int stored)
    {
        Game.SkipLessons().SkipModeLessons();
        Local.SaveRateUsStatus((int)RateUsStatus.NOT_YET);
        Local.SetChapterHighestPlay(1);
        DataManager.Transitioned.DidWinInSessions = true;
        Game.OpenMenu(withLessons: true);

        Tap(answer);
        MenuPopups.CheckShowRateUs();
        Assert.Empty(ScreenNavigator.Instance.Modals);
        Assert.Equal(stored, PlayerService.Instance.Player.BasicInfo.RatUsState);
    }
}
