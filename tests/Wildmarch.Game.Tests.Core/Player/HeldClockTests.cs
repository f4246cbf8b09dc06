namespace Wildmarch.Tests.Players;

public sealed class HeldClockTests : PlayerTest
{
    /// <summary>
    /// The device's clock is set back between two starts, or while the game runs, and then time passes away from the
    /// game. The game's time never goes below what it had seen; time away makes up at most a day of the difference, and
    /// a clock set back further leaves the game ahead of the device by the rest, for good, so that nobody waits long.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0, 2)]
    [InlineData(false, 2, 1, 1)]
    [InlineData(false, 2, 3, 0)]
    [InlineData(true, 2, 3, 0)]
    [InlineData(false, 720, 0, 720)]
    [InlineData(false, 720, 12, 708)]
    [InlineData(false, 720, 48, 696)]
    [InlineData(true, 720, 48, 696)]
    public void The_game_time_never_goes_back_and_holds_back_at_most_a_day_of_time_away(
        bool whileRunning,
        int hoursSetBack,
        int hoursAway,
        int hoursAheadOfTheDevice
    )
    {
        Game.Boot();
        Give(ResourceType.Gem, 1);
        var seen = TimeManager.Time;
        if (whileRunning)
        {
            Game.Advance(TimeSpan.FromHours(-hoursSetBack));
            GameLoop.RunFor(1);
        }
        else
        {
            Game.Restart();
            Game.Clock.Advance(TimeSpan.FromHours(-hoursSetBack));
            Game.Boot();
        }
        Assert.InRange(TimeManager.Time, seen, seen.AddSeconds(10));

        Game.Restart();
        Game.Clock.Advance(TimeSpan.FromHours(hoursAway));
        Game.Boot();

        var ahead = TimeManager.Time - Game.Clock.GetUtcNow().UtcDateTime;
        Assert.Equal(hoursAheadOfTheDevice, ahead.TotalHours, tolerance: 0.01);
    }
}
