/*
 * Sells a chest of gemstones: SetData picks the chest and redraws, and the base cell is given its
 * price, its texts, its payment and its draw through the overrides.
 */
using Wildmarch.Screens.Shop;

namespace Wildmarch.Screens.Gemstones;

/// <summary>A chest of gemstones, staged on the gemstone chest's page, or a card as the shop's chests are.</summary>
public sealed class ShopGemstoneChestItemObj(bool staged = false)
    : PremiumChestCell(
        ChestSkin.Of(ResourceType.GemChest),
        "shop/banner_gemstones",
        (Color.Hex(0x7cfc00), Color.Hex(0xdc3132)),
        staged
    )
{
    private GemstoneRateByRarity _chest = new();

    protected override DrawPrice Price => new(ResourceType.GemstoneKey, _chest.RequiredResourceData);

    public void SetData(int dataId)
    {
        var chests = DataManager.Config.GetGemstoneCommonConfigItem().GemstoneRateByRarities;
        // An id that matches no chest falls back to the first in the config, so the config must
        // hold at least one.
        _chest = chests.FirstOrDefault(chest => chest.DataId == dataId) ?? chests[0];
        Refresh();
    }

    protected override void ShowDetails()
    {
        Title.Text = Tr("gemstone_chest_title");
        // Counts down to the guarantee: a PityCount of 50 with 12 counted as opened reads 38.
        Guarantee.Text = Tr(
            "gemstone_gacha_pity_desc",
            _chest.PityCount - DataManager.Local.GetCountOpenGemstoneChest(_chest.DataId)
        );
    }

    protected override void ShowRates() =>
        ScreenNavigator.Open(ModalId.GemstoneGachaRateModal, new GemstoneGachaRateModalData(0));

    protected override bool TryPay(ResourceData cost) => Till.TryPay(cost, ResourceSpendSourceType.GachaGemstone);

    protected override List<ResourceData> Draw(long count) => GemstoneBench.OpenChest(_chest.DataId, count);
}
