using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Rewards;
using Wildmarch.Screens.Travel;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Travel;

public sealed class TravelAfterCollectTests : BootedGame
{
    /// <summary>
    /// Collect and then Set off a frame apart, as a quick mouse clicks: the trip's rewards were asked for while the
    /// collected ones stood in the same reward window, were dropped with the callback that ends the trip, and the
    /// travel window refused every press from then on. The trip's rewards come after the collected ones, and once they
    /// are put away the travel can be left.
    /// </summary>
    [Fact]
    public void A_trip_set_off_as_the_collected_rewards_come_up_shows_its_rewards_after_them_and_ends()
    {
        Game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        IdleIncome.StartNow();
        Game.Clock.Advance(TimeSpan.FromHours(2));
        Local.SetResource(ResourceType.Energy, 0, 100);
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(1);
        var travel = Assert.IsType<TravelModal>(ScreenNavigator.Instance.Modals.Last());
        var collect = Game.AimAt("idle_claim");
        var setOff = Game.AimAt("travel_start");

        Game.Tap(collect);
        Game.Tap(setOff);
        GameLoop.RunFor(1);
        Assert.True(Local.GetResource(ResourceType.Energy) < 100, "the trip did not set off");

        List<RewardModal> shown = [];
        for (var window = 0; window < 2; window++)
        {
            shown.Add(Assert.IsType<RewardModal>(ScreenNavigator.Instance.Modals.Last()));
            Game.Tap("claim");
            GameLoop.RunFor(1);
        }
        Assert.Equal(2, shown.Distinct().Count());
        Assert.Contains(shown[1].Data.Rewards, reward => reward.ResourceType == ResourceType.Gold);
        Assert.Same(travel, ScreenNavigator.Instance.Modals.Last());

        Game.Tap("close");
        GameLoop.RunFor(1);
        Assert.True(travel.IsDestroyed);
    }
}
