/*
 * Drives the festival's chests in the opened window by tapping them by name and letting the game
 * loop run before reading the outcome. OpenWithPoints builds the state first and opens the window
 * last. The tests pass it exactly the second chest's requirement, which puts chests 0 and 1 in
 * reach and leaves the later ones out. A press on a reached chest claims, while one on a chest out
 * of reach shows a preview or, for the last, explains its reward.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Quests;

public sealed class FestivalChestTests : BootedGame
{
    /// <summary>The festival's fourth day, with points past its first two chests.</summary>
    private void OpenWithPoints(long points)
    {
        CompleteChapters(UnlockChapters.FestivalWeek);
        Local.SetupNewFestivalData(0);
        // StartTime is in seconds; moving it back three whole days leaves three days gone and the
        // fourth current.
        Local.UserFestivalData!.StartTime -= 3 * Constant.TIME_OF_A_DAY_IN_SECONDS;
        Local.AddDayFestivalQuest();
        Local.AddResource(ResourceType.QuestPointFestival, ResourceEarnSourceType.Quest, 0, points);
        // As a claimed quest's points do.
        QuestMilestones.Festival.Complete();
        // Points and completed milestones are stored by now, so the window opens on the finished
        // state.
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.FestivalWeekQuestModal);
        GameLoop.RunFor(1);
    }

    [Fact]
    public void A_chest_out_of_reach_shows_its_rewards_the_last_does_nothing_and_an_open_one_claims_them_all()
    {
        var track = QuestMilestones.Festival;
        var rows = track.Rows;
        OpenWithPoints(rows[1].Required);
        Assert.False(Game.Shows("chest_preview"));

        // The first press opens the preview and a second on the same chest closes it.
        Game.Tap("festival_chest_3");
        GameLoop.RunFor(0.2f);
        Assert.True(Game.Shows("chest_preview"));
        Game.Tap("festival_chest_3");
        GameLoop.RunFor(0.2f);
        Assert.False(Game.Shows("chest_preview"));

        // The last chest, out of reach: its reward explains itself, and nothing opens or is claimed.
        Game.Tap($"festival_chest_{rows.Length - 1}");
        GameLoop.RunFor(0.5f);
        Assert.False(Game.Shows("chest_preview"));
        Game.TapFirst("tap_anywhere");
        GameLoop.RunFor(0.5f);
        // Two chests are in reach here, so this also shows that neither the preview nor the
        // explanation claims them in passing.
        Assert.DoesNotContain(track.Records, record => record.HasClaimed);

        // One press claims both reached chests, not just the one pressed; the third record marks
        // where claiming stops.
        Game.Tap("festival_chest_0");
        GameLoop.RunFor(0.5f);
        Assert.Equal([true, true, false], track.Records.Take(3).Select(record => record.HasClaimed));
    }

    /// <summary>
    /// A press beside the rewards on show puts them away and still does what it was aimed at; one on their chest only
    /// puts them away.
    /// </summary>
    [Theory]
    [InlineData("festival_chest_3", false, 0)]
    [InlineData("festival_chest_2", true, 0)]
    [InlineData("festival_chest_0", false, 2)]
    [InlineData("claim_festival", false, 2)]
    public void A_press_beside_the_rewards_on_show_reaches_its_aim(string aim, bool shown, int claimed)
    {
        var track = QuestMilestones.Festival;
        OpenWithPoints(track.Rows[1].Required);
        Game.Tap("festival_chest_3");
        GameLoop.RunFor(0.2f);

        // Chest 3 closes its own preview. Chest 2, also out of reach, puts up its own instead, so
        // a preview is still shown. Chest 0 and the claim button close it and claim the two
        // reached chests.
        Game.Tap(aim);
        GameLoop.RunFor(0.5f);

        Assert.Equal(shown, Game.Shows("chest_preview"));
        Assert.Equal(claimed, track.Records.Count(record => record.HasClaimed));
    }

    [Fact]
    public void Each_chest_stands_under_the_point_of_the_bar_that_its_points_fill()
    {
        var track = QuestMilestones.Festival;
        OpenWithPoints(track.Rows[1].Required);
        var bar = Game.WaitFor("claim_festival_bar").CanvasRect;
        for (var i = 0; i < track.Rows.Length; i++)
        {
            var chest = Game.WaitFor($"festival_chest_{i}").CanvasCenter.X;
            // Fill gives the share of the bar for a number of points: a bar at 100 with a width of
            // 400 and a fill of 0.25 wants the chest's centre at 200, give or take 4. It is asked
            // for the chest's requirement, not the player's points.
            Assert.Equal(bar.X + bar.Width * track.Fill(track.Rows[i].Required), chest, 4f);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_preview_s_arrow_points_at_its_chest_and_leaves_the_chest_s_points_in_sight(int index)
    {
        var track = QuestMilestones.Festival;
        OpenWithPoints(track.Rows[1].Required);
        // The index must be a chest out of reach, since pressing 0 or 1 would claim instead of
        // opening the preview.
        Game.Tap($"festival_chest_{index}");
        GameLoop.RunFor(0.2f);

        var arrow = Game.WaitFor("chest_preview_arrow").CanvasRect;
        // The label is found by its text, so this relies on the window writing the points in the
        // same short form.
        var points = Game.WaitFor(Amounts.Short(track.Rows[index].Required)).CanvasRect;
        Assert.False(arrow.Overlaps(points), $"the arrow {arrow} over the points {points}");
        Assert.Equal(Game.WaitFor($"festival_chest_{index}").CanvasCenter.X, arrow.Center.X, 4f);
    }

    /// <summary>The preview was a bare dark tile over the day tabs, the colour of its own cell, with nothing said.</summary>
    [Fact]
    public void The_preview_stands_on_paper_and_says_it_shows_rewards()
    {
        OpenWithPoints(QuestMilestones.Festival.Rows[1].Required);
        Game.Tap("festival_chest_3");
        GameLoop.RunFor(0.2f);

        var preview = Game.WaitFor("chest_preview");
        Assert.Equal(Theme.Sheet, preview.Background);
        // FindAll alone does not tell whether a label is on show, hence the ActiveInTree
        // condition.
        Assert.Contains(preview.FindAll<Label>(), label => label.ActiveInTree && label.Text == Tr("rewards"));
    }
}
