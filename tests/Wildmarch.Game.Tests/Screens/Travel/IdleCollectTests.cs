using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Rewards;
using Wildmarch.Screens.Travel;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Travel;

public sealed class IdleCollectTests : BootedGame
{
    /// <summary>
    /// Collect pays the gold that the page shows at the moment of the press, however long the page stood open: a new
    /// player's first travel page read 48 gold and Collect paid 64.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(46.5)]
    [InlineData(47)]
    [InlineData(130)]
    public void Collect_pays_the_gold_the_page_shows(double secondsOpen)
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        IdleIncome.StartNow();
        Pass(6 * 60 + 14);
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor((float)secondsOpen);
        var panel = Stage.Scene.FindAll<IdleIncomePanel>().Single(panel => panel.ActiveInTree);
        var shown = Assert.IsType<Label>(panel.Find("idle_gold")).Text;

        Game.Tap("idle_claim");
        GameLoop.RunFor(1);
        var paid = Assert
            .IsType<PopupRewardCommonModal>(ScreenNavigator.Instance.Modals.Last())
            .Data.Rewards.Single(reward => reward.ResourceType == ResourceType.Gold);
        Assert.Equal(shown, Amounts.Short(paid.ResourceNumber));
    }

    /// <summary>
    /// On the first opening nothing has piled up yet, and Collect says so without speaking of anything left, which read
    /// as if something had been taken; it pays nothing.
    /// </summary>
    [Fact]
    public void Collect_on_a_first_visit_says_there_is_nothing_to_claim_and_pays_nothing()
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        IdleIncome.StartNow();
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(7);
        var gold = Local.GetResource(ResourceType.Gold);

        Game.Tap("idle_claim");

        Assert.Equal("There is nothing to claim.", Tr("no_reward"));
        Game.WaitFor(Tr("no_reward"), seconds: 1);
        Assert.Equal(gold, Local.GetResource(ResourceType.Gold));
    }
}
