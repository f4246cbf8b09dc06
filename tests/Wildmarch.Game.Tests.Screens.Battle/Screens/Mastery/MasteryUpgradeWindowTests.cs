using Wildmarch.Screens.Mastery;

namespace Wildmarch.Tests.Screens.Mastery;

public sealed class MasteryUpgradeWindowTests : WidgetTest
{
    private void Open(string id)
    {
        ScreenNavigator.Open(
            ModalId.MASTERY_UPGRADE_MODAL,
            new MasteryUpgradeModalData(DataManager.Config.GetMasteryConfigItem(id)!)
        );
        GameLoop.RunFor(0.6f);
    }

    [Fact]
    public void A_node_not_yet_learnt_tells_what_its_first_level_gives_and_not_that_it_gives_it_now()
    {
        Local.SetResource(ResourceType.MasteryPoint, 0, 100);
        Open("root");
        Assert.True(Game.Shows(Tr("mastery_first_level")));
        Assert.False(Game.Shows(Tr("mastery_now")));
        Assert.False(Game.Shows(Tr("mastery_next_level")));

        Game.Tap("mastery_level_up");
        GameLoop.RunFor(0.6f);

        Assert.Equal(1, MasteryTree.LevelOf("root"));
        Assert.True(Game.Shows(Tr("mastery_now")));
        Assert.True(Game.Shows(Tr("mastery_next_level")));
        Assert.False(Game.Shows(Tr("mastery_first_level")));
    }

    /// <summary>The power toast of a level learnt stands clear of the points it was paid with, all the while it shows.</summary>
    [Fact]
    public void The_power_toast_of_a_level_leaves_the_points_in_sight()
    {
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        Local.SetResource(ResourceType.MasteryPoint, 0, 100);
        ScreenNavigator.Open(ModalId.MASTERY_MODAL);
        GameLoop.RunFor(0.6f);
        Open("root");
        var points = ScreenNavigator
            .Instance.Modals[0]
            .FindAll<Widget>()
            .Single(widget => widget.Name == "mastery_points");

        Game.Tap("mastery_level_up");
        var seen = false;
        for (var seconds = 0f; seconds < 2; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            foreach (var toast in ToastManager.Instance.FindAll<PowerToast>().Where(toast => toast.Active))
            {
                seen = true;
                Assert.False(
                    toast.CanvasRect.Overlaps(points.CanvasRect),
                    $"the toast at {toast.CanvasRect} covers the points"
                );
            }
        }
        Assert.True(seen);
    }

    /// <summary>A node's gain is written with its plus, "Attack +1%", as every gain of the game is, and with one only.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Every_node_writes_its_gain_with_its_plus(int level)
    {
        var nodes = DataManager.Config.GetMasteryConfigItems().Where(node => node.BuffItems is [_, ..]).ToList();
        Assert.NotEmpty(nodes);
        foreach (var node in nodes)
        {
            var gain = node.BuffItems[0].GetStringValue(level, allowPlus: false).TrimStart('+');
            var text = MasteryLook.DescriptionAt(node, level);
            Assert.Contains($"+{gain}", text, StringComparison.Ordinal);
            Assert.DoesNotContain("++", text, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The buttons keep their place from the first level to the highest, so a press made twice in haste lands where
    /// the first one did; the quick button says how many levels it buys.
    /// </summary>
    [Fact]
    public void The_buttons_keep_their_place_as_levels_are_learnt_and_the_quick_one_counts_its_levels()
    {
        Local.SetResource(ResourceType.MasteryPoint, 0, 7);
        Open("root");
        Rect Place(string name) => CanvasInspector.Find(name)!.CanvasRect;
        var (levelUp, quick) = (Place("mastery_level_up"), Place("mastery_quick"));
        Assert.True(Game.Shows(Tr("mastery_levels_gained", 3)));

        Game.Tap("mastery_level_up");
        GameLoop.RunFor(0.6f);
        Assert.Equal(1, MasteryTree.LevelOf("root"));
        var reset = Place("mastery_reset");
        Assert.Equal((levelUp, quick), (Place("mastery_level_up"), Place("mastery_quick")));
        Assert.True(Game.Shows(Tr("mastery_levels_gained", 2)));

        Grant(ResourceType.MasteryPoint, 95);
        GameLoop.RunFor(0.1f);
        Assert.True(Game.Shows(Tr("mastery_levels_gained", 9)));
        Game.Tap("mastery_quick");
        GameLoop.RunFor(0.6f);
        Assert.True(MasteryTree.IsMax(DataManager.Config.GetMasteryConfigItem("root")!));
        Assert.Equal(reset, Place("mastery_reset"));
    }

    /// <summary>
    /// Before and after the first level the two buying buttons stand in the middle of the window, with as much paper
    /// on their left as on their right: the reset that a learnt node adds takes no room beside them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_buying_buttons_stand_in_the_middle_of_the_window(int level)
    {
        Local.SetResource(ResourceType.MasteryPoint, 0, 7);
        if (level > 0)
            Local.Mastery_SetLevel("root", level);
        Open("root");
        var body = ScreenNavigator.Instance.Modals[^1].Find<WindowFrame>()!.Body.CanvasRect;
        var (quick, levelUp) = (
            CanvasInspector.Find("mastery_quick")!.CanvasRect,
            CanvasInspector.Find("mastery_level_up")!.CanvasRect
        );

        var (left, right) = (quick.X - body.X, body.MaxX - levelUp.MaxX);

        Assert.True(Math.Abs(left - right) <= 2, $"{left} units stand left of the buttons and {right} right of them");
    }

    /// <summary>
    /// A node still locked has no price and no buttons, so its window ends under the words that tell how to open it,
    /// with no band of empty paper kept for them.
    /// </summary>
    [Fact]
    public void A_locked_node_s_window_ends_under_its_lock_explanation()
    {
        Open("legend");
        var frame = ScreenNavigator.Instance.Modals[^1].Find<WindowFrame>()!;
        var explanation = frame
            .FindAll<Label>()
            .Single(label => label.ActiveInTree && label.Text == Tr("mastery_locked_desc"))
            .CanvasRect;

        var blank = frame.Body.CanvasRect.MaxY - frame.Body.Padding.Bottom - explanation.MaxY;

        Assert.True(blank <= 40, $"{blank} units of paper stand empty under the lock explanation");
    }
}
