using Wildmarch.Screens.Advances;

namespace Wildmarch.Tests.Screens;

public sealed class AdvanceWindowTests : WidgetTest
{
    public AdvanceWindowTests() => Local.ForceSetChapterCompletedHighest(20);

    private void DoubleTap(string name)
    {
        var point = Game.AimAt(name);
        Game.Tap(point);
        Game.Tap(point);
        GameLoop.RunFor(0.6f);
    }

    private static AdvanceCollectionTab Collection => Stage.Scene.Find<AdvanceCollectionTab>()!;

    private void Open(AdvanceKind kind)
    {
        ScreenNavigator.Open(kind.Window, new ModalData());
        GameLoop.RunFor(0.6f);
    }

    [Fact]
    public void A_double_click_feeds_the_level_once_and_the_window_shows_the_new_tier_name()
    {
        var kind = AdvanceKind.Glow;
        Grant(kind.LevelResource, kind.Rows().Take(11).Sum(row => row.Cost));
        Open(kind);

        Game.Tap("max");
        DoubleTap("advance_level_up");

        Assert.Equal((11, 0L), (kind.Level(), AdvanceBench.Balance(kind)));
        Game.WaitFor("Glimmer - Tier 1");
    }

    [Fact]
    public void The_quick_level_up_names_the_level_it_buys_and_at_the_top_of_a_tier_the_next_tier()
    {
        var kind = AdvanceKind.Artifact;
        Open(kind);
        Assert.True(Game.Shows(Tr("advance_quick_level_up", 1)));

        Grant(kind.LevelResource, kind.Rows().Take(10).Sum(row => row.Cost));
        Game.Tap("max");
        DoubleTap("advance_level_up");

        Assert.Equal((10, 0L), (kind.Level(), AdvanceBench.Balance(kind)));
        Assert.True(Game.Shows(Tr("advance_quick_level_up_tier", 1)));
    }

    /// <summary>
    /// Short of the level's cost, the quick button says it feeds all there is rather than naming a level it can't
    /// reach, and does just that, its price writing what is held of the level's cost without the short colour of a
    /// button that can't pay; once the cost is held it names the level again.
    /// </summary>
    [Fact]
    public void Short_of_the_cost_the_quick_button_says_it_feeds_what_there_is()
    {
        var kind = AdvanceKind.Glow;
        long cost = kind.Rows()[0].Cost;
        Local.SetResource(kind.LevelResource, 0, cost - 3);
        Open(kind);
        Assert.True(Game.Shows(Tr("advance_quick_feed_all", cost - 3)));
        Assert.False(Game.Shows(Tr("advance_quick_level_up", 1)));
        var price = CanvasInspector.Find("advance_quick_level_up")!.Find<ResourceElementRequire>()!.ValueText.Text;
        Assert.Contains($"{cost - 3}</color>/{cost}", price);
        Assert.DoesNotContain(Theme.Bad.ToRGBHex(), price);

        Grant(kind.LevelResource, 2);
        GameLoop.RunFor(0.1f);
        Assert.True(Game.Shows(Tr("advance_quick_feed_all", cost - 1)));
        Game.Tap("advance_quick_level_up");
        GameLoop.RunFor(0.6f);
        Assert.Equal((0, cost - 1, 0L), (kind.Level(), (long)kind.Exp(), AdvanceBench.Balance(kind)));

        Grant(kind.LevelResource, 5);
        GameLoop.RunFor(0.1f);
        Assert.True(Game.Shows(Tr("advance_quick_level_up", 1)));
    }

    /// <summary>
    /// With none of what feeds the level held, both level buttons look unable beside their red costs, and a tap opens
    /// where more is had; one held makes both able, the quick one feeding what there is.
    /// </summary>
    [Theory]
    [InlineData("artifact")]
    [InlineData("glow")]
    public void With_nothing_to_feed_the_level_buttons_look_unable_and_a_tap_opens_get_more(string name)
    {
        var kind = name == "glow" ? AdvanceKind.Glow : AdvanceKind.Artifact;
        Local.SetResource(kind.LevelResource, 0, 0);
        Open(kind);
        bool LooksUnable(string button) => ((PerfectButton)CanvasInspector.Find(button)!).LooksDisabled;

        Assert.True(LooksUnable("advance_quick_level_up"));
        Assert.True(LooksUnable("advance_level_up"));
        Game.Tap("advance_level_up");
        GameLoop.RunFor(0.6f);
        Assert.True(Game.Shows(Tr("acquisition_title")));

        Game.Press(Key.Escape);
        Grant(kind.LevelResource, 1);
        GameLoop.RunFor(0.3f);
        Assert.False(LooksUnable("advance_quick_level_up"));
        Assert.False(LooksUnable("advance_level_up"));
    }

