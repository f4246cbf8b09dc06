/*
 * Measures the headers of event passes as they are laid out on the canvas. Each case enters an
 * event's season, opens its pass window and runs the loop before reading any rectangle. One test
 * sets the header's words against the lanes of the first row and the price, the other sets the
 * gauge's count against its bar.
 */
using Wildmarch.Screens.Passes;
using Wildmarch.Tests.LiveOps;
using Wildmarch.Tests.Screens.Events;

namespace Wildmarch.Tests.Screens.Passes;

/// <summary>A pass's header names each lane over its lane, and its price covers none of the header's words.</summary>
public sealed class PassHeaderTests : BootedGame
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the menu is opened anew before a season is
    /// entered.
    /// </summary>
    public PassHeaderTests() => Game.OpenMenu();

    /// <summary>
    /// Pairs a season's calendar with its pass window; both theories read it, so an added pair runs
    /// through each.
    /// </summary>
    public static TheoryData<string, string> Passes =>
        new()
        {
            { "event_bingo", ModalId.BINGO_EVENT_BATTLE_PASS_MODAL },
            { "event_fishing", ModalId.FISHING_EVENT_BATTLE_PASS_MODAL },
            { "event_plant_harvest", ModalId.PLANT_HARVEST_EVENT_BATTLE_PASS_MODAL },
        };

    [Theory]
    [MemberData(nameof(Passes))]
    public void Each_lane_is_named_over_its_lane_and_the_price_covers_no_word(string season, string window)
    {
        Game.EnterSeason(season);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        var sheet = Stage.Scene.FindAll<PassSheet>().Single(sheet => sheet.ActiveInTree);
        var row = sheet.Rows[0];
        // Each lane is the column that holds its claim button.
        var lanes = (
            Free: row.FreeButton.LayoutParent!.CanvasRect,
            Premium: row.PremiumButton.LayoutParent!.CanvasRect
        );
        // Empty labels are left out, as they draw no word that the price could cover.
        var words = sheet.HeaderPanel.FindAll<Label>().Where(label => label.ActiveInTree && label.Text != "").ToList();

        foreach (var (key, lane) in new[] { ("pass_free", lanes.Free), ("pass_premium", lanes.Premium) })
        {
            var name = ClaimBadgeTests.Drawn(words.Single(label => label.Text == Tr(key)));
            // The name's centre may stray an eighth of the lane's width either way: in a lane 200
            // wide centred at 300, from 275 to 325.
            Assert.InRange(name.Center.X, lane.Center.X - lane.Width / 8, lane.Center.X + lane.Width / 8);
        }
        var price = (Widget)sheet.Find("pass_premium")!;
        var covers = price
            .FindAll<Image>()
            .Where(image => image.ActiveInTree)
            .Select(image => image.CanvasRect)
            .Append(price.CanvasRect);
        // Words under the price widget are its own and lie on it by design, so only the others
        // count as covered.
        var covered =
            from part in covers
            from word in words
            where !word.IsUnder(price) && part.Overlaps(ClaimBadgeTests.Drawn(word))
            select $"\"{word.Text}\"";
        Assert.Empty(covered);
    }

    /// <summary>One gauge for every event: the next level in one size, beside a bar that holds its count.</summary>
    [Theory]
    [MemberData(nameof(Passes))]
    public void The_gauge_names_the_next_level_at_full_size_beside_a_bar_that_holds_the_count(
        string season,
        string window
    )
    {
        Game.EnterSeason(season);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        var gauge = Stage.Scene.FindAll<EventPassMeterPanel>().Single(gauge => gauge.ActiveInTree);

        var next = (Label)gauge.Find("pass_next_level")!;
        Assert.Equal(Theme.LargeText, next.DrawnSize);
        var bar = ((Widget)gauge.Find("event_pass_bar")!).CanvasRect;
        // The count is known by its slash, and Single fails if another shown label in the gauge
        // has one.
        var count = gauge.FindAll<Label>().Single(label => label.ActiveInTree && label.Text.Contains('/'));
        var drawn = ClaimBadgeTests.Drawn(count);
        // Across, the whole text must fit the bar; in height only its centre must, so tall text
        // may overhang.
        Assert.True(
            drawn.X >= bar.X && drawn.MaxX <= bar.MaxX && drawn.Center.Y > bar.Y && drawn.Center.Y < bar.MaxY,
            $"\"{count.Text}\" {drawn} outside the bar {bar}"
        );
    }
}
