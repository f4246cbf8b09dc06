using Wildmarch.Screens.Rewards;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Rewards;

/// <summary>The button under the grid of rewards says what a press does.</summary>
public sealed class RewardButtonTests : BootedGame
{
    public RewardButtonTests() => Game.OpenMenu();

    /// <summary>With nothing shown there is nothing to claim, and the button only closes the window.</summary>
    [Theory]
    [InlineData(new long[0], "reward_close")]
    [InlineData(new long[] { 0, 0 }, "reward_close")]
    [InlineData(new long[] { 0, 5 }, "claim")]
    [InlineData(new long[] { 3, 5, 8 }, "claim")]
    public void The_grids_button_claims_only_what_it_shows(long[] amounts, string key)
    {
        RewardModal.ShowReward([.. amounts.Select(amount => new ResourceData(ResourceType.Gem, 0, amount))]);
        GameLoop.RunFor(2);

        var window = ScreenNavigator.Instance.Modals[^1];
        var button = window.FindAll<KitButton>().Single(button => button.ActiveInTree);
        Assert.Equal(Tr(key), button.Text);
        Game.Tap(button.CanvasCenter);
        GameLoop.RunFor(2);
        Assert.True(window.IsDestroyed);
    }
}
