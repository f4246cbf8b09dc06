namespace Wildmarch.Screens.Challenges;

/// <summary>One of the day's cards. A tap chooses it, and holding it tells what it does.</summary>
public sealed class SealBattleCardElement : PerfectButton
{
    private const float HoldSeconds = 0.35f;
    private const float TapSlack = 40;

    private readonly CellCardBuff _cell = new CellCardBuff(140).Centered();
    private readonly Widget _selection = Kit.Selection();

    /// <param name="onSelect">Without it, a tap too tells what the card does.</param>
    public SealBattleCardElement(SealBattleCardItem card, Action<SealBattleCardElement>? onSelect)
    {
        CardConfig = card;
        (IsHoldButton, IgnoreCallHoldExit, CallHoldOnce) = (true, true, true);
        (HoldThreshold, DragThreshold) = (HoldSeconds, TapSlack);
        _cell.Load(card.CardId, 0, card.CardLevel);
        _cell.Add(_selection).SiblingIndex = 1;
        this.Width(188)
            .With(Column(_cell, Kit.Paragraph(_cell.Data!.GetName(), 26).TextAt(Anchor.Top).Height(66)).Gap(8));
        Held += Explain;
        Clicked += onSelect is null ? Explain : () => onSelect(this);
    }

    public SealBattleCardItem CardConfig { get; }

    public void SetSelect(bool isSelected)
    {
        _selection.Active = isSelected;
        _cell.SetEquiped(isSelected);
    }

    private void Explain() => CollectionCardsModal.ShowCardTooltip(_cell);
}
