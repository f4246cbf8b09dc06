/*
 * Shows one rarity's cards under a heading and, given a limit, keeps the player's choice among
 * them. A tap toggles the card in the CardChoice and rewrites the heading's counter.
 * SealBattleCardModal accepts once IsMax holds for its groups, then gathers their CardSelecteds.
 */
namespace Wildmarch.Screens.Challenges;

/// <summary>The day's cards of one rarity.</summary>
public sealed class SealBattleCardGroup : Widget
{
    private readonly string _heading;
    private readonly Label _title = Kit.Body(size: 40);
    private readonly CardChoice<SealBattleCardElement>? _choice;

    /// <param name="maxSelectable">How many must be chosen; null for cards that are only shown.</param>
    public SealBattleCardGroup(RarityType rarity, IEnumerable<SealBattleCardItem> cards, int? maxSelectable)
    {
        _heading = Tr($"card_{rarity.ToSnakeCase()}_title");
        // A null choice marks the group as display only: no select handler, no counter and nothing
        // chosen.
        _choice = maxSelectable is { } limit ? new(limit, (card, isChosen) => card.SetSelect(isChosen)) : null;
        // Numbered after the reversal, so the name ending in "_1" belongs to the last card passed
        // in.
        var elements = cards
            .Reverse()
            .Select(
                (card, index) =>
                    new SealBattleCardElement(card, _choice is null ? null : OnSelectCard).Named(
                        $"{rarity.ToSnakeCase()}_{index + 1}"
                    )
            );
        Add(Kit.Sheet(_title, Wrap(elements).Gap(12).Balanced()).Gap(10).Padding(12, 12, 12, 26));
        ShowTitle();
    }

    /// <summary>
    /// A display-only group counts as full, having nothing to wait for.
    /// </summary>
    public bool IsMax => _choice?.IsFull ?? true;

    public IEnumerable<SealBattleCardItem> CardSelecteds => _choice?.Chosen.Select(card => card.CardConfig) ?? [];

    private void OnSelectCard(SealBattleCardElement card)
    {
        _choice!.Toggle(card);
        ShowTitle();
    }

    private void ShowTitle() =>
        _title.Text = _choice is null
            ? _heading
            : $"{_heading} " + $"({_choice.Counter})".ToStringColor(IsMax ? Theme.GoodInk : Theme.BadInk);
}
