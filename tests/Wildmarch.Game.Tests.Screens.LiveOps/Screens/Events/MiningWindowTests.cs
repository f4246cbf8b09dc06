/*
 * Checks the mining event in two ways. MiningWindowTests plays the whole window over a shaft laid
 * out by its constructor, so that each blow has a known outcome. MiningFrameTests puts only the
 * depth column and the hit effects on a bare layer, where positions and allocations can be
 * measured without the menu. Both advance the game by hand, and their checks depend on the exact
 * times between steps.
 */
using SkiaSharp;
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;
using Tile = Wildmarch.Definitions.MiningObjectType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class MiningWindowTests : BootedGame
{
    private static PlayerEventMiningArea Record => Player.Event.PlayerEventMiningArea;

    /// <summary>
    /// The tiles are written after the season is renewed and before a test opens the window, so
    /// this layout is the one it finds. Ten pickaxes are the count the blows are taken from.
    /// </summary>
    public MiningWindowTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_mining_area");
        Local.RenewMineSeason();
        Local.SetResource(MiningPickaxe, 0, 10);
        // Bubbles on the surface over solid rock, so that no blow takes the shaft deeper.
        Record.MiningFirstRowDatas =
        [
            .. Enumerable.Range(0, 6).Select(_ => new MiningAreaEventElementData(Tile.Bubble)),
        ];
        for (var module = 1; module <= 3; module++)
            Record.MiningModuleDatas[module] = new(
                module,
                [.. Enumerable.Range(0, 18).Select(_ => new MiningAreaEventElementData(Tile.Rock))]
            );
    }

    [Fact]
    public void Blows_in_quick_succession_each_show_their_own_effect_given_back_after_a_second_and_a_half()
    {
        Game.Tap("menu_mining");
        GameLoop.RunFor(1);
        var effects = Stage.Scene.FindAll<MiningHitEffects>().Single();

        Game.Tap("mining_tile_0_0");
        GameLoop.RunFor(0.3f);
        Game.Tap("mining_tile_0_1");
        GameLoop.RunFor(0.3f);
        Assert.Equal(8L, Held(MiningPickaxe));
        Assert.Equal(2, effects.Showing);

        // Blows fall at 0 s and 0.3 s, and at 0.6 s both effects show. At 1.6 s the first is past
        // its second and a half while the second is 1.3 s old; at 1.9 s that one is gone too.
        GameLoop.RunFor(1);
        Assert.Equal(1, effects.Showing);
        GameLoop.RunFor(0.3f);
        Assert.Equal(0, effects.Showing);

        // Closing the window must give the effect back as well: the last check comes only 1.1 s
        // after this blow, before the effect would have run out.
        Game.Tap("mining_tile_0_2");
        GameLoop.RunFor(0.1f);
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.Equal(0, effects.Showing);
    }

    [Fact]
    public void The_hint_asks_for_a_tool_only_while_one_is_held_and_else_for_a_dig()
    {
        // Both tools are emptied first, since holding either could bring up the other hint.
        Local.SetResource(MiningBomb, 0, 0);
        Local.SetResource(MiningDrill, 0, 0);
        Game.Tap("menu_mining");
        GameLoop.RunFor(1);
        Game.WaitFor(Tr("mining_hint_dig"));
        Assert.False(Game.Shows(Tr("mining_hint")));

        var drill = new ResourceData(MiningDrill, 0, 1);
        // The window stays open while the drill comes and goes, so the hint has to follow what is
        // held.
        Local.AddResource(drill, ResourceEarnSourceType.Cheat);
        GameLoop.RunFor(0.2f);
        Game.WaitFor(Tr("mining_hint"));
        Local.RemoveResource(drill, ResourceSpendSourceType.Cheat);
        GameLoop.RunFor(0.2f);
        Game.WaitFor(Tr("mining_hint_dig"));
    }

    [Fact]
    public void The_page_holds_all_it_shows_down_to_its_foot()
    {
        Game.Tap("menu_mining");
        GameLoop.RunFor(1);

        var body = ScreenNavigator.Instance.Modals.Last().FindAll<PageFrame>().Single().Body;
        // Children that are not showing are passed over, as they would give a false foot.
        var last = body.Children.OfType<Widget>().Last(widget => widget.ActiveInTree);
        Assert.Equal(0, body.Overflow);
        // The hint ends at the page's foot, where a band of empty ground lay under it.
        Assert.Equal(body.CanvasRect.MaxY - body.Padding.Bottom, last.CanvasRect.MaxY, 1f);
    }
}

