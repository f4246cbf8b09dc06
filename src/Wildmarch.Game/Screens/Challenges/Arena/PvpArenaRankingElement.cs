/*
 * Draws one row of the arena ranking from a record that pairs a rank with a player's entry and
 * power. The constructor lays out the medal, name tag and points once, and Show then refills those
 * same widgets. An element may be given one item after another, so Show sets each part anew,
 * whichever case the item falls in.
 */
namespace Wildmarch.Screens.Challenges;

/// <param name="Rank">Counted from 1.</param>
public sealed record PvpArenaRankingCellViewData(int Rank, PvpArenaRankingData Entry, long Power);

/// <summary>One place of the arena's ranking.</summary>
public sealed class PvpArenaRankingElement : Widget, IListCell<PvpArenaRankingCellViewData>
{
    private static readonly Box OwnSurface = Theme.Sheet with { Fill = Theme.Yellow.Light, Shade = Theme.Yellow.Base };

    private readonly Image _medal = new Image().Fill();
    private readonly Label _rank = Kit.Text(size: Theme.LargeText);
    private readonly ArenaPlayerTag _player = new();
    private readonly Label _points = Kit.Text(size: 40);

    public PvpArenaRankingElement() =>
        this.Height(150)
            .Margin(4, 3)
            .Padding(20, 0, 26, 10)
            .With(Row(Stack(_medal, _rank).Size(110), _player.Grow(), Kit.Pill(Kit.Icon(Icons.Star, 48), _points)));

    /// <summary>The rank last shown, 0 before the first.</summary>
    public int TopNumber { get; private set; }

    public void Show(PvpArenaRankingCellViewData item)
    {
        TopNumber = item.Rank;
        // A rank below the podium clears the sprite, or an element that last showed a podium place
        // would keep that medal behind its new number.
        _medal.Sprite = item.Rank <= ArenaLook.PODIUM_PLACES ? Sprites.Get(ArenaLook.Medal(item.Rank)) : null;
        (_rank.Text, _points.Text) = ($"{item.Rank}", Amounts.Short(item.Entry.Point));
        _player.Show(item.Entry.Name, item.Entry.Icon, item.Power);
        Background = item.Entry.PlayerId == DataManager.Local.CurrentPlayerId ? OwnSurface : Theme.Sheet;
    }
}
