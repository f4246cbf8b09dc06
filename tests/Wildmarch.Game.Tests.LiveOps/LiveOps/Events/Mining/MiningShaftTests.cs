using static Wildmarch.Definitions.ResourceType;
using Tile = Wildmarch.Definitions.MiningObjectType;

namespace Wildmarch.Tests.LiveOps.Events.Mining;

public sealed class MiningShaftTests : BootedGame
{
    // At depth 0 the screen's row 6 is the surface and row 7 the first row dug into.
    private const int SURFACE = 6;
    private const int BOTTOM = 7;

    private static PlayerEventMiningArea Record => Player.Event.PlayerEventMiningArea;

    public MiningShaftTests()
    {
        Local.RenewMineSeason();
        Local.SetResource(MiningPickaxe, 0, 10);
        Local.SetResource(MiningBomb, 0, 0);
        Local.SetResource(MiningDrill, 0, 0);
        Local.SetResource(MiningGemSilver, 0, 0);
    }

    /// <summary>Lays the surface and the rows below it, a letter a tile: '.' nothing, 'o' a bubble of ten silver ore,
    /// 'r' a rock, 'k' a rock over five silver ore, 'c' a chest of three openings, 'g' grass hiding a gold ore, 'G' a grass root. Unlaid rows are rock.</summary>
    private static MiningShaft Lay(string surface, params string[] below)
    {
        Record.MiningFirstRowDatas = Cells(surface);
        for (var module = 1; module <= 4; module++)
        {
            var rows = Enumerable.Range(0, 3).Select(i => below.ElementAtOrDefault((module - 1) * 3 + i) ?? "rrrrrr");
            Record.MiningModuleDatas[module] = new(module, Cells(string.Concat(rows)));
        }
        return MiningShaft.Open();
    }

    private static MiningAreaEventElementData[] Cells(string letters) =>
        [
            .. letters.Select(letter =>
                letter switch
                {
                    '.' => new MiningAreaEventElementData(Tile.None),
                    'o' => new(Tile.Bubble) { Reward = new(MiningGemSilver, 0, 10) },
                    'r' => new(Tile.Rock),
                    'k' => new(Tile.Rock) { Reward = new(MiningGemSilver, 0, 5) },
                    'c' => new(Tile.Chest) { ChestRewardQuantity = 3, Reward = new(MiningGemSilver, 0, 1) },
                    'g' => new(Tile.Grass) { Reward = new(MiningGemGold, 0, 1) },
                    'G' => new(Tile.GrassRoot),
                    _ => throw new ArgumentException($"No tile is written {letter}"),
                }
            ),
        ];

    private static ShaftCell At(int row, int column) => new(row, column);

    [Fact]
    public void A_pickaxe_clears_a_bubble_splits_a_rock_in_two_taps_and_opens_nothing_dark_or_without_a_pickaxe()
    {
        var shaft = Lay("orr.oo", "oooooo");

        var dug = shaft.Tap(At(SURFACE, 0));
        Assert.Equal([(At(SURFACE, 0), MiningHitKind.Cleared)], dug.Hits);
        Assert.Equal(
            (Tile.None, 9L, 10L),
            (shaft[At(SURFACE, 0)]!.MiningObjectType, Held(MiningPickaxe), Held(MiningGemSilver))
        );

        Assert.Equal(MiningHitKind.Cracked, shaft.Tap(At(SURFACE, 1)).Hits[0].Kind);
        Assert.Equal((Tile.RockBroken, 8L), (shaft[At(SURFACE, 1)]!.MiningObjectType, Held(MiningPickaxe)));
        Assert.Equal(MiningHitKind.Cleared, shaft.Tap(At(SURFACE, 1)).Hits[0].Kind);
        Assert.Equal((Tile.None, 7L), (shaft[At(SURFACE, 1)]!.MiningObjectType, Held(MiningPickaxe)));

        // The row below the surface is dark at first, and lit where it touches dug ground.
        Assert.False(shaft[At(BOTTOM, 5)]!.IsFree);
        Assert.Equal(MiningRefusal.Dark, shaft.Tap(At(BOTTOM, 5)).Refusal);
        Assert.True(shaft[At(BOTTOM, 0)]!.IsFree);

        Local.SetResource(MiningPickaxe, 0, 0);
        Assert.Equal(MiningRefusal.NoPickaxe, shaft.Tap(At(SURFACE, 4)).Refusal);
        Assert.Equal(Tile.Bubble, shaft[At(SURFACE, 4)]!.MiningObjectType);
        Assert.False(shaft.CanTap(At(SURFACE, 3)));
    }