/// <summary>The mine's column and effects alone, with no menu counting down behind them.</summary>
public sealed class MiningFrameTests : BootedGame
{
    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    [InlineData(150)]
    public void The_column_writes_each_depth_in_metres_over_its_reward_away_from_the_shaft_s_rows(int depth)
    {
        var layer = Stage.Scene.Add(new CanvasLayer());
        var column = layer.Add(new MiningDepthColumn(1008, () => false).Centered());
        column.Rebuild(depth);
        // Takes the column through a frame before its labels and rectangles are read.
        GameLoop.Step();
        var texts = column.FindAll<Label>().Select(label => label.Text).ToList();

        // A step without a row has no reward to stand over, so no label is asked of it.
        var steps = MiningDepthRewards.Column(depth).Where(step => step.Row is not null).ToList();
        Assert.Contains($"{depth}", texts);
        Assert.All(steps, step => Assert.Contains(Tr("mining_depth_metres", step.Depth), texts));
        // The comparison minds the case: a text ending in a small m passes, one ending in a
        // capital M fails.
        Assert.DoesNotContain(texts, text => text.EndsWith('M'));

        // Each depth stands right over its own reward, not at the column's edge beside the shaft.
        foreach (var step in steps)
        {
            var reward = ((Widget)column.Find($"mining_depth_{step.Index}")!).CanvasRect;
            // The same depth may be written more than once, so the label nearest to the reward is
            // the one measured.
            var label = column
                .FindAll<Label>()
                .Where(each => each.Text == Tr("mining_depth_metres", step.Depth))
                .Select(each => each.CanvasRect)
                .MinBy(rect => Vector2.Distance(rect.Center, reward.Center));
            Assert.InRange(label.Center.X, reward.X, reward.MaxX);
            // Y grows downwards, so this is the gap between the label's foot and the reward's top:
            // 200 less 195 gives 5 and passes, while 200 less 203 gives -3, an overlap, and fails.
            Assert.InRange(reward.Y - label.MaxY, 0, 8);
        }
    }

    [Fact]
    public void The_frames_of_a_descent_between_two_rows_with_effects_flying_allocate_nothing()
    {
        var layer = Stage.Scene.Add(new CanvasLayer());
        var column = layer.Add(new MiningDepthColumn(1008, () => false).Centered());
        var effects = new MiningHitEffects();
        layer.Add(new Widget().Size(756, 1008).With(effects));
        column.Rebuild(99);
        GameLoop.Step();
        column.Descend(99, 101);
        effects.Show(new Vector2(300, 500), MiningHitKind.Cleared);
        // A quarter of the size in each direction: 270 by 480 pixels take in 1080 by 1920 canvas
        // units.
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        var canvas = surface.Canvas;
        canvas.Scale(0.25f);
        // The first row starts filling after the shaft's wait, and the second 0.35 s later: the frames between them.
        for (var frame = 0; frame < 10; frame++)
        {
            // These ten frames are not measured, so whatever is created on first use is paid for
            // here.
            GameLoop.Step();
            Renderer.DrawTree(canvas, layer, Matrix3x2.Identity);
        }

        // The counter covers the current thread only, so the steps and the drawing have to run on
        // it to be measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 12; frame++)
        {
            GameLoop.Step();
            Renderer.DrawTree(canvas, layer, Matrix3x2.Identity);
        }
        // The counter is read while the arguments are worked out, before Assert can allocate
        // anything itself.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Still moving at the end, so the measured frames belong to the descent; frames at rest
        // would prove little.
        Assert.True(column.IsMoving);
    }
}
