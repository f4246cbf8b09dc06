using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Passes;

public sealed class HeroPassOfferTests
{
    /// <summary>
    /// Putting the offer away leaves the window open, so its control looks like a fold inside the panel and not like a
    /// window's close button at its corner.
    /// </summary>
    [Fact]
    public void The_offer_is_put_away_by_a_fold_inside_its_panel_and_no_close_button_stands_in_the_window()
    {
        using var game = LatePlayerOnTheHeroPass();
        var panel = game.WaitFor("hero_pass_offer_panel").CanvasRect;
        var hide = game.WaitFor("hero_pass_offer_hide");

        Assert.DoesNotContain(
            CanvasInspector.Visible().OfType<PerfectButton>(),
            button => button.ButtonType == ButtonType.Close
        );
        Assert.True(panel.Contains(hide.CanvasRect.Min) && panel.Contains(hide.CanvasRect.Max));

        game.Tap("hero_pass_offer_hide");
        GameLoop.RunFor(1);
        Assert.False(game.Shows("hero_pass_offer_panel"));
        Assert.True(game.Shows("hero_pass_banner"));
        Assert.True(game.Shows("claim_free"));
    }

    /// <summary>
    /// The premium's price stands once, on the button that sells it: on the offer while it is shown, where the
    /// header's purchase beside it read the same price, and in the header once the offer is put away.
    /// </summary>
    [Fact]
    public void The_premium_price_stands_once_with_the_offer_shown_or_put_away()
    {
        using var game = LatePlayerOnTheHeroPass();
        var price = PassPremium.PriceText(PassTracks.Hero);
        string[] Selling() =>
            [
                .. CanvasInspector
                    .Visible(ScreenNavigator.Instance.Modals[^1])
                    .OfType<KitButton>()
                    .Where(button => button.Text.Contains(price, StringComparison.Ordinal))
                    .Select(button => button.Name ?? ""),
            ];

        Assert.Equal(["hero_pass_offer"], Selling());

        game.Tap("hero_pass_offer_hide");
        GameLoop.RunFor(1);
        Assert.Equal(["pass_premium"], Selling());
    }

    /// <summary>
    /// The store's question over the hero pass lists what its premium holds, the featured hero among it, as the other
    /// passes' offers do, where it showed a bare gift.
    /// </summary>
    [Fact]
    public void Buying_the_premium_asks_over_a_list_of_all_that_it_holds()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.HERO_PASS_MODAL);
        game.Tap("hero_pass_offer");
        var held = ((ResourceContainer)game.WaitFor("pack_store_premium")).Items.Select(cell => cell.Resource).ToList();

        var holds = PassPremium.Holds(PassTracks.Hero, PassTracks.Hero.PremiumPack!);
        Assert.Equal(
            holds.Select(item => (item.ResourceType, item.ResourceNumber)),
            held.Select(item => (item!.ResourceType, item.ResourceNumber))
        );
        Assert.Contains(held, item => item!.ResourceType == ResourceType.HeroFragment);
    }

    /// <summary>A late player with the Hero Pass open.</summary>
    private static HeadlessGame LatePlayerOnTheHeroPass()
    {
        var game = new HeadlessGame();
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.HERO_PASS_MODAL);
        GameLoop.RunFor(1);
        return game;
    }
}
