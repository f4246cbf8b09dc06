/*
 * Checks the automatic walk over a deforest floor. DeforestAutoClear.Start and Resume hand out a
 * walk, and repeated Step calls tap closed cells in a set order until the floor is complete, the
 * tool runs out or another walk takes over. Floor, tools and the auto-play state are shared game
 * state, so the constructor puts the axe in hand and each test prepares what it needs before
 * starting.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.Deforest;

public sealed class DeforestAutoClearTests : BootedGame
{
    public DeforestAutoClearTests() => DeforestFloor.Select(Axe);

    [Fact]
    public void The_walk_follows_the_ranks_with_ties_in_reading_order()
    {
        var flat = new AutoDeforestGridData();
        // Position (i, j) in the ranks stands for cell (i + 1) * 10 + j + 1, so (0, 0) is 11 and
        // (5, 5) is 66.
        Assert.Equal(
            DeforestTools.Cells,
            flat.Ranks().SelectMany((row, i) => row.Select((_, j) => (i + 1) * 10 + j + 1))
        );
        Assert.All(flat.Ranks(), row => Assert.All(row, rank => Assert.Equal(0, rank)));

        var order = DeforestAutoClear.Order();
        Assert.Equal(36, order.Distinct().Count());
        Assert.Equal([11, 12, 13, 14, 15, 16, 26, 25], order.Take(8));
    }

    [Fact]
    public void The_walk_stops_on_a_complete_floor_without_spending_and_starts_again_on_the_next()
    {
        Local.SetStateFloorDeforest(true);
        Local.ResetFloorDeforest();
        Local.AddRewardDeforestMap(14, new ResourceData(Gem, 0, 10));
        Local.SetResource(Axe, 0, 20);

        var walk = DeforestAutoClear.Start();
        var taps = new List<int>();
        while (walk.Step() is { } step)
            taps.Add(step.Cell);

        // 11 clears 12, which the walk passes over; 13 leaves 14 for itself, which ends the floor.
        Assert.Equal([11, 13, 14], taps);
        // Three taps cost one axe each, 20 - 3 = 17; the cell passed over costs nothing.
        Assert.Equal(17, Held(Axe));
        Assert.True(DeforestAutoClear.OnAutoPlay);
        Assert.False(Local.IsPlayingDeforest());

        DeforestSpawner.LayOut();
        var next = DeforestAutoClear.Resume()!;
        // The finished walk must be out of date once a new one is handed out, or two walks could
        // claim the same floor.
        Assert.False(walk.IsCurrent);
        Assert.Equal(11, next.Step()!.Cell);
        Assert.Equal(16, Held(Axe));
    }

    [Fact]
    public void The_walk_ends_when_the_tool_runs_out_and_when_stopped_or_started_again()
    {
        DeforestSpawner.LayOut();
        Local.SetResource(Axe, 0, 0);

        var walk = DeforestAutoClear.Start();
        var step = walk.Step()!;
        // Running dry yields one last step with no use in it, and the steps after that are null.
        Assert.Null(step.Use);
        Assert.False(DeforestAutoClear.OnAutoPlay);
        Assert.Null(walk.Step());
        Assert.Null(DeforestAutoClear.Resume());

        Local.SetResource(Axe, 0, 5);
        var first = DeforestAutoClear.Start();
        var second = DeforestAutoClear.Start();
        Assert.Null(first.Step());
        DeforestAutoClear.Stop();
        Assert.Null(second.Step());
        Assert.Equal(5, Held(Axe));
    }
}
