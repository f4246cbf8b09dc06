using Wildmarch.Screens.Gemstones;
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

    /// <summary>With every open socket of its class taken, Set looks unable, where it stayed bright and only told why.</summary>
    [Fact]
    public void Set_looks_unable_while_every_open_socket_of_the_class_is_taken()
    {
        Local.CheckDefaultGemstoneSlots();
        var stats = DataManager
            .Config.GetGemstoneStatConfigItems()
            .Where(stat => stat.ClassType == GemstoneClassType.Attack && stat.StatDatas.Length > 0)
            .Take(2)
            .Select(stat => Local.AddGemstone(ResourceType.Gemstone, stat.Id, stat.StatDatas[0].Rarity)!)
            .ToList();
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.GemstoneModal, new ModalData());
        GameLoop.RunFor(0.5f);
        GemstoneModal.OpenList(stats[1], GemstoneClassType.Attack);
        GameLoop.RunFor(0.5f);
        var set = Assert.IsType<PerfectButton>(CanvasInspector.Find("gemstone_equip"), exactMatch: false);
        Assert.True(set.CanAct);

        while (Local.GetGemstoneSlotReadyEquip(GemstoneClassType.Attack) is { } slot)
            Local.EquipGemstone(
                slot.SlotId,
                Local.AddGemstone(ResourceType.Gemstone, stats[0].GemstoneStatId, stats[0].Rarity)!
            );
        GameLoop.Step();

        Assert.False(set.CanAct);
    }
}
