using Wildmarch.Screens.Chests;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Chests;

public sealed class ChestTabTests : MenuTest
{
    /// <summary>
    /// The chest's pedestal stands above its description, also where the hint for a player with no chest takes room
    /// from the stand.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pedestal_stands_clear_of_the_words_under_it(bool holdsChests)
    {
        if (holdsChests)
            Local.AddResource(new ResourceData(ResourceType.BronzeChest, 0, 3), ResourceEarnSourceType.Tutorial);
        Game.OpenUnlockedMenu(ButtonTabType.Chests);
        GameLoop.RunFor(1);

        var pedestal = Stage
            .Scene.FindAll<Image>()
            .Single(image => image.ActiveInTree && image.Sprite?.Name == Sprites.Get("chests/pedestal").Name)
            .CanvasRect;
        var description = Game.WaitFor(LocalizationUtils.GetResourceDescriptionLocalized(ResourceType.BronzeChest, 0));
        Assert.True(
            pedestal.MaxY <= description.CanvasRect.Y + 0.5f,
            $"the pedestal reaches {pedestal.MaxY}, its description begins at {description.CanvasRect.Y}"
        );
        Assert.Equal(!holdsChests, Game.Shows("chests_where_from"));
        // Said in so many words: a page of empty cells read as chests lost, right after the tab opened.
        Assert.Equal(!holdsChests, Game.Shows(Tr("chests_none_yet")));
    }

    /// <summary>
    /// Once the last chests are opened the page says none are left, where it told a player who had just opened some
    /// that they had none yet.
    /// </summary>
    [Fact]
    public void Opening_the_last_chests_says_none_are_left_not_none_yet()
    {
        StandOnTheTabWithBronzeChests(2);
        Game.Tap("Open x2");
        GameLoop.RunFor(1);
        Game.Press(Key.Escape);
        GameLoop.RunFor(3);

        Assert.Equal(0, ChestOpening.GetTotalChest());
        Assert.True(Game.Shows(Tr("chests_none_left")), "no \"No chests left\" on the tab");
        Assert.False(Game.Shows(Tr("chests_none_yet")));
    }

    /// <summary>
    /// The badge over the chest's name says that it counts the chests held, of every kind together, where a bare "99+"
    /// beside a chest said nothing of what it counted.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "3")]
    [InlineData(80, 70, "99+")]
    public void The_chest_count_badge_says_it_counts_chests_held(long bronze, long silver, string count)
    {
        Local.AddResource(new ResourceData(ResourceType.BronzeChest, 0, bronze), ResourceEarnSourceType.Tutorial);
        Local.AddResource(new ResourceData(ResourceType.SilverChest, 0, silver), ResourceEarnSourceType.Tutorial);
        Game.OpenUnlockedMenu(ButtonTabType.Chests);
        GameLoop.RunFor(1);

        Assert.True(Game.Shows(Tr("chests_held", count)), $"no \"{Tr("chests_held", count)}\" on the tab");
    }

    /// <summary>Open says how many chests a press spends: all of them up to the first limit, and the limit past it.</summary>
    [Theory]
    [InlineData(0, "No chests to open", 0)]
    [InlineData(3, "Open x3", 0)]
    [InlineData(15, "Open x10", 5)]
    public void Open_says_how_many_chests_it_spends(long chests, string caption, long left)
    {
        if (chests > 0)
            Local.AddResource(new ResourceData(ResourceType.BronzeChest, 0, chests), ResourceEarnSourceType.Tutorial);
        Game.OpenUnlockedMenu(ButtonTabType.Chests);
        GameLoop.RunFor(1);
        Assert.True(Game.Shows(caption));

        Game.Tap(caption);
        GameLoop.RunFor(0.5f);

        Assert.Equal(left, Local.GetResource(ResourceType.BronzeChest));
    }

