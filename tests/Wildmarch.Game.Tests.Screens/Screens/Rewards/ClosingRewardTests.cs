using Wildmarch.Screens.Events;
using Wildmarch.Screens.Rewards;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Rewards;

/// <summary>A press while a reward screen fades out reaches what lies beneath, but for a double click's second half.</summary>
public sealed class ClosingRewardTests : BootedGame
{
    public ClosingRewardTests() => Game.OpenMenu();

    /// <summary>The wheel's window under the prize of a spin, whose entrance is over.</summary>
    private (AdventureEventModal Window, PopupRewardCommonModal Prize) SpinAndWait()
    {
        Game.EnterSeason("event_adventure");
        Local.SetResource(AdventureWheel.Coin, 0, 10);
        ScreenNavigator.Open(ModalId.AdventureEventModal);
        GameLoop.RunFor(1);
        var window = Stage.Scene.FindAll<AdventureEventModal>().Single(modal => !modal.IsDestroyed);
        Game.Tap("adventure_draw_one");
        GameLoop.RunFor(0.5f);
        Game.Press(Key.Escape);
        GameLoop.RunFor(3);
        return (window, Stage.Scene.FindAll<PopupRewardCommonModal>().Single(modal => !modal.IsDestroyed));
    }

    private void TapToClose(PopupRewardCommonModal prize, Vector2 at)
    {
        Game.Tap(at);
        for (var frames = 0; !prize.IsClosing && frames < 100; frames++)
            GameLoop.Step();
        Assert.True(prize.IsClosing);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    public void A_press_on_the_back_arrow_as_the_prize_closes_closes_the_window(float after)
    {
        var (window, prize) = SpinAndWait();
        var back = Game.WaitFor("back").CanvasCenter;
        TapToClose(prize, Canvas.Size * new Vector2(0.5f, 0.9f));

        GameLoop.RunFor(after);
        Game.Tap(back);
        GameLoop.RunFor(1);

        Assert.True(window.IsDestroyed);
    }

    /// <summary>As late as a double click's second half may come, the prize's fade is long over.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.35f)]
    public void The_second_half_of_a_double_click_that_closed_the_prize_spins_nothing_beneath(float after)
    {
        var (window, prize) = SpinAndWait();
        var spin = Game.WaitFor("adventure_draw_one").CanvasCenter;
        var coins = Held(AdventureWheel.Coin);
        TapToClose(prize, spin);

        GameLoop.RunFor(after);
        Game.Tap(spin);
        GameLoop.RunFor(1);

        Assert.Equal((coins, false), (Held(AdventureWheel.Coin), window.IsSpinning));
    }
}
