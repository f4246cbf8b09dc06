/*
 * Checks the sheet of a pass: the experience counter that runs up to a new value, and the level
 * purchase button that sits among the reward rows. Each test sets the experience in the local save
 * before opening the window, then changes it by a grant or a purchase and looks again.
 * AssertStandsClear holds the layout rules and runs both before and after the purchase.
 */
using Wildmarch.Screens.Passes;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Passes;

public sealed class PassSheetTests
{
    [Fact]
    public void The_experience_counts_up_to_its_new_value_and_reads_max_at_the_top()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var local = DataManager.Local;
        var track = PassTracks.Hero;
        var thresholds = track.Season!.ExpRequireds;
        local.SetResource(ResourceType.HeroPassExp, 0, thresholds[1].Exp);
        ScreenNavigator.Open(ModalId.HERO_PASS_MODAL);
        GameLoop.RunFor(1);
        var counter = (Label)game.WaitFor("pass_experience");
        var before = track.Bar();
        Assert.Equal($"{before.Shown}/{before.Span}", counter.Text);

        // Half the distance between two thresholds keeps the track within the same level, so the
        // bar's span does not change while the counter runs.
        var gained = (thresholds[2].Exp - thresholds[1].Exp) / 2;
        local.AddResource(ResourceType.HeroPassExp, ResourceEarnSourceType.HeroPass, 0, gained);
        var after = track.Bar();
        // A short wait catches the counter midway; the range below leaves out both the old and the
        // new value, so a jump straight to the end fails.
        GameLoop.RunFor(0.2f);
        var counting = long.Parse(counter.Text.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(counting, before.Shown + 1, after.Shown - 1);
        GameLoop.RunFor(1);
        Assert.Equal($"{after.Shown}/{after.Span}", counter.Text);

        // Twice the last threshold is past the top whatever was held before.
        local.AddResource(ResourceType.HeroPassExp, ResourceEarnSourceType.HeroPass, 0, thresholds[^1].Exp * 2);
        GameLoop.RunFor(1);
        Assert.Equal(Tr("max"), counter.Text);
    }

    /// <summary>The level purchase stands between two rows, or before the first, and covers neither.</summary>
    [Theory]
    [InlineData("season", 0)]
    [InlineData("season", 2)]
    [InlineData("hero", 2)]
    public void The_level_purchase_covers_no_row_and_moves_on_with_the_level(string pass, int level)
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        var track = pass == "season" ? PassTracks.Season : PassTracks.Hero;
        var exp = pass == "season" ? ResourceType.SeasonPassExp : ResourceType.HeroPassExp;
        // Thresholds are indexed from zero while levels count from one: level 2 is reached at
        // entry 1. Level 0 has no entry and means no experience.
        DataManager.Local.SetResource(exp, 0, level == 0 ? 0 : track.Season!.ExpRequireds[level - 1].Exp);
        // Ten times the price, so that gems do not stand in the way of the purchase.
        DataManager.Local.SetResource(ResourceType.Gem, 0, track.LevelPrice * 10);
        if (pass == "season")
            ScreenNavigator.Open(ModalId.PASS, new PassModalData(PassModalData.SEASON_SHEET));
        else
            ScreenNavigator.Open(ModalId.HERO_PASS_MODAL);
        GameLoop.RunFor(1);
        AssertStandsClear(game, level);

        game.Tap("buy_level");
        game.Tap("first_option");
        GameLoop.RunFor(1);
        Assert.Equal(level + 1, track.Level);
        AssertStandsClear(game, level + 1);
    }

    private static void AssertStandsClear(HeadlessGame game, int level)
    {
        var button = game.WaitFor("buy_level");
        // The button is a child of the row for the next level, the one it unlocks, so its parent
        // tells where it stands.
        var over = Assert.IsType<PassRow>(button.Parent);
        Assert.Equal(level + 1, over.Data!.LevelRequired);
        var rows = over.Parent!.Children.OfType<PassRow>().Where(row => row.Active).ToList();
        Assert.All(rows, row => Assert.False(row.CanvasRect.Overlaps(button.CanvasRect), row.Label));
        var index = rows.IndexOf(over);
        if (index > 0)
            Assert.True(rows[index - 1].CanvasRect.MaxY < button.CanvasRect.Y);
        // The other rows keep their even gaps.
        var gaps = rows.Zip(rows.Skip(1), (upper, lower) => lower.CanvasRect.Y - upper.CanvasRect.MaxY).ToList();
        // The gap above the button's row is widened to make room for it, so it is left out. With
        // the button on row 2, that is gap 1, between rows 1 and 2. On the first row there is no
        // gap above to remove.
        if (index > 0)
            gaps.RemoveAt(index - 1);
        Assert.Single(gaps.Distinct());
    }
}
