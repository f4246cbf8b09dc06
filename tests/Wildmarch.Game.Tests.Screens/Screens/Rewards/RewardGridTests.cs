using Wildmarch.Screens.Pets;
using Wildmarch.Screens.Rewards;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Rewards;

/// <summary>How a grid of many rewards lies and scrolls.</summary>
public sealed class RewardGridTests : BootedGame
{
    public RewardGridTests() => Game.OpenMenu();

    /// <summary>
    /// Twenty-six rewards lay as two rows of five over four of four, and the list cut a row through its middle, at its
    /// top once scrolled to the end.
    /// </summary>
    [Theory]
    [InlineData(21)]
    [InlineData(26)]
    [InlineData(33)]
    public void A_scrolling_grid_shows_whole_rows_of_five_from_top_to_end(int rewards)
    {
        RewardModal.ShowReward([
            .. Enumerable.Range(1, rewards).Select(amount => new ResourceData(ResourceType.Gem, 0, amount)),
        ]);
        GameLoop.RunFor(2);
        var grid = ScreenNavigator.Instance.Modals[^1].FindAll<RewardGrid>().Single().Cells;
        Assert.Equal(0, grid.ScrollOffset);
        AssertWholeRowsOfFive(grid, rewards);
        grid.ScrollToEnd();
        GameLoop.Step();
        AssertWholeRowsOfFive(grid, rewards);
    }

    /// <summary>Hatched, twenty-six pets scroll by themselves to their end, where the top row was cut under the ribbon.</summary>
    [Fact]
    public void Hatched_pets_scroll_to_their_end_in_whole_rows()
    {
        RewardPetGachaModal.ShowReward(DataManager.Local.OpenEgg(26), PetHatchery.Options[1], () => { });
        GameLoop.RunFor(5);
        var grid = ScreenNavigator.Instance.Modals[^1].FindAll<RewardGrid>().Single().Cells;
        Assert.Equal(grid.MaxOffset, grid.ScrollOffset, 0.5f);
        AssertWholeRowsOfFive(grid, 26);
    }

    private static void AssertWholeRowsOfFive(ResourceContainer grid, int rewards)
    {
        var cells = grid.Items.Where(cell => cell.Active).ToList();
        Assert.Equal(rewards, cells.Count);
        Assert.True(grid.MaxOffset > 0);
        Assert.Equal(RewardGrid.Columns, cells.Select(cell => MathF.Round(cell.CanvasRect.X)).Distinct().Count());
        var rows = cells.GroupBy(cell => MathF.Round(cell.CanvasRect.Y)).Select(row => row.Count()).ToList();
        Assert.All(rows[..^1], count => Assert.Equal(RewardGrid.Columns, count));
        var view = grid.CanvasRect;
        foreach (var cell in cells.Where(cell => cell.CanvasRect.Y < view.MaxY && cell.CanvasRect.MaxY > view.Y))
            Assert.True(
                cell.CanvasRect.Y >= view.Y - 1 && cell.CanvasRect.MaxY <= view.MaxY + 1,
                $"a cell at {cell.CanvasRect} is cut by the list's edge {view} at {grid.ScrollOffset}"
            );
    }
}
