/*
 * Checks that the energy window renews its free offer when the day changes while it stays open,
 * without being opened again.
 */
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Shop;

public sealed class EnergyWindowTests : MenuTest
{
    public EnergyWindowTests() => Game.OpenMenu();

    [Fact]
    public void A_used_up_offer_comes_back_when_the_day_turns_with_the_window_open()
    {
        Game.OpenWindow(ModalId.BUY_ENERGY);
        var free = (Button)CanvasInspector.Find("free")!;
        var energy = Held(ResourceType.Energy);

        // Two taps on an offer good for one: the final sum works only if this pair paid once. With
        // a gift of 5, the total is 5 here and 10 after the next day's tap.
        Tap("free", "free");
        Assert.Equal((false, true, false), (free.Interactable, free.GreyWhenDisabled, free.Grey));
        var gained = Held(ResourceType.Energy) - energy;

        // Moves the clock to one minute past the next midnight; at 15:00 that is 9 hours and 1
        // minute.
        Game.Clock.Advance(TimeManager.Time.Date.AddDays(1).AddMinutes(1) - TimeManager.Time);
        GameLoop.RunFor(2);
        Assert.True(free.Interactable && !free.Grey);
        Tap("free");
        Assert.Equal(2 * gained, Held(ResourceType.Energy) - energy);
    }
}
