using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Battle;

/// <summary>The guide asks for the speed button at the start of a battle, and the battle waits for it.</summary>
public sealed class SpeedLessonTapTests : OnScreenBattle
{
    /// <summary>
    /// A press on the button she speaks of, while her words are still typed or once they are, is the press she asks:
    /// it opens the offer at once, where it only put her away before and left the battle waiting on a second press.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_press_on_the_speed_button_under_her_words_opens_the_offer(float after)
    {
        EnterToTheSpeedLesson();
        GameLoop.RunFor(after);
        Assert.Equal(after == 0, Guide.IsDialogTyping);

        Game.Tap(Screen.Speed.Button.CanvasCenter);
        GameLoop.RunFor(1);

        Assert.True(Game.Shows("free"));
        Assert.False(Guide.IsShowDialog);
        Tap("free");
        GameLoop.RunFor(1);
        Assert.Equal(1.5f, Time.Scale);
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.FreeX2Speed));
        Assert.False(Guide.IsShowing);
    }

    /// <summary>
    /// Her words promise what the offer gives: the speed for as long as a free period lasts, and how many are free,
    /// where she said only that the first few were on her and the window then spoke of minutes.
    /// </summary>
    [Fact]
    public void Her_words_promise_what_the_offer_gives()
    {
        EnterToTheSpeedLesson();
        GameLoop.RunFor(2);
        var said = Guide.DialogText;

        Game.Tap(Screen.Speed.Button.CanvasCenter);
        GameLoop.RunFor(1);

        var rules = DataManager.Config.GetX2SpeedConfigItem();
        var offered = Tr("free_x2_speed_desc", SpeedBoostTrials.Seconds(SpeedTrial.Free) / 60);
        Assert.True(Game.Shows(offered));
        Assert.Contains(offered, said, StringComparison.Ordinal);
        Assert.Contains($"first {rules.X2FreeNumber} ", said, StringComparison.Ordinal);
    }

    /// <summary>While she speaks the battle already waits on the button, and it stays in the light.</summary>
    [Fact]
    public void The_button_she_asks_for_is_lit_while_she_speaks()
    {
        EnterToTheSpeedLesson();
        GameLoop.RunFor(1);

        Assert.Equal(Screen.Speed.Button, Guide.DialogAbout);
        Assert.Equal(0, Time.Scale);
    }

    /// <summary>A press elsewhere while she speaks still only finishes her words or puts her away.</summary>
    [Fact]
    public void A_press_beside_the_button_only_puts_her_away()
    {
        EnterToTheSpeedLesson();
        GameLoop.RunFor(2);

        Game.Tap(Canvas.Size / 2);
        GameLoop.RunFor(1);

        Assert.False(Guide.IsShowDialog);
        Assert.False(Game.Shows("free"));
        Assert.Equal(Screen.Speed.Button, Guide.Target);
    }

    /// <summary>Speaking of the speed button, the guide stands clear of the hero, where she once stood over him.</summary>
    [Fact]
    public void The_guide_stands_clear_of_the_hero()
    {
        EnterToTheSpeedLesson();
        GameLoop.RunFor(1);

        var hero = Camera.Main.BoundsToScreenRect([TransformUtility.CalculateBounds(Hero)]);
        var (guide, _) = Guide.DialogPlace;
        Assert.False(guide.Overlaps(hero), $"the guide {guide} over the hero {hero}");
    }
}
