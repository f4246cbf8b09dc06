using Wildmarch.Screens.Gemstones;
using Wildmarch.Tests.Screens.MainMenu;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Tests.Screens.Gemstones;

public sealed class GemstoneListGridTests : MenuTest
{
    /// <summary>
    /// The grid of owned stones shows whole rows, badges and all: at its top, where a chosen stone brings it, and at its
    /// end, where the first row's badges were cut under the sockets and the last row cut at the bottom.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(-1)]
    public void The_stones_grid_shows_whole_rows_wherever_a_chosen_stone_brings_it(int chosen)
    {
        LateGamePlayer.Fill();
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        GemstoneModal.OpenList(null, GemstoneClassType.None);
        GameLoop.RunFor(1);
        var window = Assert.IsType<GemstoneListModal>(TopWindow);
        var scroll = window.FindAll<ScrollView>().Single(scroll => scroll.ActiveInTree);
        var cells = scroll.Content.FindAll<CellGemstone>().Where(cell => cell.ActiveInTree).ToList();
        Assert.True(cells.Count > 5 * 6, $"{cells.Count} stones");

        Game.Tap(cells[chosen < 0 ? cells.Count + chosen : chosen].CanvasRect.Center);
        GameLoop.RunFor(1);

        var sight = scroll.CanvasRect;
        foreach (var cell in cells)
        {
            var reach = cell.FindAll<Widget>()
                .Where(part => part.ActiveInTree && part.ActualSize.X > 0)
                .Select(part => part.CanvasRect)
                .Aggregate(cell.CanvasRect, (all, part) => all.Union(part));
            bool whole = reach.Y >= sight.Y - 0.5f && reach.MaxY <= sight.MaxY + 0.5f;
            bool hidden = reach.MaxY <= sight.Y + 0.5f || reach.Y >= sight.MaxY - 0.5f;
            Assert.True(
                whole || hidden,
                $"a stone reaching {reach.Y} to {reach.MaxY} is cut by {sight.Y} to {sight.MaxY}"
            );
        }
    }
}
