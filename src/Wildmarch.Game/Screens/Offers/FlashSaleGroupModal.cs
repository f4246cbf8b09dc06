namespace Wildmarch.Screens.Offers;

/// <summary>
/// Every flash sale running, the oldest first, a card each. With none running it is a short window, as tall as what
/// it says.
/// </summary>
[Template(ModalId.FLASH_SALE_GROUP)]
public sealed class FlashSaleGroupModal : Modal<ModalData>
{
    private const float MOST_HEIGHT = 1300;

    protected override Widget Build()
    {
        var local = DataManager.Local;
        var cards = local
            .GetIAPFlashSaleConfigItemsAfterSort()
            .Where(pack => local.IsFlashSaleAvailable(pack.UniquePackId))
            .Select(pack => new FlashSaleCard(pack))
            .ToList();
        if (cards.Count == 0)
            return Kit.Window(
                "flash_sale_group_title",
                Kit.EmptyCard("flash_sale_group_none", "flash_sale_group_none_hint")
            );
        return Kit.Window("flash_sale_group_title", Scroll(Column(cards).Gap(Theme.Gap)).MaxHeight(MOST_HEIGHT)).Tall();
    }
}
