/*
 * Checks the wording of a shortage in two ways: the sentence for one resource type is compared
 * directly with literal English, while a list of costs goes through a toast in the running game
 * and is read off the screen.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Rewards;

/// <summary>A shortfall names what is short as a sentence writes it.</summary>
public sealed class ShortfallTests : BootedGame
{
    [Theory]
    [InlineData(ResourceType.Gem, "Not enough gems.")]
    [InlineData(ResourceType.Gold, "Not enough gold.")]
    [InlineData(ResourceType.Energy, "Not enough energy.")]
    [InlineData(ResourceType.RareKey, "Not enough silver keys.")]
    [InlineData(ResourceType.DicePremiumCard, "Not enough Fair Cards.")]
    [InlineData(ResourceType.SlotMachineEventLuckyCoin, "Not enough Lucky Coins.")]
    [InlineData(ResourceType.HeroQuestSpeedUpTicket, "Not enough Swift Boots.")]
    [InlineData(ResourceType.Axe, "Not enough axes.")]
    [InlineData(ResourceType.Torch, "Not enough torches.")]
    [InlineData(ResourceType.Bomb, "Not enough bombs.")]
    public void A_resource_is_named_in_running_text(ResourceType type, string words) =>
        Assert.Equal(words, Shortfall.Text(type));

    [Fact]
    public void Of_several_costs_the_one_held_too_little_of_is_named_and_none_short_says_it_bare()
    {
        Game.OpenMenu();
        // Gold is held at exactly the cost asked below, 100 of 100, which must count as enough;
        // gems fall one short, 5 of 6.
        Local.SetResource(ResourceType.Gold, 0, 100);
        Local.SetResource(ResourceType.Gem, 0, 5);
        Shortfall.Toast([new ResourceData(ResourceType.Gold, 0, 100), new ResourceData(ResourceType.Gem, 0, 6)]);
        Game.WaitFor("Not enough gems.", seconds: 1);
        Assert.False(Game.Shows("Not enough gold."));

        // The gold held still covers this cost, so there is no resource to name and the general
        // sentence is expected.
        Shortfall.Toast([new ResourceData(ResourceType.Gold, 0, 100)]);
        Game.WaitFor(Tr("not_enough_resource_description"), seconds: 3);
    }
}
