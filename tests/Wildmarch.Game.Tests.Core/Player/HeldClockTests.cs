namespace Wildmarch.Tests.Players;

public sealed class HeldClockTests : PlayerTest
{
    /// <summary>
    /// The device's clock is set back between two starts, or while the game runs, and then time passes away from the
    /// game. The game's time never goes below what it had seen; time away makes up a set-back of up to a day, and a
    /// clock set back further leaves the game ahead of the device by whole days, for good, so that nobody waits.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0, 2)]
    [InlineData(false, 2, 1, 1)]
    [InlineData(false, 2, 3, 0)]
    [InlineData(true, 2, 3, 0)]
    [InlineData(false, 720, 0, 720)]
    [InlineData(false, 720, 12, 720)]
    [InlineData(false, 720, 48, 720)]
    [InlineData(true, 720, 48, 720)]
    public void The_game_time_never_goes_back_and_waits_out_a_day_at_most(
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

    /// <summary>
    /// The device's clock is set a month ahead for a launch, played on a few minutes, and then set right. Nothing comes
    /// twice, and the game runs ahead of the device by whole days for good: its day turns at midnight by the device's
    /// clock, and each real midnight renews it, whether the game is closed then or running.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_set_right_after_a_month_ahead_still_renews_the_day_at_each_real_midnight(bool whileRunning)
    {
        Game.Boot();
        Game.Restart();
        Game.Clock.Advance(TimeSpan.FromDays(30));
        Game.Boot();
        Give(ResourceType.Gem, 1);
        var renewed = TimeManager.NowInDays;
        Game.Advance(TimeSpan.FromMinutes(5));
        Give(ResourceType.Gem, 1);
        Game.Restart();
        Game.Clock.Advance(-TimeSpan.FromDays(30));
        Game.Boot();
        Assert.Equal(renewed, TimeManager.GetTimeInDays(Service.Player.PlayerData.DayResetTime));

        var device = Game.Clock.GetUtcNow();
        var afterMidnight = device.Date.AddDays(1).AddMinutes(1) - device;
        if (whileRunning)
        {
            Game.Advance(afterMidnight);
            GameLoop.RunFor(3);
        }
        else
        {
            Game.Restart();
            Game.Clock.Advance(afterMidnight);
            Game.Boot();
        }
        Assert.Equal(renewed + 1, TimeManager.GetTimeInDays(Service.Player.PlayerData.DayResetTime));
        Assert.Equal(30, (TimeManager.Time - Game.Clock.GetUtcNow().UtcDateTime).TotalDays, tolerance: 0.0001);
    }

    /// <summary>
    /// The device's clock is set back by a little over a day, three times in a row, a few seconds apart by the real clock,
    /// between starts or while the game runs: nothing real has passed, so the game's day does not move on, let alone
    /// three times.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_set_back_a_day_and_an_hour_does_not_bring_the_next_day(bool whileRunning)
    {
        Game.Boot();
        Give(ResourceType.Gem, 1);
        var day = TimeManager.NowInDays;
        var renewed = TimeManager.GetTimeInDays(Service.Player.PlayerData.DayResetTime);
        for (var i = 0; i < 3; i++)
        {
            if (whileRunning)
            {
                Game.Advance(TimeSpan.FromHours(-25));
                GameLoop.RunFor(3);
            }
            else
            {
                Game.Restart();
                Game.Clock.Advance(TimeSpan.FromHours(-25));
                Game.Boot();
            }
            GameLoop.RunFor(3);
        }
        Assert.Equal(
            (day, renewed),
            (TimeManager.NowInDays, TimeManager.GetTimeInDays(Service.Player.PlayerData.DayResetTime))
        );
    }

    /// <summary>
    /// A save from before the game's lead on the device was kept in whole days, made a day and a half ahead of the
    /// device: the game takes up the time it had seen, neither later nor on a later day.
    /// </summary>
    [Fact]
    public void A_save_with_a_lead_of_part_of_a_day_takes_up_the_time_it_had_seen()
    {
        Game.Boot();
        Give(ResourceType.Gem, 1);
        var ahead = TimeSpan.FromHours(36);
        var clock = Service.Player.PlayerData.Clock;
        (clock.Seen, clock.Lead, clock.Service) = (TimeManager.Time, (long)ahead.TotalSeconds, Constant.JAN1St1970);
        var (seen, renewed) = (clock.Seen, Service.Player.PlayerData.DayResetTime);
        Service.SaveToDevice();
        Game.Restart(crash: true);
        Game.Clock.Advance(-ahead);
        Game.Boot();

        Assert.InRange(TimeManager.Time, seen, seen.AddSeconds(10));
        Assert.Equal(renewed, Service.Player.PlayerData.DayResetTime);
        Assert.Equal(TimeSpan.FromDays(1), TimeManager.Lead);
    }
}
