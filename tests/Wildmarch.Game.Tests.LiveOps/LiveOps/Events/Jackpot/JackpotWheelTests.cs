/*
 * Tests the jackpot wheel from the draw of a slot to the rewards its points unlock. A spin spends
 * tokens or a saved free spin, lands on a weighted slot and books points; the track then turns
 * points into steps that are claimed singly, all at once, or by mail after the season. The wheel's
 * state lives in the player's event record, which the constructor resets before each test.
 * Randomness comes from the shared Rng, which tests seed or replace before spinning.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.Jackpot;

public sealed class JackpotWheelTests : BootedGame
{
    private static PlayerEventJackPot Record => Player.Event.PlayerEventJackPot;

    public JackpotWheelTests() => (Record.LevelClaimed, Record.Free, Record.Multiplier) = (0, false, -1);

    [Fact]
    public void Thousands_of_spins_land_on_the_slots_by_their_weights_and_book_every_cost_and_point_once()
    {
        Rng.Seed(33);
        const int SPINS = 40_000;
        var slots = JackpotWheel.Slots;
        // Enough tokens to pay for all the spins, so free spins only leave a surplus and no spin
        // can be refused for lack of them.
        Local.SetResource(EventJackPotResource, 0, SPINS * JackpotWheel.Cost(2));
        var counts = new int[slots.Count];
        var (points, paid, free, freeWon) = (0L, 0L, 0, 0);

        for (var i = 0; i < SPINS; i++)
        {
            // Read before the spin, because the spin itself uses up a free one and may win
            // another.
            var wasFree = JackpotWheel.IsFree;
            var spin = JackpotWheel.Spin(2)!;
            counts[spin.Slot]++;
            points += spin.Points;
            Assert.Equal(wasFree, spin.WasFree);
            if (spin.WasFree)
                free++;
            else
                paid += JackpotWheel.Cost(2);
            if (spin.WonFree)
                freeWon++;
            Assert.Equal(JackpotWheel.Pays(slots[spin.Slot], 2), spin.Points);
            Assert.Equal(spin.Slot, JackpotWheel.SlotAt(spin.StopAngle, slots.Count));
        }

        var total = slots.Sum(slot => slot.Rate);
        foreach (var (index, slot) in slots.Index())
        {
            // A slot with a quarter of the weight expects 10,000 hits; its deviation is the root
            // of 10,000 * 0.75, about 87, so counts within about 433 pass.
            var expected = SPINS * slot.Rate / total;
            // Five standard deviations of a binomial count.
            var spread = 5 * Math.Sqrt(expected * (1 - slot.Rate / total));
            Assert.InRange(counts[index], expected - spread, expected + spread);
        }
        Assert.Equal(points, Held(EventJackPotPoint));
        Assert.Equal(SPINS * JackpotWheel.Cost(2) - paid, Held(EventJackPotResource));
        // Every free spin won is played next, except perhaps the last one won.
        Assert.Equal(freeWon, free + (JackpotWheel.IsFree ? 1 : 0));
    }

    [Fact]
    public void A_spin_is_refused_with_nothing_spent_when_the_tokens_are_short_or_every_step_is_claimed()
    {
        // A stake of 20 costs 400 tokens, so 350 falls short. Check gives the reason and Spin
        // returns null, leaving both tokens and points as they were.
        Local.SetResource(EventJackPotResource, 0, 350);

        Assert.Equal(JackpotRefusal.Lacking, JackpotWheel.Check(20));
        Assert.Null(JackpotWheel.Spin(20));
        Assert.Equal((350L, 0L), (Held(EventJackPotResource), Held(EventJackPotPoint)));

        Record.LevelClaimed = JackpotWheel.Table.LevelMax;
        Assert.Equal(JackpotRefusal.Done, JackpotWheel.Check(1));
        Assert.Null(JackpotWheel.Spin(1));
        Assert.Equal(350L, Held(EventJackPotResource));
    }

    [Fact]
    public void A_free_spin_won_at_a_stake_is_saved_with_it_and_after_a_restart_is_played_free_at_that_stake()
    {
        var freeSlot = JackpotWheel.Slots.ToList().FindIndex(slot => slot.AddSpin);
        // The source steers only one slot draw, so a fresh one is set before the second spin.
        Rng.Source = new SlotDraw(freeSlot);
        Local.SetResource(EventJackPotResource, 0, 400);

        var won = JackpotWheel.Spin(20)!;

        Assert.True(won.WonFree);
        Assert.Equal(0L, Held(EventJackPotResource));
        Game.Restart();
        Game.Boot();
        Assert.True(JackpotWheel.IsFree);
        Assert.Equal(20, JackpotWheel.Multipliers[JackpotWheel.SavedMultiplierIndex]);
        Rng.Source = new SlotDraw(0);

        // The stake of 1 asked for here is ignored: the free spin keeps the 20 it was won at,
        // costs nothing, and lands on a slot that gives no further spin.
        var played = JackpotWheel.Spin(1)!;

        Assert.Equal((true, 20, false), (played.WasFree, played.Multiplier, JackpotWheel.IsFree));
        Assert.Equal(won.Points + played.Points, Held(EventJackPotPoint));
        Assert.Equal(0L, Held(EventJackPotResource));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(24)]
    public void The_stop_angle_keeps_the_pointer_on_the_paid_slot_at_either_end_of_the_jitter(int slotCount)
    {
        // With 8 slots half a slot is 22.5 degrees and a fifth is 9, so the jitter may be at most
        // 13.5. With 2 slots the same sum would allow 54, and the cap of 25 decides instead.
        var jitter = JackpotWheel.MaxJitter(slotCount);
        Assert.True(jitter <= 25 && jitter < 180f / slotCount);
        // Clear of the lines by a fifth of a slot at least, wider than the pointer's half: it stood on the line.
        Assert.True(180f / slotCount - jitter >= 360f / slotCount * 0.2f - 0.001f, $"{jitter} of {360f / slotCount}");
        for (var slot = 0; slot < slotCount; slot++)
            foreach (var turn in new[] { -jitter, 0, jitter })
                Assert.Equal(slot, JackpotWheel.SlotAt(JackpotWheel.StopAngle(slot, slotCount, turn), slotCount));
        // Eight slots and the third from the top: ten turns and three slots, give or take the jitter.
        Assert.Equal(3735f, JackpotWheel.StopAngle(3, 8, 0));
    }

    [Fact]
    public void Seven_reached_steps_are_offered_at_once_and_four_are_claimed_one_by_one()
    {
        var track = JackpotWheel.Table.DataRewards;
        // Points for index 3 reach four steps, which is too few for the quick claim.
        Local.SetResource(EventJackPotPoint, 0, track[3].Point);
        Assert.False(JackpotWheel.Track.OffersQuickClaim);
        var first = track[0].Rewards[0];
        var before = Held(first.ResourceType, first.ResourceId);

        Assert.Equal(track[0].Rewards, JackpotWheel.Track.ClaimNext());
        Assert.Equal(1, JackpotWheel.Track.LevelClaimed);
        Assert.True(Held(first.ResourceType, first.ResourceId) > before);

        // Eight steps are now reached and one is claimed, so seven wait: indices 1 to 7, as the
        // range's end is exclusive.
        Local.SetResource(EventJackPotPoint, 0, track[7].Point);
        Assert.True(JackpotWheel.Track.OffersQuickClaim);
        var all = JackpotWheel.Track.ClaimAll();
        Assert.Equal(track[1..8].SelectMany(step => step.Rewards), all);
        Assert.Equal(8, JackpotWheel.Track.LevelClaimed);
        Assert.Empty(JackpotWheel.Track.ClaimAll());
        Assert.Empty(JackpotWheel.Track.ClaimNext());
        // Progress is measured from the last claimed step, so it restarts at zero out of the gap
        // to the next one.
        Assert.Equal((0L, (long)(track[8].Point - track[7].Point)), JackpotWheel.Track.Progress());
    }

    /// <summary>Draws the given slot of the shipped wheel first, and then the middle of every range.</summary>
    private sealed class SlotDraw(int slot) : Random
    {
        private bool _drawn;

        /// <summary>
        /// The first call aims at the middle of the slot's share of the weights. With rates 10, 30
        /// and 60, slot 1 gives (10 + 15) / 100 = 0.25, and a range of 0 to 1000 draws 250, inside
        /// that slot's 100 to 400. It works only if the wheel draws its slot before anything else
        /// calls this overload.
        /// </summary>
        public override int Next(int min, int maxExclusive)
        {
            if (_drawn)
                return (min + maxExclusive) / 2;
            _drawn = true;
            var slots = JackpotWheel.Slots;
            var total = slots.Sum(row => row.Rate);
            var below = slots.Take(slot).Sum(row => row.Rate);
            var share = (below + slots[slot].Rate / 2) / total;
            return min + (int)(share * (maxExclusive - min));
        }
    }

    [Fact]
    public void Two_trips_of_travel_pay_a_spin_and_one_spin_on_average_reaches_the_first_reward()
    {
        // Travel is where tokens come from: each trip draws an amount of the pool, and half the time twice.
        var pool = DataManager
            .Config.GetEventRankingTreasurePointConfig()
            .GetEventData(StageType.LuckyTreasure)
            .NumberPointEvent;
        // Half the trips pay once and half twice, so the mean factor is 0.5 * 1 + 0.5 * 2 = 1.5.
        var tokensPerTrip = pool.Average() * 1.5;
        var slots = JackpotWheel.Slots;
        // The mean payout at stake 1, each slot weighted by its rate; the first step must cost no
        // more than this.
        var pointsPerSpin = slots.Sum(slot => slot.Rate * JackpotWheel.Pays(slot, 1)) / slots.Sum(slot => slot.Rate);

        Assert.InRange(JackpotWheel.Cost(1) / tokensPerTrip, 1, 2);
        Assert.InRange(JackpotWheel.Table.DataRewards[0].Point, 1, pointsPerSpin);
    }

    /// <summary>
    /// Steps that the season's points reached and the player left unclaimed come by mail when the season ends, where
    /// they vanished with the points; the steps claimed, and those not reached, do not. A season that ends with nothing
    /// waiting sends no such mail.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Steps_reached_but_unclaimed_at_the_season_s_end_come_by_mail(bool leftWaiting)
    {
        Game.OpenMenu();
        Game.EnterSeason("event_jackpot");
        var track = JackpotWheel.Track;
        // Levels count from 1 here. Points for level 3 leave levels 2 and 3 waiting after one
        // claim, while points for level 1 leave none.
        Local.SetResource(EventJackPotPoint, 0, track.Table.GetRewardDataLevel(leftWaiting ? 3 : 1).Point);
        Assert.NotEmpty(track.ClaimNext());
        // The season and the mail count are noted before time moves, so the loop can tell when the
        // rollover has happened and only later mails are examined.
        var season = Record.LastSeason;
        var mails = Local.Mails.Count;

        var clock = EventManager.Instance.EventJackPotRemoteConfig;
        Game.Advance(clock.EndTime() - TimeManager.Time + TimeSpan.FromHours(1));
        SeasonRollover.InitEvent();
        GameLoop.RunUntil(() => Record.LastSeason != season, 30);

        Assert.Equal((0, 0L), (Record.LevelClaimed, Held(EventJackPotPoint)));
        var waiting = Local.Mails.Skip(mails).Where(mail => mail.TitleKey.StartsWith("jackpot_track_mail_")).ToList();
        if (!leftWaiting)
        {
            Assert.Empty(waiting);
            return;
        }
        var mail = Assert.Single(waiting);
        Assert.Equal(
            (
                (ResourceData[])
                    [.. track.Table.GetRewardDataLevel(2).Rewards, .. track.Table.GetRewardDataLevel(3).Rewards]
            )
                .Collapse()
                .Select(Kind),
            mail.Rewards.Select(Kind)
        );
    }

    /// <summary>
    /// Turns a reward into a tuple, so that rewards are compared by value and not by object.
    /// </summary>
    private static (ResourceType, int, long) Kind(ResourceData reward) =>
        (reward.ResourceType, reward.ResourceId, reward.ResourceNumber);
}
