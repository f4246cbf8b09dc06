/*
 * Opens a reward window, taps its reward cells one after another and checks that the info box each
 * tap raises overlaps none of the window's active buttons. Both tests share
 * AssertBoxesLeaveButtonsInSight and differ in the window they open and in the predicate that
 * picks the cells to tap. The window must be opened first, because the helper works on whichever
 * modal is on top.
 */
using Wildmarch.Screens.Rewards;
using Wildmarch.Screens.Travel;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Rewards;

/// <summary>Where the box of a tapped reward stands in a window that pays rewards with buttons below them.</summary>
public sealed class RewardBoxTests : BootedGame
{
    public RewardBoxTests() => Game.OpenMenu();

    /// <summary>A lone tome's box hung over Claim, and the top row's box of two rows did.</summary>
    [Theory]
    [InlineData(ResourceType.BookDragon, 1)]
    [InlineData(ResourceType.Gem, 2)]
    [InlineData(ResourceType.Gold, 5)]
    [InlineData(ResourceType.Gem, 6)]
    [InlineData(ResourceType.Gold, 10)]
    [InlineData(ResourceType.Gem, 15)]
    [InlineData(ResourceType.Gem, 30)]
    public void The_box_of_a_tapped_reward_leaves_claim_in_sight(ResourceType type, int rewards)
    {
        // Amounts run from 1 upwards, so no reward is empty; the counts range from a single cell
        // to thirty.
        RewardModal.ShowReward([.. Enumerable.Range(1, rewards).Select(amount => new ResourceData(type, 0, amount))]);
        var grid = Window.FindAll<RewardGrid>().Single().Cells;
        // Only cells whose centre lies within the grid's rectangle are tapped, since in a long
        // list a cell scrolled out of view cannot be pressed.
        AssertBoxesLeaveButtonsInSight(cell => grid.CanvasRect.Contains(cell.CanvasCenter));
    }

    /// <summary>The box of the camp's gold hung over its video's button.</summary>
    [Fact]
    public void The_box_of_a_camp_reward_leaves_its_buttons_in_sight()
    {
        ResourceData[] earned =
        [
            new(ResourceType.Gold, 0, 8400),
            new(ResourceType.Design, 0, 12),
            new(ResourceType.Gem, 0, 40),
        ];
        ScreenNavigator.Open(
            ModalId.REWARD_CAMP,
            new RewardCampModalData(new CampingBonus(earned, [ResourceType.Gold], 1.5f), [], 3725)
        );
        // This window is filtered by resource instead, keeping the cells that show one of the
        // three earned rewards.
        AssertBoxesLeaveButtonsInSight(cell => earned.Contains(cell.Resource));
    }

    /// <summary>
    /// Looked up afresh on each read, so it is the topmost modal at that moment; the helper keeps
    /// its own reference before tapping.
    /// </summary>
    private static View Window => ScreenNavigator.Instance.Modals[^1];

    private void AssertBoxesLeaveButtonsInSight(Func<ReturnResourcesObj, bool> tapped)
    {
        GameLoop.RunFor(2);
        var window = Window;
        var buttons = window.FindAll<KitButton>().Where(button => button.ActiveInTree).ToList();
        var cells = window.FindAll<ReturnResourcesObj>().Where(cell => cell.ActiveInTree && tapped(cell)).ToList();
        // Without these two checks an empty list of buttons or cells would let the test pass
        // having compared nothing.
        Assert.NotEmpty(buttons);
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            Game.Tap(cell.CanvasCenter);
            GameLoop.RunFor(0.1f);
            var box = Game.WaitFor("info_box").CanvasRect;
            Assert.All(
                buttons,
                button => Assert.False(box.Overlaps(button.CanvasRect), $"{cell.Resource} covers {button.Name}")
            );
            // Closed before the next tap, so that the box found for the next cell is not the one
            // left from this cell.
            InfoBoxController.Instance.OnClickCloseInfoBoxButton();
            GameLoop.RunFor(0.1f);
        }
    }
}