    /// <summary>
    /// The rewards of opened chests say that a click tells what each is, and a click on each does: its info box, or
    /// its own window for a fragment of a curio, where five chests gave a row of bare pictures that no word explained.
    /// </summary>
    [Fact]
    public void Chest_rewards_say_a_click_names_them_and_each_click_does()
    {
        StandOnTheTabWithBronzeChests(5);
        Game.Tap("Open x5");
        GameLoop.RunFor(2);
        var window = ScreenNavigator.Instance.Modals[^1];
        Assert.True(Game.Shows("chest_rewards_tap_hint"));

        var cells = window.FindAll<ReturnResourcesObj>().Where(cell => cell.ActiveInTree).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            Game.Tap(cell.CanvasRect.Center);
            GameLoop.RunFor(0.5f);
            Assert.True(
                Game.Shows("info_box") || ScreenNavigator.Instance.Modals[^1] != window,
                $"{cell.Resource!.ResourceType}"
            );
            // Away again: the back key closes a window, and a second click the box.
            if (ScreenNavigator.Instance.Modals[^1] != window)
                Game.Press(Key.Escape);
            else
                Game.Tap(cell.CanvasRect.Center);
            GameLoop.RunFor(0.5f);
        }
    }

    /// <summary>
    /// A hundred chests fill more rows than the grid shows: it opens at its top and then scrolls to its end by itself,
    /// and at both it shows whole rows, where its end left the top row cut in half under the Rewards banner.
    /// </summary>
    [Fact]
    public void A_long_grid_of_chest_rewards_shows_whole_rows_at_its_top_and_its_end()
    {
        StandOnTheTabWithBronzeChests(100);
        Game.Tap("Open x100");
        GameLoop.RunFor(0.5f);
        var grid = ScreenNavigator.Instance.Modals[^1].FindAll<ResourceContainer>().Single(grid => grid.ActiveInTree);
        Assert.True(grid.Items.Count(cell => cell.Active) > RewardGrid.Columns * RewardGrid.VisibleRows);
        Assert.Equal(0, grid.ScrollOffset);
        AssertWholeRows(grid);

        GameLoop.RunFor(6);

        Assert.Equal(grid.MaxOffset, grid.ScrollOffset, 0.5f);
        AssertWholeRows(grid);
    }

    /// <summary>
    /// Chests are granted as they are opened, before their window shows them. A game closed while they still shook
    /// kept them granted and never showed them: the next visit to the tab shows what they held, once, and pays none of
    /// it again. A game closed once the finds were in sight shows nothing again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Chests_opened_as_the_game_closed_show_what_they_held_at_the_next_visit_once_and_pay_nothing_again(
        bool findsInSight
    )
    {
        ResourceType[] found = [ResourceType.Gem, ResourceType.Hammer, ResourceType.MasteryPoint];
        long[] Holdings() => [.. found.Select(type => Held(type))];
        Local.AddResource(new ResourceData(ResourceType.GemChest, 0, 3), ResourceEarnSourceType.Tutorial);
        Game.OpenUnlockedMenu(ButtonTabType.Chests);
        GameLoop.RunFor(1);
        Game.Tap("gem_chest");
        GameLoop.RunFor(0.5f);
        var before = Holdings();

        Game.Tap("Open x3");
        GameLoop.RunFor(findsInSight ? 3 : 0.2f);
        Assert.Equal(findsInSight, Game.Shows("chest_rewards_tap_hint"));
        var granted = Holdings();
        Game.Restart();
        Game.Boot();
        Assert.Equal([.. granted, 0], [.. Holdings(), Held(ResourceType.GemChest)]);
        Game.OpenUnlockedMenu(ButtonTabType.Chests);
        GameLoop.RunFor(2);

        var window = Stage.Scene.FindAll<ChestRewardsGachaModal>().SingleOrDefault(window => !window.IsDestroyed);
        Assert.Equal(!findsInSight, window is not null);
        if (window is not null)
        {
            Assert.True(Game.Shows(Tr("chests_from_last_opening")));
            var shown = window
                .FindAll<ReturnResourcesObj>()
                .Where(cell => cell.ActiveInTree)
                .Select(cell => cell.Resource!);
            Assert.Equal(
                granted.Zip(before, (after, first) => after - first),
                found.Select(type =>
                    shown.Where(reward => reward.ResourceType == type).Sum(reward => reward.ResourceNumber)
                )
            );
            Game.Tap("claim");
            GameLoop.RunFor(1);
        }
        Tabs.OnClickButtonTab(ButtonTabType.Battle);
        GameLoop.RunFor(1);
        Tabs.OnClickButtonTab(ButtonTabType.Chests);
        GameLoop.RunFor(2);
        Assert.DoesNotContain(Stage.Scene.FindAll<ChestRewardsGachaModal>(), window => !window.IsDestroyed);
        Game.Restart();
        Game.Boot();
        Game.OpenUnlockedMenu(ButtonTabType.Chests);
        GameLoop.RunFor(2);

        Assert.DoesNotContain(Stage.Scene.FindAll<ChestRewardsGachaModal>(), window => !window.IsDestroyed);
        Assert.Equal(granted, Holdings());
    }

    /// <summary>
    /// Bronze Chests earn a point each: the bar over the tab takes a hundred of them in once their window closes, and
    /// says which chest the points have earned, where it went on reading the points before the opening.
    /// </summary>
    [Fact]
    public void A_hundred_bronze_chests_fill_the_points_bar_once_their_window_closes()
    {
        StandOnTheTabWithBronzeChests(100);
        var points = Local.CurrentChestPoint();
        var bar = Stage.Scene.FindAll<ChestProgressHandler>().Single(bar => bar.ActiveInTree);
        Assert.Equal(Tr("more_points_to_claim", Local.GetCurrentChest().Points - points, Chest), Status(bar));

        Game.Tap("Open x100");
        GameLoop.RunFor(1);
        Assert.Equal(points + 100, Local.CurrentChestPoint());
        Game.Press(Key.Escape);
        GameLoop.RunFor(3);

        // The chest after the one to claim may be of another kind, so the caption counts chests, not more of the same.
        Assert.Equal((2, "Claim a Silver Chest, then one more chest!"), (ChestMilestones.ReadyCount(), Status(bar)));
    }

    /// <summary>
    /// While the points bar fills after an opening, its count climbs with it, where the bar stood full for a while
    /// and still read the points before the opening.
    /// </summary>
    [Fact]
    public void The_points_bar_reads_what_its_fill_shows_while_it_fills()
    {
        int milestone = Local.GetCurrentChest().Points;
        long chests = Math.Max(1, milestone / DataManager.Config.GetRewardPointsPerChest(ResourceType.BronzeChest));
        StandOnTheTabWithBronzeChests(chests);
        var bar = Stage.Scene.FindAll<ChestProgressHandler>().Single(bar => bar.ActiveInTree);
        var fill = bar.FindAll<ProgressBar>().Single();

        Game.Tap($"Open x{Math.Min(chests, DataManager.Config.GetMaxChestsCanOpen(ResourceType.BronzeChest))}");
        GameLoop.RunFor(1);
        Game.Press(Key.Escape);
        for (int step = 0; step < 40; step++)
        {
            GameLoop.RunFor(0.1f);
            var figures = fill.Caption.Text.Split('/');
            float read = Math.Min(1, float.Parse(figures[0]) / float.Parse(figures[1]));
            Assert.True(
                Math.Abs(read - fill.Value) <= 1f / milestone + 0.01f,
                $"the bar is {fill.Value:P0} full and reads {fill.Caption.Text}"
            );
        }
    }

    /// <summary>
    /// Points for a whole round of chests ask whether to claim them all; the other answer claims one chest, so it
    /// says "Just one" where a "Cancel" paid.
    /// </summary>
    [Fact]
    public void Points_for_many_chests_ask_claim_all_or_just_one_and_just_one_claims_one()
    {
        Local.AddResource(
            new ResourceData(ResourceType.ChestPoint, 0, DataManager.Config.GetChestConfig().PointOneRoundChest),
            ResourceEarnSourceType.Tutorial
        );
        Game.OpenUnlockedMenu(ButtonTabType.Chests);
        GameLoop.RunFor(1);
        var ready = ChestMilestones.ReadyCount();

        Game.Tap("claim_points");
        GameLoop.RunFor(1);
        string Words(string button) =>
            string.Join(" ", ((Widget)Game.WaitFor(button)).FindAll<Label>().Select(label => label.Text));
        Assert.Equal(Tr("confirm"), Words("first_option"));
        Assert.Equal(Tr("track_claim_one"), Words("second_option"));
        Game.Tap("second_option");
        GameLoop.RunFor(1.5f);

        Assert.Equal(ready - 1, ChestMilestones.ReadyCount());
    }

    private static string Status(ChestProgressHandler bar) =>
        bar.FindAll<Label>().First(label => label.ActiveInTree && label.Text.Length > 0).Text;

    private static string Chest => LocalizationUtils.GetResourcesLocalized(Local.GetCurrentChest().ChestType, 0);

    private static void AssertWholeRows(ResourceContainer grid)
    {
        var sight = grid.CanvasRect;
        // Where each cell rests: some still pop up in turn, and overshoot as they do.
        foreach (
            var (centre, half) in grid
                .Items.Where(cell => cell.Active)
                .Select(cell => (cell.CanvasRect.Center, cell.ActualSize.Y / 2))
        )
        {
            var cell = (Y: centre.Y - half, MaxY: centre.Y + half);
            bool whole = cell.Y >= sight.Y - 0.5f && cell.MaxY <= sight.MaxY + 0.5f;
            bool hidden = cell.MaxY <= sight.Y + 0.5f || cell.Y >= sight.MaxY - 0.5f;
            Assert.True(
                whole || hidden,
                $"a cell from {cell.Y} to {cell.MaxY} is cut by the grid's {sight.Y} to {sight.MaxY}"
            );
        }
    }

    /// <summary>The Chests tab, with the given bronze chests held and their reveal skipped.</summary>
    private void StandOnTheTabWithBronzeChests(long count)
    {
        PlayerChoices.SetSkipChestGachaAnimation(true);
        Local.AddResource(new ResourceData(ResourceType.BronzeChest, 0, count), ResourceEarnSourceType.Tutorial);
        Game.OpenUnlockedMenu(ButtonTabType.Chests);
        GameLoop.RunFor(1);
    }
}
