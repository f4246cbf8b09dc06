namespace Wildmarch.Presentation;

public enum SelectNextType
{
    None,
    SequentialType,
    RandomType,
    RandomButPickOnce,
    RandomWeightedType,
    RandomDynamicWeightForFairness,
}

/// <summary>Picks which of a container's clips plays next.</summary>
public sealed class EntrySelector(SelectNextType mode, int count)
{
    private readonly HashSet<int> _unplayed = [.. Enumerable.Range(0, count)];
    private int _lastIndex = -1;

    /// <summary>-1 when there is no entry, or no mode.</summary>
    public int Next() =>
        _lastIndex =
            count == 0
                ? -1
                : mode switch
                {
                    SelectNextType.SequentialType => (_lastIndex + 1) % count,
                    SelectNextType.RandomType => NotTheLast(),
                    SelectNextType.RandomButPickOnce => OncePerCycle(),
                    // Entries carry no weights, so the weighted walk always ends on the last candidate.
                    SelectNextType.RandomWeightedType => _lastIndex == count - 1 ? Math.Max(0, count - 2) : count - 1,
                    SelectNextType.RandomDynamicWeightForFairness => Rng.Range(0, count),
                    _ => -1,
                };

    private int NotTheLast()
    {
        var pick = Rng.Range(0, count);
        return pick != _lastIndex || count < 2 ? pick
            : pick < count - 1 ? pick + 1
            : pick - 1;
    }

    private int OncePerCycle()
    {
        var pick = Rng.Range(0, count);
        var newCycle = _unplayed.Count == 0;
        // A loop, since a one-clip sound starts a cycle at every play and a range would be garbage each time.
        for (var entry = 0; newCycle && entry < count; entry++)
            _unplayed.Add(entry);
        var step = Rng.Value > 0.5f ? 1 : count - 1;
        for (var tries = 0; tries < count && ((newCycle && pick == _lastIndex) || !_unplayed.Contains(pick)); tries++)
            pick = (pick + step) % count;
        _unplayed.Remove(pick);
        return pick;
    }
}
