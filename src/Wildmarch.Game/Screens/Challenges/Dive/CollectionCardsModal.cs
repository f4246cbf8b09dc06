namespace Wildmarch.Screens.Challenges;

/// <summary>The cards taken in the running battle, each at its level.</summary>
[Template(ModalId.COLLECTION_CARDS)]
public sealed class CollectionCardsModal : Modal<ModalData>
{
    public static void ShowCardTooltip(CellCardBuff cell) =>
        Tooltip.ShowTooltips(null, cell.Data!.GetName(cell.Level), cell.Data!.GetDesc(cell.Level - 1), cell);

    protected override Widget Build() =>
        BattleCardBuffManager.Existing?.CardActives is [_, ..] cards
            ? Kit.Window(
                "collection_cards_title",
                Scroll(Wrap(cards.Select(CellOf)).Gap(Theme.Gap).Padding(4, 12)),
                Kit.Caption(Tr("collection_cards_hint"))
            )
            : Kit.Window("collection_cards_title", Kit.EmptyState("collection_cards_none"));

    private static CellCardBuff CellOf(CardBuffModel card)
    {
        var cell = new CellCardBuff(Theme.CellSize).Named($"collected_{card.IdCard}");
        cell.Load(card.Config, card.Level, ShowCardTooltip);
        return cell;
    }
}
