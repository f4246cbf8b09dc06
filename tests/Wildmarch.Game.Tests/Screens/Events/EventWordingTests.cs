using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Events;

/// <summary>Words on the event pages that a player reads beside one another, and must tell apart.</summary>
public sealed class EventWordingTests : BootedGame
{
    [Fact]
    public void The_dice_exchange_names_the_card_it_takes_and_the_name_is_not_the_pass_s()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_dice");
        ScreenNavigator.Open(ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL);
        GameLoop.RunFor(1);
        var window = Stage.Scene.FindAll<EventExchangeModal>().Single(each => !each.IsDestroyed);
        var card = EventBalance.NameText(ResourceType.DicePremiumCard);

        var balance = (Widget)window.Find($"balance_{ResourceType.DicePremiumCard}")!;
        Assert.Contains(balance.Parent!.FindAll<Label>(), label => label.ActiveInTree && label.Text == card);
        Assert.DoesNotContain(Tr("dice_battle_pass_title"), card);
        Assert.DoesNotContain("Pass", card);
    }

    /// <summary>The ranking's mail line serves the coin hunt, the pearl dive and the jade quest alike.</summary>
    [Theory]
    [InlineData("treasure_rank_prizes_by_mail")]
    [InlineData("treasure_rank_prizes_help")]
    public void The_ranking_s_prize_lines_fit_every_theme(string key) =>
        Assert.DoesNotContain("hunt", Tr(key), StringComparison.OrdinalIgnoreCase);
}
