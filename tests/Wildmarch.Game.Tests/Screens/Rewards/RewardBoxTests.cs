using Wildmarch.Screens.Rewards;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Rewards;

/// <summary>Where the box of a tapped reward stands in the window that reveals rewards.</summary>
public sealed class RewardBoxTests : BootedGame
{
    public RewardBoxTests() => Game.OpenMenu();

    /// <summary>
    /// The box of any reward in view, above or below it, leaves the Claim button in sight: a lone tome's box hung over
    /// Claim.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Gem, 1)]
    [InlineData(ResourceType.Gem, 2)]
    [InlineData(ResourceType.Gold, 5)]
    [InlineData(ResourceType.Gem, 6)]
    [InlineData(ResourceType.Gold, 10)]
    [InlineData(ResourceType.Gem, 15)]
    [InlineData(ResourceType.Gem, 30)]
    public void The_box_of_a_tapped_reward_leaves_claim_in_sight(ResourceType type, int rewards)
    {
        List<ResourceData> list = [.. Enumerable.Range(1, rewards).Select(amount => new ResourceData(type, 0, amount))];
        RewardModal.ShowReward(list);
        GameLoop.RunFor(2);
        var window = ScreenNavigator.Instance.Modals[^1];
        var claim = Game.WaitFor("claim").CanvasRect;
        var grid = window.FindAll<RewardGrid>().Single().Cells;

        var inView = grid.Items.Where(cell => cell.Active && grid.CanvasRect.Contains(cell.CanvasCenter)).ToList();
        Assert.NotEmpty(inView);
        foreach (var cell in inView)
        {
            Game.Tap(cell.CanvasCenter);
            GameLoop.RunFor(0.1f);
            var box = Game.WaitFor("info_box").CanvasRect;
            Assert.False(box.Overlaps(claim), $"the box of reward {inView.IndexOf(cell) + 1} meets Claim");
            InfoBoxController.Instance.OnClickCloseInfoBoxButton();
            GameLoop.RunFor(0.1f);
        }
    }
}
