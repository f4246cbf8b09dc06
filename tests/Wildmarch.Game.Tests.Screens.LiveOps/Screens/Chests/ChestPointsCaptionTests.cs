/*
 * Checks the words above the chest points bar against the points still missing to the current
 * chest's milestone. One test opens chests and samples words and bar together while the bar moves;
 * the other sets the points just short of the milestone and checks singular and plural. Both read
 * the words through Status.
 */
using System.Globalization;
using Wildmarch.Screens.Chests;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Chests;

public sealed class ChestPointsCaptionTests : MenuTest
{
    /// <summary>
    /// While the points bar counts up after an opening, the words over it count the points still wanted with it, where
    /// they read "25 more points for a Silver Chest" over "32/40" until the bar had stopped.
    /// </summary>
    [Fact]
    public void The_points_still_wanted_count_down_as_the_bar_counts_up()
    {
        int milestone = Local.GetCurrentChest().Points;
        int perChest = DataManager.Config.GetRewardPointsPerChest(ResourceType.BronzeChest);
        // The most chests that still end short of the milestone, but at least one: with 40 points
        // to go and 10 per chest, 39 / 10 gives 3, where 40 / 10 would reach it.
        long chests = Math.Max(1, (milestone - Local.CurrentChestPoint() - 1) / perChest);
        PlayerChoices.SetSkipChestGachaAnimation(true);
        Local.AddResource(new ResourceData(ResourceType.BronzeChest, 0, chests), ResourceEarnSourceType.Tutorial);
        Game.OpenUnlockedMenu(ButtonTabType.Chests);
        GameLoop.RunFor(1);
        var bar = Stage.Scene.FindAll<ChestProgressHandler>().Single(bar => bar.ActiveInTree);
        var fill = bar.FindAll<ProgressBar>().Single();
        var chest = LocalizationUtils.GetResourcesLocalized(Local.GetCurrentChest().ChestType, 0);

        Game.Tap($"Open x{Math.Min(chests, DataManager.Config.GetMaxChestsCanOpen(ResourceType.BronzeChest))}");
        GameLoop.RunFor(1);
        Game.Press(Key.Escape);
        var counts = new HashSet<int>();
        for (int step = 0; step < 60; step++)
        {
            GameLoop.RunFor(0.05f);
            var figures = fill.Caption.Text.Split('/');
            int counted = int.Parse(figures[0], CultureInfo.InvariantCulture);
            counts.Add(counted);
            Assert.Equal(Wanted(milestone - counted, chest), Status(bar));
        }
        // A bar that jumped would show at most its start and end figures, so a third proves it was
        // caught counting.
        Assert.True(counts.Count > 2, $"the bar counted only {string.Join(", ", counts)}");
    }

    /// <summary>A chest one point away is one "point" away, where it read "1 more points for a Silver Chest".</summary>
    [Theory]
    [InlineData(1, "1 more point for a")]
    [InlineData(2, "2 more points for a")]
    public void The_points_still_wanted_are_counted_in_words_that_agree(int wanting, string words)
    {
        // Raises the stored points by just enough to leave the wanted gap: at 5 of 40 with 105
        // stored and 1 wanting, 40 - 5 - 1 + 105 stores 139, which is 34 more.
        Local.SetResource(
            ResourceType.ChestPoint,
            0,
            Local.GetCurrentChest().Points
                - Local.CurrentChestPoint()
                - wanting
                + Local.GetResource(ResourceType.ChestPoint, 0)
        );
        Game.OpenUnlockedMenu(ButtonTabType.Chests);
        GameLoop.RunFor(1);

        var bar = Stage.Scene.FindAll<ChestProgressHandler>().Single(bar => bar.ActiveInTree);
        Assert.StartsWith(words, Status(bar));
    }

    private static string Wanted(long points, string chest) =>
        Tr(points == 1 ? "more_points_to_claim_one" : "more_points_to_claim", points, chest);

    /// <summary>
    /// Takes the first visible label with text, so the words must come before the bar's own figures
    /// in the tree.
    /// </summary>
    private static string Status(ChestProgressHandler bar) =>
        bar.FindAll<Label>().First(label => label.ActiveInTree && label.Text.Length > 0).Text;
}