    [Fact]
    public void The_collection_opens_on_the_equipped_form_and_an_unlocked_one_moves_before_the_locked()
    {
        var kind = AdvanceKind.Artifact;
        var forms = kind.AdvanceRows().Where(row => row.Id != kind.DefaultId).ToList();
        var (first, last) = (forms[0], forms[^1]);
        Local.AddResource(kind.FragmentType, ResourceEarnSourceType.Cheat, last.Id, last.CostUnlock);
        Local.AddResource(kind.FragmentType, ResourceEarnSourceType.Cheat, first.Id, first.CostUnlock);
        AdvanceBench.Unlock(kind, first.Id);
        AdvanceBench.Equip(kind, first.Id);
        Open(kind);
        Tap("advance_tab_advanced");

        Assert.Equal(first.Id, Collection.Current!.Id);
        Assert.True(Game.CanTap("advance_cancel"));

        Tap($"artifact_cell_{last.Id}");
        DoubleTap("advance_unlock");
        Game.Tap(new Vector2(50));
        GameLoop.RunFor(0.6f);

        var order = Collection.Find<Grid>()!.Children.OfType<AdvanceItemElement>();
        Assert.Equal([kind.DefaultId, first.Id, last.Id], order.Take(3).Select(item => item.Id));
        Assert.True(kind.IsActived(last.Id));
        Assert.Equal(0, kind.Get(last.Id)!.Quantity);
    }

    /// <summary>
    /// The levels climbed in the tier are written beside its bar, on the page's own ground, where across the thin bar
    /// they ran over the fill's edge half on yellow and half on dark.
    /// </summary>
    [Fact]
    public void The_tier_s_levels_stand_beside_its_bar_not_across_its_fill()
    {
        var kind = AdvanceKind.Glow;
        Grant(kind.LevelResource, kind.Rows().Take(5).Sum(row => row.Cost));
        Open(kind);
        Game.Tap("max");
        Game.Tap("advance_level_up");
        GameLoop.RunFor(0.6f);

        var levels = CanvasInspector.Find(Tr("advance_tier_levels", 5, 10))!.CanvasRect;
        var bar = CanvasInspector.Find("advance_tier_bar")!.CanvasRect;
        Assert.False(levels.Overlaps(bar), $"{levels} lies on the bar {bar}");
    }

    [Fact]
    public void The_basic_form_offers_no_skills_and_nothing_to_unlock()
    {
        Open(AdvanceKind.Glow);
        Tap("advance_tab_advanced");
        Tap("glow_cell_7001");

        Assert.False(Game.CanTap("advance_skill_preview"));
        Assert.False(Game.CanTap("advance_unlock"));
        Assert.True(Game.CanTap("advance_use_skill"));
    }

    /// <summary>
    /// The forms' sheet is as tall as its rows, for a player who owns none of them as for one who has them equipped,
    /// where it stretched to the page's foot and left half its paper empty; and it keeps its place as forms are picked.
    /// </summary>
    [Theory]
    [InlineData("artifact")]
    [InlineData("glow")]
    public void The_forms_sheet_is_as_tall_as_its_rows_and_stays_put_from_form_to_form(string name)
    {
        var kind = name == "artifact" ? AdvanceKind.Artifact : AdvanceKind.Glow;
        Open(kind);
        Tap("advance_tab_advanced");
        var grid = Collection.Find<Grid>()!;
        var scroll = Collection
            .FindAll<ScrollView>()
            .Single(view => view.Content == grid || view.Content.Find<Grid>() == grid);
        var place = scroll.CanvasRect;

        foreach (var row in kind.AdvanceRows())
        {
            Tap($"{name}_cell_{row.Id}");
            var content = scroll.Content.Measure(new(scroll.CanvasRect.Width, float.PositiveInfinity)).Y;
            var blank = scroll.CanvasRect.Height - content;
            Assert.True(blank <= 40, $"{blank} units of the sheet stand empty under form {row.Id}");
            Assert.Equal(place, scroll.CanvasRect);
        }
    }
}