    [Fact]
    public void A_chest_opens_once_a_tap_without_a_pickaxe_and_grass_costs_one_only_when_it_hides_something()
    {
        var shaft = Lay("c.g.G.", "......");
        Local.SetResource(MiningPickaxe, 0, 0);

        for (var tap = 0; tap < 3; tap++)
            Assert.Equal(MiningHitKind.ChestOpening, shaft.Tap(At(SURFACE, 0)).Hits[0].Kind);
        Assert.Equal(Tile.ChestOpened, shaft[At(SURFACE, 0)]!.MiningObjectType);
        // An emptied chest holds nothing more to show.
        Assert.Null(shaft[At(SURFACE, 0)]!.Reward);
        Assert.False(shaft.CanTap(At(SURFACE, 0)));
        Assert.True(Held(MiningGemSilver) >= 1);

        Local.SetResource(MiningPickaxe, 0, 2);
        var root = shaft.Tap(At(SURFACE, 4));
        Assert.Equal(
            (MiningHitKind.Root, Tile.GrassRoot, 2L),
            (root.Hits[0].Kind, shaft[At(SURFACE, 4)]!.MiningObjectType, Held(MiningPickaxe))
        );

        shaft.Tap(At(SURFACE, 2));
        Assert.Equal((1L, 1L), (Held(MiningPickaxe), Held(MiningGemGold)));
        var bare = shaft[At(SURFACE, 4)]!;
        bare.MiningObjectType = Tile.Grass;
        bare.Reward = null;
        shaft.Tap(At(SURFACE, 4));
        Assert.Equal(1L, Held(MiningPickaxe));
    }

    [Fact]
    public void A_bomb_reaches_two_steps_around_within_the_shaft_and_a_drill_its_whole_column()
    {
        Assert.Equal(13, MiningShaft.Area(MiningTool.Bomb, At(4, 2)).Count);
        Assert.Equal(
            [At(0, 0), At(0, 1), At(0, 2), At(1, 0), At(1, 1), At(2, 0)],
            MiningShaft.Area(MiningTool.Bomb, At(0, 0)).OrderBy(cell => cell.Row).ThenBy(cell => cell.Column)
        );
        Assert.All(
            MiningShaft.Area(MiningTool.Bomb, At(3, 3)),
            cell => Assert.InRange(Math.Abs(cell.Row - 3) + Math.Abs(cell.Column - 3), 0, 2)
        );
        Assert.Equal(
            Enumerable.Range(0, MiningShaft.ROWS).Select(row => At(row, 4)),
            MiningShaft.Area(MiningTool.Drill, At(6, 4))
        );
    }

    [Fact]
    public void A_tool_goes_only_onto_lit_open_ground_or_a_root_and_is_spent_only_when_its_area_answers()
    {
        var shaft = Lay("r.....", "......", "oooooo");
        Local.SetResource(MiningBomb, 0, 1);

        Assert.Equal(MiningRefusal.BadTarget, shaft.Use(MiningTool.Bomb, At(SURFACE, 0)).Refusal);
        Assert.Equal(MiningRefusal.NoTool, shaft.Use(MiningTool.Drill, At(SURFACE, 2)).Refusal);
        // Nothing but open ground in reach of the top rows: nothing is spent.
        Assert.Equal(MiningRefusal.Nothing, shaft.Use(MiningTool.Bomb, At(0, 3)).Refusal);
        Assert.Equal(1L, Held(MiningBomb));
    }

    [Fact]
    public void A_bomb_on_a_grass_root_hits_all_eight_around_it_the_root_stays_and_a_chest_gives_every_opening()
    {
        // The root stands in the second row below the surface, ringed by grass and a chest, under lit open ground.
        Lay("......", "ggc...", "gGg...", "ggg...");
        Record.RowDepth = 2;
        Local.SetResource(MiningBomb, 0, 1);
        var root = At(SURFACE, 1);
        var shaft = MiningShaft.Open();
        Assert.Equal(Tile.GrassRoot, shaft[root]!.MiningObjectType);

        var blast = shaft.Use(MiningTool.Bomb, root);

        Assert.True(blast.Done);
        Assert.Equal(0L, Held(MiningBomb));
        Assert.Contains(blast.Hits, hit => hit.Kind == MiningHitKind.Root);
        Assert.Contains(blast.Hits, hit => hit.Kind == MiningHitKind.ChestBlown);
        // Seven grass, three chest openings, and nothing from the root.
        Assert.Equal(10, blast.Rewards.Count);
        Assert.Equal(7L, Held(MiningGemGold));
    }

