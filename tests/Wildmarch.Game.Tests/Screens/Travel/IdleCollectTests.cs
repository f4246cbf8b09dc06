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
}
