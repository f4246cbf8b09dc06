namespace Wildmarch.Screens.Challenges;

/// <summary>One of the day's cards. A tap chooses it, and holding it tells what it does.</summary>
public sealed class SealBattleCardElement : PerfectButton
{
    private const float HOLD_SECONDS = 0.35f;
    private const float TAP_SLACK = 40;

    private readonly CellCardBuff _cell = new CellCardBuff(Theme.CellSize).Centered();

    // Drawn a little inside the card's place, so that two chosen cards side by side keep a clear gap between frames.
    private readonly Widget _selection = new Widget()
        .Background(Theme.Green.Flat with { Fill = Theme.Green.Light, Outline = Theme.Green.Shade })
        .Fill()
        .Margin(5, 0)
        .Named("seal_card_chosen")
        .Hidden();

    /// <param name="onSelect">Without it, a tap too tells what the card does.</param>
    public SealBattleCardElement(SealBattleCardItem card, Action<SealBattleCardElement>? onSelect)
    {
        CardConfig = card;
        (IsHoldButton, IgnoreCallHoldExit, CallHoldOnce) = (true, true, true);
        (HoldThreshold, DragThreshold) = (HOLD_SECONDS, TAP_SLACK);
        _cell.Load(card.CardId, 0, card.CardLevel);
        this.Width(232)
            .With(
                _selection,
                Column(_cell, Kit.Body(_cell.Data!.GetName(), Theme.SmallText)).Gap(10).Padding(8, 16, 8, 12)
            );
        Held += Explain;
        Clicked += onSelect is null ? Explain : () => onSelect(this);
    }

    public SealBattleCardItem CardConfig { get; }

    public void SetSelect(bool isSelected)
    {
        _selection.Active = isSelected;
        _cell.SetEquiped(isSelected);
    }

    private void Explain() => CellCardBuff.ShowToolTip(_cell);
}
