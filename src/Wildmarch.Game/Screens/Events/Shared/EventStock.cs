namespace Wildmarch.Screens.Events;

/// <summary>
/// How every event shop, exchange or pack, words what is left of an offer for the season: "2 left", then "Sold out",
/// so that a player who reads one shop reads them all alike.
/// </summary>
public static class EventStock
{
    public static string Text(int left) => left > 0 ? Tr("stock_left", left) : Tr("sold_out");
}
