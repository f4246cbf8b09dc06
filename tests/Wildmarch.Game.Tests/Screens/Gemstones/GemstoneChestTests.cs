using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Gemstones;

public sealed class GemstoneChestTests : MenuTest
{
    /// <summary>
    /// One key opens one chest, and "Try again" then pays the chest's gem price and opens another, where the price of
    /// a chest in gems was a key: try again only closed the reveal, and "Open x10" carried the key's mark while short.
    /// </summary>
    [Fact]
    public void Try_again_after_the_last_key_pays_gems_and_opens_another_chest()
    {
        var price = DataManager.Config.GetGemstoneCommonConfigItem().GemstoneRateByRarities[0].RequiredResourceData;
        Assert.Equal(ResourceType.Gem, price.ResourceType);

        Local.AddResource(ResourceType.GemstoneKey, ResourceEarnSourceType.Cheat, 0, 1);
        Local.AddResource(ResourceType.Gem, ResourceEarnSourceType.Cheat, 0, 10 * price.ResourceNumber);
        var (gems, stones) = (Local.GetResource(ResourceType.Gem), Local.UserGemstoneData.Count);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.GemstoneGachaModal, new ModalData());
        GameLoop.RunFor(0.5f);

        Game.Tap("open_one");
        GameLoop.RunFor(1f);
        Assert.Equal((0L, stones + 1), (Local.GetResource(ResourceType.GemstoneKey), Local.UserGemstoneData.Count));
        Game.Tap("try_again");
        GameLoop.RunFor(1.5f);

        Assert.Equal(
            (gems - price.ResourceNumber, stones + 2),
            (Local.GetResource(ResourceType.Gem), Local.UserGemstoneData.Count)
        );
        Assert.True(ScreenNavigator.Instance.IsShowingModal(ModalId.REWARD_CHEST_SHOP));
    }
}
