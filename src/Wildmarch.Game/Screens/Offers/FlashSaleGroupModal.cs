namespace Wildmarch.Screens.Offers;

/// <summary>Every flash sale running, the oldest first, a card each.</summary>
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
        return Kit.Window(
                "flash_sale_group_title",
                cards.Count > 0
                    ? Scroll(Column(cards).Gap(Theme.Gap)).MaxHeight(MOST_HEIGHT)
                    : Kit.EmptyState("flash_sale_group_none")
            )
            .Tall();
    }
}
