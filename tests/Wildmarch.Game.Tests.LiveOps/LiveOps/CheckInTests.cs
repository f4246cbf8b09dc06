/*
 * Checks the daily check-in, where a row of days belongs to a numbered set and a finished row
 * leads to the next set. Tests begin a set, claim days and move the clock, since both the next
 * claim and the next row need a later day. A last test runs without server time, when claims are
 * refused.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps;

public sealed class CheckInTests : BootedGame
{
    [Fact]
    public void One_day_is_claimed_a_day_and_a_complete_row_starts_the_next_set()
    {
        var set = CheckInCycle.Begin();
        Assert.Equal(1, set);
        for (var day = 1; day <= CheckInCycle.RowLength; day++)
        {
            var gems = Held(ResourceType.Gem);
            // The day after is refused for two reasons in turn: before today's claim because a day
            // would be skipped, after it because tomorrow has not come.
            Assert.Equal("daily_checkin_need_claim_previous_day", CheckInCycle.Claim(day + 1, set).RefusalKey);
            var (granted, _) = CheckInCycle.Claim(day, set);
            Assert.NotNull(granted);
            Assert.Equal("daily_checkin_day_claimed", CheckInCycle.Claim(day, set).RefusalKey);
            // The last day has no following day in its row to wait for.
            if (day < CheckInCycle.RowLength)
                Assert.Equal("daily_checkin_come_back_tomorrow", CheckInCycle.Claim(day + 1, set).RefusalKey);
            Assert.Equal(day, CheckInCycle.ClaimedCount);
            Assert.Equal(granted.Sum(GemsIn), Held(ResourceType.Gem) - gems);
            // The row ends only on a later day.
            Assert.Equal(set, CheckInCycle.AdvanceRowIfComplete());
            PassToNextDay();
        }

        Assert.Equal(2, CheckInCycle.AdvanceRowIfComplete());
        Assert.Equal((0, CheckInDayState.Claimable), (CheckInCycle.ClaimedCount, CheckInCycle.StateOf(1)));
        // Asking again must not skip a set: the new row is not complete, so the number stays 2.
        Assert.Equal(2, CheckInCycle.AdvanceRowIfComplete());
    }

    /// <summary>
    /// At a launch the time service may answer before the clock has run the day's reset: the check-in opened or
    /// pressed then goes by the new day, where it found yesterday's gift claimed and today's not yet due.
    /// </summary>
    [Fact]
    public void A_day_begun_before_the_clock_has_renewed_it_is_claimed_as_a_new_day()
    {
        var set = CheckInCycle.Begin();
        Assert.NotNull(CheckInCycle.Claim(1, set).Granted);
        // Goes to one minute past the next midnight; from 12:00 that is 43,260 seconds.
        Pass((long)(TimeManager.Time.Date.AddDays(1).AddMinutes(1) - TimeManager.Time).TotalSeconds);

        Assert.Equal(set, CheckInCycle.AdvanceRowIfComplete());
        Assert.Equal(CheckInDayState.Claimable, CheckInCycle.StateOf(2));
        var (granted, refusal) = CheckInCycle.Claim(2, set);
        Assert.Equal((true, null), (granted is not null, refusal));
    }

    [Fact]
    public void A_player_who_claimed_before_sets_existed_starts_with_set_0()
    {
        // A claim recorded before any set has begun makes Begin return 0, where a new player gets
        // 1.
        Local.IncreaseClaimedDailyCheckIn();
        Assert.Equal(0, CheckInCycle.Begin());
    }

    [Fact]
    public void A_hero_that_is_already_active_comes_as_its_fragments()
    {
        var set = CheckInCycle.Begin();
        // Found before the hero is activated, because afterwards the day no longer offers a reward
        // of type Hero.
        var day = Enumerable
            .Range(1, CheckInCycle.RowLength)
            .First(day => CheckInCycle.RewardsOf(day, set).Any(reward => reward.ResourceType == ResourceType.Hero));
        var hero = CheckInCycle.RewardsOf(day, set).First(reward => reward.ResourceType == ResourceType.Hero);
        Local.ActiveHero($"{hero.ResourceId}");

        // Matched by id, as the type is what has changed.
        var converted = CheckInCycle.RewardsOf(day, set).First(reward => reward.ResourceId == hero.ResourceId);
        Assert.Equal(
            (ResourceType.HeroFragment, (long)Constant.HEROFRAGMENT_REPLACE_HERO),
            (converted.ResourceType, converted.ResourceNumber)
        );
        // The configuration must still list the hero, so the conversion may not write into the
        // shared reward data.
        Assert.Contains(
            Config.GetDailyCheckInConfig().Items[set].Days[day - 1].FreeResourceData,
            reward => reward.ResourceType == ResourceType.Hero
        );
    }

    private static long GemsIn(ResourceData reward) =>
        reward.ResourceType == ResourceType.Gem ? reward.ResourceNumber : 0;
}

/// <summary>
/// Boots with the clock not started, which leaves the check-in without server time; this needs its
/// own class because BootedGame's tests run with time available.
/// </summary>
public sealed class OfflineCheckInTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public OfflineCheckInTests() => _game.Boot(startClock: false);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Without_the_server_time_a_claim_changes_nothing()
    {
        Assert.Equal((null, "no_internet"), CheckInCycle.Claim(1, CheckInCycle.Begin()));
        Assert.Equal(0, CheckInCycle.ClaimedCount);
    }
}
