using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.Screens;

public sealed class RewardInfoBoxTests
{
    /// <summary>
    /// A box of more rewards than it has room for cut its last cell in sight through the middle at its right edge; it
    /// now shows whole cells only, and its bar says that the row goes on.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(20)]
    public void The_reward_box_shows_its_cells_whole(int rewards)
    {
        using var game = new HeadlessGame();
        game.Boot();
        var cell = new ReturnResourcesObj(new ResourceData(ResourceType.Gem, 0, 12)).Aligned(Anchor.Bottom);
        Sheets.Show(cell.Margin(40, 300));
        GameLoop.RunFor(0.1f);
        new InfoBoxElement(cell).ShowReward(
            new(
                "",
                "",
                [.. Enumerable.Range(1, rewards).Select(amount => new ResourceData(ResourceType.Gold, 0, amount))]
            )
        );
        GameLoop.RunFor(0.5f);

        var row = game.WaitFor("info_box").FindAll<ResourceContainer>().Single();
        var view = row.CanvasRect;
        var shown = row.Items.Where(item => item.ActiveInTree && item.CanvasRect.Overlaps(view)).ToList();
        Assert.Equal(Math.Min(rewards, shown.Count), shown.Count);
        Assert.All(
            shown,
            item =>
                Assert.True(
                    item.CanvasRect.X >= view.X - 1 && item.CanvasRect.MaxX <= view.MaxX + 1,
                    $"{item.CanvasRect} is cut by {view}"
                )
        );
        Assert.Equal(shown.Count < rewards, row.ShowsThumb && row.MaxOffset > 0);
    }
}