    [Fact]
    public void A_drill_clears_its_column_dark_tiles_and_rocks_included_and_the_shaft_goes_down()
    {
        var shaft = Lay("o.....", "rk....", "oo....");
        Local.SetResource(MiningDrill, 0, 1);
        Assert.False(shaft[At(BOTTOM, 1)]!.IsFree);

        var bore = shaft.Use(MiningTool.Drill, At(SURFACE, 1));

        Assert.True(bore.Done);
        Assert.Equal(0L, Held(MiningDrill));
        // A rock that a tool breaks gives what it held, rather than leave it on open ground for good.
        Assert.Equal(5L, Held(MiningGemSilver));
        Assert.True(bore.RowsAdded >= 1);
        Assert.Equal(bore.RowsAdded, MiningShaft.Depth);
    }

    [Fact]
    public void A_fall_through_empty_ground_adds_at_most_seven_rows_the_last_of_bubbles_and_a_restart_finds_it()
    {
        var shaft = Lay("o.....", ".rrrrr", ".rrrrr", ".rrrrr", ".rrrrr", ".rrrrr", ".rrrrr", ".rrrrr", ".rrrrr");

        var dig = shaft.Tap(At(SURFACE, 0));

        Assert.Equal(7, dig.RowsAdded);
        Assert.Equal((0, 7), (dig.DepthBefore, MiningShaft.Depth));
        Assert.All(
            shaft.Rows[^1],
            tile => Assert.Equal((Tile.Bubble, true, null), (tile.MiningObjectType, tile.IsFree, tile.Reward))
        );
        // Open ground above the bubbles lights them; the rocks beside the fall are lit by it.
        Assert.True(shaft[At(BOTTOM - 1, 1)]!.IsFree);

        Game.Restart();
        Game.Boot();
        var again = MiningShaft.Open();
        Assert.Equal(7, MiningShaft.Depth);
        Assert.Equal(
            shaft.Rows.Select(row => row.Select(tile => tile.MiningObjectType)),
            again.Rows.Select(row => row.Select(tile => tile.MiningObjectType))
        );
        Assert.True(again[At(BOTTOM - 1, 1)]!.IsFree);
    }

    [Fact]
    public void Digging_beside_the_bottom_without_opening_it_adds_no_row_but_lights_what_touches_open_ground()
    {
        var shaft = Lay("oo....", "rorrrr", "rrrrrr");

        var dig = shaft.Tap(At(SURFACE, 0));

        Assert.Equal(0, dig.RowsAdded);
        Assert.True(shaft[At(BOTTOM, 0)]!.IsFree);
        shaft.Tap(At(SURFACE, 1));
        Assert.True(shaft.Tap(At(BOTTOM, 1)).RowsAdded >= 1);
    }

    [Fact]
    public void One_claim_takes_every_reached_depth_reward_and_a_second_takes_nothing()
    {
        var steps = Config.GetMiningAreaEventConfig().ProgressRewardsData;
        Record.RowDepth = steps[2].RowLevel - 1;
        var shown = MiningShaft.ShownDepth;
        Assert.True(MiningDepthRewards.CanClaim(shown));
        Assert.True(MiningDepthRewards.Step(2).Reached(shown));
        Assert.False(MiningDepthRewards.Step(3).Reached(shown));

        var bombs = Held(MiningBomb);
        Assert.Equal(3, MiningDepthRewards.ClaimAll());
        Assert.Equal(0, MiningDepthRewards.ClaimAll());
        Assert.False(MiningDepthRewards.CanClaim(shown));
        Assert.Equal(
            steps
                .Take(3)
                .Where(step => step.ProgressRewardData.ResourceType == MiningBomb)
                .Sum(step => step.ProgressRewardData.ResourceNumber),
            Held(MiningBomb) - bombs
        );
        // A new player's column: two blanks above the first step.
        Record.RowDepth = 0;
        Record.CheckPointClaimed.Clear();
        var column = MiningDepthRewards.Column(1);
        Assert.Equal([-2, -1], column.TakeLast(2).Select(step => step.Index).Reverse());
        Assert.Equal(1f, column[^1].Fill(1));
    }

