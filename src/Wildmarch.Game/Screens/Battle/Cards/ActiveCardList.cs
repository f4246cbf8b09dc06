namespace Wildmarch.Screens.Battle;

/// <summary>The cards taken in this battle, in two rows of wells. Those with a cooldown come first.</summary>
public sealed class ActiveCardList : Widget
{
    private const float CELL_SIZE = 112;
    private const float CELL_GAP = 14;
    private const int ROWS = 2;
    private const int MOST_WELLS = 16;

    private readonly Grid _cells = Wrap().Gap(CELL_GAP).Justify(Align.Start).AlignY(Align.Start);
    private readonly Grid _wells = Wrap().Gap(CELL_GAP).Justify(Align.Start).AlignY(Align.Start);
    private int _shownPicks;

    public ActiveCardList()
    {
        for (var i = 0; i < MOST_WELLS; i++)
            _wells.Add(new Widget().Size(CELL_SIZE).Background(Theme.Well with { Radius = 24 }));
        this.Height(ROWS * CELL_SIZE + CELL_GAP + 12).With(Scroll(Stack(_wells, _cells).Padding(6)));
    }

    public void Load()
    {
        var deck = BattleCardBuffManager.Instance;
        _shownPicks = deck.CardSelecedIds.Count;
        var linked = deck.CardActives.Where(card => card.LinkedControllerUI is not null).ToList();
        _cells.ShowItems(
            Enumerable.Reverse(linked).Concat(deck.CardActives.Except(linked)),
            () => new CellCardBuffCooldown(CELL_SIZE),
            (cell, card) =>
                cell.Load(
                    card.Config,
                    card.Level,
                    CellCardBuff.ShowToolTip,
                    isShowBorder: true,
                    card.LinkedControllerUI
                )
        );
    }

    protected override void OnStarted()
    {
        // How many wells make two rows depends on the room that the mode leaves.
        var perRow = (int)((ActualSize.X + CELL_GAP - 12) / (CELL_SIZE + CELL_GAP));
        foreach (var (index, well) in _wells.Children.Index())
            well.Active = index < ROWS * perRow;
    }

    // Cards that are granted, not picked, come without a word to the screen.
    protected override void OnUpdate()
    {
        if (BattleCardBuffManager.Existing is { } deck && deck.CardSelecedIds.Count != _shownPicks)
            Load();
    }
}
