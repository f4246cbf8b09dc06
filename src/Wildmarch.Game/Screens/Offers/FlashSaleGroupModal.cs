namespace Wildmarch.Screens.Offers;

/// <summary>
/// Every flash sale running, the oldest first, a card each, in a window as tall as its cards up to a tall one, past
/// which they scroll. With none running it is a short window, as tall as what it says, and it becomes one when the
/// last card ends while it is open.
/// </summary>
[Template(ModalId.FLASH_SALE_GROUP)]
public sealed class FlashSaleGroupModal : Modal<ModalData>
{
    private const float MOST_HEIGHT = 1300;

    private readonly Widget _none = Kit.EmptyCard("flash_sale_group_none", "flash_sale_group_none_hint");
    private List<FlashSaleCard> _cards = [];
    private WindowFrame _frame = null!;
    private Widget _list = null!;

    protected override Widget Build()
    {
        var local = DataManager.Local;
        _cards = local
            .GetIAPFlashSaleConfigItemsAfterSort()
            .Where(pack => local.IsFlashSaleAvailable(pack.UniquePackId))
            .Select(pack => new FlashSaleCard(pack))
            .ToList();
        foreach (var card in _cards)
            card.Ended += ShowWhatIsLeft;
        _list = Scroll(Column(_cards).Gap(Theme.Gap)).MaxHeight(MOST_HEIGHT);
        _frame = Kit.Window("flash_sale_group_title", _list, _none);
        ShowWhatIsLeft();
        return _frame;
    }

    private void ShowWhatIsLeft()
    {
        var any = _cards.Any(card => card.Active);
        _list.Active = any;
        _none.Active = !any;
    }
}
