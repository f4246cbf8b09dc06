/*
 * Checks how a deforest floor is laid out and how axes grow back. DeforestSpawner.Start builds a
 * new floor when none is in play or the one in play holds no rewards, and otherwise returns the
 * saved one with its opened cells kept. The axe test sets a count and a period start, then lets
 * AxeRegrowth.Settle decide whether the period idles or runs.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.Deforest;

public sealed class DeforestSpawnerTests : BootedGame
{
    [Fact]
    public void A_new_floor_hides_as_many_rewards_as_its_room_in_distinct_cells_and_is_rebuilt_the_same()
    {
        Rng.Seed(7);
        for (var i = 0; i < 40; i++)
        {
            var room = DeforestSpawner.Start();

            Assert.True(room.IsNew);
            Assert.Equal(Config.GetSlotsDeforestEventBy(room.RoomType), room.Rewards.Count);
            Assert.All(room.Rewards.Keys, cell => Assert.True(DeforestTools.IsCell(cell)));
            Assert.Empty(Local.GetClaimedDeforest());
            // One cell is opened before the second Start, so a rebuild that cleared the progress
            // would show.
            Local.SetClaimedDeforest(room.Rewards.Keys.First());

            var again = DeforestSpawner.Start();
            Assert.False(again.IsNew);
            Assert.Equal(room.RoomType, again.RoomType);
            Assert.Equal(room.Rewards.OrderBy(r => r.Key), again.Rewards.OrderBy(r => r.Key));
            Assert.Equal([room.Rewards.Keys.First()], Local.GetClaimedDeforest());
            // Ends the floor, or the next pass of the loop would resume it and find IsNew false.
            Local.SetStateFloorDeforest(false);
        }
    }

    [Fact]
    public void A_floor_in_play_with_no_rewards_is_laid_out_anew()
    {
        Local.SetStateFloorDeforest(true);
        Local.ResetFloorDeforest();
        Local.SetClaimedDeforest(11);

        var room = DeforestSpawner.Start();

        Assert.True(room.IsNew);
        Assert.NotEmpty(room.Rewards);
        Assert.Empty(Local.GetClaimedDeforest());
        Assert.True(DeforestFloor.IsPlaying);
    }

    [Fact]
    public void The_chosen_cells_are_distinct_and_never_more_than_the_grid()
    {
        Rng.Seed(3);
        Assert.Empty(DeforestSpawner.RandomlySelectCells(6, 0));
        var all = DeforestSpawner.RandomlySelectCells(6, 40);
        // Forty cells are asked of a 6 by 6 grid, so the choice has to end at 36 and not look for
        // more.
        Assert.Equal(36, all.Distinct().Count());
        Assert.All(all, cell => Assert.InRange(cell.Row, 1, 6));
    }

    [Fact]
    public void The_axe_period_idles_at_the_cap_and_starts_again_below_it()
    {
        Local.SetResource(Axe, 0, AxeRegrowth.Cap);
        Local.SetLastCooldownDeforest(TimeManager.Time.AddMinutes(-3));

        // At the cap Settle reports true and wipes the period start to MinValue. The three minutes
        // already gone are lost, so one axe below the cap the wait begins anew at its full length.
        Assert.True(AxeRegrowth.Settle());
        Assert.Equal(DateTime.MinValue, Local.GetLastCooldownDeforest());

        Local.SetResource(Axe, 0, AxeRegrowth.Cap - 1);
        Assert.False(AxeRegrowth.Settle());
        Assert.Equal(TimeManager.Time, Local.GetLastCooldownDeforest());
        var seconds = Config.GetCooldownAxeInSeconds(Local.GetSystemStat(StatType.AxeCountDownReduction));
        Assert.Equal((long)seconds, AxeRegrowth.SecondsToNext);
    }
}
