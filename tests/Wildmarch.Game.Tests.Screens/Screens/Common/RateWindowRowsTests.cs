/*
 * Opens the windows that list a draw's chances or prizes and measures how their cells are laid
 * out. One theory covers the five draws: it opens the right window, takes the last active window
 * frame, and checks each of its grids that holds more than one reward cell.
 */
using Wildmarch.Screens.Brands;
using Wildmarch.Screens.Shop;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Common;

/// <summary>
/// A draw's chances, and the prizes a bingo card can hold, lie in rows as even as their width allows, centred, with no
/// short last row.
/// </summary>
public sealed class RateWindowRowsTests : BootedGame
{
    public RateWindowRowsTests() => Game.OpenMenu();

    [Theory]
    [InlineData("legendary_coffer")]
    [InlineData("sigils")]
    [InlineData("event_adventure")]
    [InlineData("event_slot_machine")]
    [InlineData("event_bingo")]
    public void Each_group_of_chances_lies_in_even_centred_rows(string draw)
    {
        // The event draws enter their season before their window opens; the coffer and the sigils
        // need none.
        switch (draw)
        {
            case "legendary_coffer":
                EquipmentRateModal.Open(ShopChestConstant.CHEST_LEGEND_ID);
                break;
            case "sigils":
                ScreenNavigator.Open(ModalId.BRAND_GACHA_RATE, BrandRateRows.Data());
                break;
            case "event_bingo":
                Game.EnterSeason(draw);
                ScreenNavigator.Open(ModalId.BingoEventInfoModal);
                break;
            default:
                Game.EnterSeason(draw);
                ScreenNavigator.Open(
                    draw == "event_adventure" ? ModalId.AdventureRateModal : ModalId.SlotMachineRateModal
                );
                break;
        }
        GameLoop.RunFor(1);
        var window = Stage.Scene.FindAll<WindowFrame>().Last(frame => frame.ActiveInTree);

        var grids = window
            .FindAll<Grid>()
            .Where(grid => grid.ActiveInTree && grid.FindAll<ReturnResourcesObj>().Count > 1)
            .ToList();
        // Without this, a window with no matching grid would pass, as the loop below would have
        // nothing to check.
        Assert.NotEmpty(grids);
        foreach (var grid in grids)
        {
            // Cells with the same top edge form a row.
            var rows = grid
                .Children.OfType<Widget>()
                .Where(cell => cell.ActiveInTree)
                .GroupBy(cell => cell.CanvasRect.Y)
                .ToList();
            var counts = rows.Select(row => row.Count()).ToList();
            // Rows of 4 and 3 pass, while 5 and 2 differ by 3 and fail.
            Assert.True(counts.Max() - counts.Min() <= 1, $"rows of {string.Join(", ", counts)} in {draw}");
            // The middle between the first cell's left edge and the last cell's right edge must
            // lie within one unit of the grid's centre, so a shorter row has to be centred too.
            foreach (var row in rows)
                Assert.Equal(grid.CanvasRect.Center.X, (row.First().CanvasRect.X + row.Last().CanvasRect.MaxX) / 2, 1f);
        }
    }
}
