using Wildmarch.Screens.Rewards;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Rewards;

/// <summary>What the reveal of one reward says beside its picture.</summary>
public sealed class RewardRevealTests : BootedGame
{
    public RewardRevealTests() => Game.OpenMenu();

    /// <summary>
    /// A rarity badge names the rarity of a hero, a beast or a piece of gear; a currency or a key has none of its own,
    /// where gems read "Legendary" and a silver key "Uncommon".
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Gem, 0, false)]
    [InlineData(ResourceType.Gold, 0, false)]
    [InlineData(ResourceType.RareKey, 0, false)]
    [InlineData(ResourceType.AwakenStone, 0, false)]
    [InlineData(ResourceType.Hero, 1001, true)]
    public void Only_a_thing_of_its_own_rarity_wears_a_rarity_badge(ResourceType type, int id, bool badged)
    {
        var reward = new ResourceData(type, id, 5);
        RewardModal.ShowReward([reward], showAllReward: false);
        GameLoop.RunFor(1);

        Assert.Equal(ModalId.REWARD, ScreenNavigator.Instance.Modals[^1].Address);
        Assert.Equal(badged, Game.Shows(ResourceLook.NameOf(ResourceLook.FrameOf(reward))));
    }
}
