/*
 * Covers a limited-time event played in rounds, using the collectible chest contest. Points make
 * tasks claimable, claiming all the tasks opens the round's prize, and claiming the prize starts
 * the next round with that round's points taken off. The constructor enters the season first,
 * since claims are refused outside it. Tests set the points directly, except the last, which earns
 * them by opening chests.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.LimitedTime;

public sealed class LimitedTimeRoundsTests : BootedGame
{
    /// <summary>
    /// Field initializers run before the base constructor, so creating this object must not depend
    /// on anything the base class sets up.
    /// </summary>
    private readonly LimitedTimeRounds _rounds = new(EventLimitedTimeType.CollectibleChest);

    public LimitedTimeRoundsTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_limited_collectible_chest");
    }

    private PlayerEventLimitedTime Record => _rounds.Record;

    private long PerRound => _rounds.Table!.PointPerRound;

    private void SetPoints(long points) =>
        Local.SetResource(EventLimitedTimePoint, _rounds.Clock.GetResourceId(), points);

    private LimitedEventTypeOneTaskData Task(int index) => _rounds.Tasks[index];

    [Fact]
    public void Reached_tasks_stay_in_table_order_and_a_claimed_one_moves_to_the_end()
    {
        // One point above the second task's threshold reaches the first two tasks and not the
        // third.
        SetPoints(Task(1).PointRequired + 1);

        Assert.Equal([true, true, false], _rounds.Listing().Take(3).Select(task => task.CanClaim));
        var reward = Task(0).Rewards[0];
        var before = Held(reward.ResourceType, reward.ResourceId);
        Assert.Equal(Task(0).Rewards, _rounds.ClaimTask(Task(0)));

        var listing = _rounds.Listing();
        Assert.Equal(Task(1).PointRequired, listing[0].PointRequired);
        Assert.Equal((Task(0).PointRequired, true), (listing[^1].PointRequired, listing[^1].IsClaimed));
        Assert.Equal(before + reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
    }

    [Fact]
    public void A_task_below_its_threshold_or_claimed_already_grants_nothing()
    {
        SetPoints(Task(0).PointRequired - 1);
        Assert.Empty(_rounds.ClaimTask(Task(0)));

        SetPoints(Task(0).PointRequired);
        Assert.NotEmpty(_rounds.ClaimTask(Task(0)));
        Assert.Empty(_rounds.ClaimTask(Task(0)));
        // A claimed task is recorded by its point threshold, which serves as its id.
        Assert.Equal([Task(0).PointRequired], Record.IdsClaimed);
    }

    // The shipped rounds: five of them, so at most four shares are taken off.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    public void Each_completed_round_takes_its_share_off_what_the_tasks_see_up_to_the_last_round(
        int roundClaimed,
        int sharesTaken
    )
    {
        Record.RoundClaimed = roundClaimed;
        // Nine rounds' worth of points exceeds the four shares that can be taken, so the cap
        // shows: with 5 rounds claimed the tasks see 250 + 5 * PerRound, not 250 + 4 * PerRound.
        SetPoints(250 + 9 * PerRound);

        Assert.Equal(250 + (9 - sharesTaken) * PerRound, _rounds.CurrentPoint);
    }

    [Fact]
    public void Every_round_pays_once_all_its_tasks_are_claimed_and_the_last_keeps_its_tasks_claimed()
    {
        var maxRound = _rounds.MaxRound;
        var prize = _rounds.RoundRewards[0];
        var before = Held(prize.ResourceType, prize.ResourceId);
        // Just enough for all the rounds: with five, the last sees 5 - 4 = 1 round's points, which
        // still reaches all of its tasks.
        SetPoints(maxRound * PerRound);

        for (var round = 1; round <= maxRound; round++)
        {
            Assert.Equal(round, _rounds.RoundShown);
            // The last task is held back to show that the round's prize stays shut while a single
            // task is unclaimed.
            foreach (var task in _rounds.Tasks.Take(_rounds.Tasks.Count - 1))
                Assert.NotEmpty(_rounds.ClaimTask(task));
            Assert.False(_rounds.CanClaimRound);
            Assert.Empty(_rounds.ClaimRound());
            Assert.NotEmpty(_rounds.ClaimTask(_rounds.Tasks[^1]));
            Assert.True(_rounds.HasClaimable);

            Assert.NotEmpty(_rounds.ClaimRound());
            Assert.Empty(_rounds.ClaimRound());
            Assert.Equal(round, Record.RoundClaimed);
        }

        Assert.Equal(maxRound, _rounds.RoundShown);
        Assert.True(_rounds.AreAllRoundsClaimed);
        // Earlier rounds clear the claimed tasks so that they can be claimed again; the last one
        // keeps them.
        Assert.Equal(_rounds.Tasks.Count, Record.IdsClaimed.Count);
        Assert.False(_rounds.HasClaimable);
        // The sum holds only while no task pays the same resource as the round's prize.
        Assert.Equal(before + maxRound * prize.ResourceNumber, Held(prize.ResourceType, prize.ResourceId));
    }

    [Fact]
    public void The_task_dot_stays_lit_for_a_round_s_prize_once_its_tasks_are_claimed_and_falls_with_the_claim()
    {
        var dot = _rounds.Clock.GetNotificationTask();
        SetPoints(PerRound);
        foreach (var task in _rounds.Tasks)
        {
            Assert.True(RedDots.IsLit(dot));
            _rounds.ClaimTask(task);
        }
        Assert.True(RedDots.IsLit(dot));

        // The claim takes the round's share off, leaving zero points, so no task of the next round
        // can relight the dot.
        _rounds.ClaimRound();

        Assert.False(RedDots.IsLit(dot));
    }

    [Fact]
    public void Claims_are_refused_once_the_season_is_over()
    {
        SetPoints(PerRound);
        // The cast drops the fraction of a second, and the added second makes up for it: 59.6 left
        // becomes 59 + 1 = 60, past the end.
        Pass((long)(_rounds.Clock.EndTime() - TimeManager.Time).TotalSeconds + 1);

        Assert.Empty(_rounds.ClaimTask(Task(0)));
        Assert.Empty(Record.IdsClaimed);
    }

    [Fact]
    public void Opening_chests_in_the_season_earns_the_points_that_the_tasks_count()
    {
        Local.SetResource(SilverChest, 0, 10);

        ChestOpening.Spend(SilverChest, 10);

        Assert.Equal(10L * Config.GetRewardPointsPerChest(SilverChest), _rounds.CurrentPoint);
        // The comparison binds tighter than the equality, so this checks that CanClaim agrees with
        // whether the threshold is reached.
        Assert.True(_rounds.Listing()[0].CanClaim == _rounds.CurrentPoint >= Task(0).PointRequired);
    }
}
