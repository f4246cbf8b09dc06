/*
 * Lists the active cards of the current battle as cells that open a tooltip, or shows a notice
 * when there are none.
 */
namespace Wildmarch.Screens.Challenges;

/// <summary>The cards taken in the running battle, each at its level.</summary>
[Template(ModalId.COLLECTION_CARDS)]
public sealed class CollectionCardsModal : Modal<ModalData>
{
    /// <summary>
    /// The list pattern asks for at least one card, so a missing manager, a null list and an empty
    /// list all lead to the same notice.
    /// </summary>
    protected override Widget Build() =>
        BattleCardBuffManager.Existing?.CardActives is [_, ..] cards
            ? Kit.Window(
                "collection_cards_title",
                Scroll(Wrap(cards.Select(CellOf)).Gap(Theme.Gap).Padding(4, 12).Balanced()),
                Kit.Caption(Tr("collection_cards_hint"))
            )
            : Kit.Window(
                "collection_cards_title",
                Kit.EmptyCard("collection_cards_none", "collection_cards_none_hint")
            );

    private static CellCardBuff CellOf(CardBuffModel card)
    {
        var cell = new CellCardBuff(Theme.CellSize).Named($"collected_{card.IdCard}");
        cell.Load(card.Config, card.Level, CellCardBuff.ShowToolTip);
        return cell;
    }
}
