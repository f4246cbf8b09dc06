namespace Wildmarch.Screens.Challenges;

/// <summary>The cards picked from an offer, in order. A pick beyond the limit takes the place of the latest.</summary>
/// <param name="mark">Shows or clears a card's highlight.</param>
public sealed class CardChoice<TCard>(int limit, Action<TCard, bool> mark)
{
    private readonly List<TCard> _chosen = [];

    public IReadOnlyList<TCard> Chosen => _chosen;

    public int Limit => limit;

    public bool IsFull => _chosen.Count >= limit;

    public string Counter => $"{_chosen.Count}/{limit}";

    public void Toggle(TCard card)
    {
        if (_chosen.Contains(card))
        {
            Drop(card);
            return;
        }
        if (IsFull)
            Drop(_chosen[^1]);
        _chosen.Add(card);
        mark(card, true);
    }

    private void Drop(TCard card)
    {
        _chosen.Remove(card);
        mark(card, false);
    }
}