    [Fact]
    public void The_view_stands_still_while_the_bottom_row_is_in_it_and_then_goes_down_a_page()
    {
        // One row of open air over the surface at first; from six rows down it moves four rows at a time.
        Assert.Equal(
            [-1, -1, -1, 3, 3, 3, 3, 7, 7, 95, 95],
            new[] { 0, 1, 5, 6, 7, 8, 9, 10, 13, 98, 101 }.Select(MiningShaft.TopInView)
        );
        for (var depth = 0; depth < 200; depth++)
        {
            var top = MiningShaft.TopInView(depth);
            // The rows in play run from six above the depth to the one below it: none of them leaves the view's
            // foot, and no row that has left them is shown at its head.
            Assert.InRange(depth + 1, top, top + MiningShaft.ROWS - 1);
            Assert.True(top >= depth - (MiningShaft.ROWS - 2));
            Assert.InRange(MiningShaft.TopInView(depth + 1) - top, 0, MiningShaft.PAGE);
        }
    }

    [Fact]
    public void The_scroll_waits_a_tenth_then_takes_four_tenths_a_row_and_counts_the_depth_with_it()
    {
        var scroll = new ShaftScroll(7, 1, 8);
        scroll.Advance(0.1f);
        Assert.Equal((0f, 1f), (scroll.Scrolled, scroll.ShownDepth));
        scroll.Advance(1.4f);
        Assert.Equal(3.5f, scroll.Scrolled, 3);
        scroll.Advance(1.4f);
        Assert.True(scroll.Done);
        Assert.Equal((7f, 8f), (scroll.Scrolled, scroll.ShownDepth));

        var none = new ShaftScroll(0, 3, 3);
        none.Advance(0.1f);
        Assert.True(none.Done);

        // A page of four rows for one of depth goes twice as fast as the depth would.
        var page = new ShaftScroll(4, 6, 7);
        page.Advance(0.85f);
        Assert.False(page.Done);
        page.Advance(0.1f);
        Assert.True(page.Done);
        Assert.Equal((4f, 7f), (page.Scrolled, page.ShownDepth));
        var still = new ShaftScroll(0, 2, 3);
        still.Advance(0.3f);
        Assert.Equal(0f, still.Scrolled);
        Assert.False(still.Done);
    }

    [Fact]
    public void After_a_descent_the_bars_fill_a_row_every_035_s_and_a_step_passed_moves_the_filling_on()
    {
        // The first step lies at 25 m: three rows from 24 m pass it.
        var descent = new DepthColumnDescent(24, 27, current: 0);
        descent.Advance(0.1f);
        Assert.Equal((24f, 1, 0), (descent.FillDepth, descent.Current, descent.Slides));
        descent.Advance(0.35f);
        Assert.Equal(25f, descent.FillDepth, 3);
        Assert.True(MiningDepthRewards.Step(0).Fill(descent.FillDepth) == 1);
        descent.Advance(0.35f);
        Assert.Equal(26f, descent.FillDepth, 3);
        Assert.False(descent.Done);
        descent.Advance(0.35f);
        Assert.True(descent.Done);
        Assert.Equal((27f, 1, 0f), (descent.FillDepth, descent.Current, descent.Slid));
    }

    [Theory]
    [InlineData(74, 76, 2, 0)]
    [InlineData(99, 101, 3, 1)]
    [InlineData(124, 126, 4, 1)]
    public void From_the_fourth_step_on_each_step_passed_slides_the_column_up_one_step_over_a_second(
        int from,
        int to,
        int current,
        int slides
    )
    {
        var descent = new DepthColumnDescent(from, to, current);
        descent.Advance(0.6f);
        Assert.Equal((current + 1, slides), (descent.Current, descent.Slides));
        Assert.Equal(slides * 0.5f, descent.Slid, 3);
        descent.Advance(0.5f);
        Assert.True(descent.Done);
        Assert.Equal(slides, descent.Slid, 3);
    }

    [Fact]
    public void A_descent_begun_while_the_column_slides_lets_the_slide_go_on_from_where_it_had_got_to()
    {
        var first = new DepthColumnDescent(99, 100, current: 3);
        first.Advance(0.6f);
        Assert.Equal((1, 0.5f), (first.Slides, first.Slid));

        // Counted from where the first leaves the column: half a step still to go, in the half second left.
        var next = first.Then(100, 101);
        Assert.Equal((4, 0, -0.5f), (next.Current, next.Slides, next.Slid));
        next.Advance(0.25f);
        Assert.Equal(-0.25f, next.Slid, 3);
        next.Advance(0.25f);
        Assert.Equal(0f, next.Slid, 3);
        Assert.True(next.Done);
    }
}
