using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.Screens.Battle;

/// <summary>How many rewards lie on a battle's result.</summary>
public sealed class VictoryRewardsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Thirty-three rewards were cut through their third row by the list's edge, with the line about Double right
    /// under the cut, and mixed rows of five with rows of four.
    /// </summary>
    [Fact]
    public void Many_rewards_scroll_in_whole_rows_of_five_above_the_line_about_double()
    {
        Discovery
            .All<IGallery>()
            .SelectMany(gallery => gallery.Entries)
            .Single(each => each.Name == "battle-screen-victory-much")
            .Show(_game);
        GameLoop.RunFor(3);
        var window = ScreenNavigator.Instance.Modals[^1];
        var grid = window.FindAll<ResourceContainer>().Single(list => list.ActiveInTree && list.MaxOffset > 0);
        var hint = window
            .FindAll<Label>()
            .Single(label => label.ActiveInTree && label.Text == Tr("result_double_hint"));
        var cells = grid.Items.Where(cell => cell.Active).ToList();
        Assert.True(cells.Count > 15);
        Assert.Equal(5, cells.Select(cell => MathF.Round(cell.CanvasRect.X)).Distinct().Count());
        foreach (var offset in new[] { 0, grid.MaxOffset })
        {
            grid.ScrollOffset = offset;
            GameLoop.Step();
            var view = grid.CanvasRect;
            Assert.True(hint.CanvasRect.Y >= view.MaxY, "the line about Double stands over the rewards");
            foreach (var cell in cells.Where(cell => cell.CanvasRect.Y < view.MaxY && cell.CanvasRect.MaxY > view.Y))
                Assert.True(
                    cell.CanvasRect.Y >= view.Y - 1 && cell.CanvasRect.MaxY <= view.MaxY + 1,
                    $"a reward at {cell.CanvasRect} is cut by the list's edge {view} at {offset}"
                );
        }
    }
}
