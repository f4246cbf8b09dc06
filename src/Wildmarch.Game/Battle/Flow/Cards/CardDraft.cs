namespace Wildmarch.Battle.Flow;

/// <summary>An offer in the making. Taking a card strikes every card with the same buff off the candidates.</summary>
internal sealed class CardDraft(IEnumerable<CardBuffModel> candidates, int size)
{
    private readonly List<CardBuffModel> _offer = [];

    public List<CardBuffModel> Candidates { get; } = [.. candidates];
    public bool IsShort => _offer.Count < size;

    /// <summary>What an offer draws from when its rarity has run out; nothing for most.</summary>
    public static RarityType? Fallback(RarityType? rarity) =>
        rarity switch
        {
            RarityType.Mythic => RarityType.Legend,
            RarityType.Legend => RarityType.Common,
            _ => null,
        };

    /// <summary>Takes one of the matching candidates, all equally likely. Answers whether there was one.</summary>
    public bool TakeAny(Predicate<CardBuffModel> match) =>
        Candidates.FindAll(match) is [_, ..] cards && Take(Rng.Pick(cards));

    /// <summary>The same, but a dearer card is more likely.</summary>
    public bool TakeByPrice(Predicate<CardBuffModel> match) =>
        Candidates.FindAll(match) is [_, ..] cards
        && Take(
            CardRarityRoll.FirstReaching(cards, card => card.Price, Rng.Range(0f, cards.Sum(card => card.Price)))
                ?? Rng.Pick(cards)
        );

    public CardDraft FillAtRandom()
    {
        while (IsShort && Candidates.Count > 0)
            Take(Rng.Pick(Candidates));
        return this;
    }

    /// <summary>Fillers are free of the same-buff rule.</summary>
    public CardDraft PadWith(IEnumerable<CardBuffModel> fillers)
    {
        if (IsShort)
        {
            var shuffled = fillers.ToList();
            shuffled.Shuffle();
            _offer.AddRange(shuffled.Take(size - _offer.Count));
        }
        return this;
    }

    /// <summary>
    /// The offer, lowest rarity first and in the order drawn within a rarity. Sorted by insertion in a plain loop: an
    /// ordering query by the rarity compiled a sorter and a comparer of rarities in the frame that first offers cards.
    /// </summary>
    public List<CardBuffModel> ByRarity()
    {
        var sorted = new List<CardBuffModel>(_offer.Count);
        foreach (var card in _offer)
        {
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].Rarity > card.Rarity)
                at--;
            sorted.Insert(at, card);
        }
        return sorted;
    }

    public List<CardBuffModel> ByPrice() => [.. _offer.Order()];

    private bool Take(CardBuffModel card)
    {
        Candidates.RemoveAll(card.IsSameBuff);
        _offer.Add(card);
        return true;
    }
}
