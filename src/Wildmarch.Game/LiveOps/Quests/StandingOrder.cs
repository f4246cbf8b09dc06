namespace Wildmarch.LiveOps;

/// <summary>
/// The order in which an open quest list keeps its rows, so that none moves under the hand that claims. The first
/// showing takes the board's own order (claimable, then in progress, then claimed). Each later one leaves every row
/// still listed where it stood, a claimed one ticked in its place; a row that comes new takes the place of the row it
/// continues (the next of a chain after the one claimed), else of a row that has gone, else goes last. A row that a
/// shown one continues stays out of sight. The board's order comes back at the next opening, when the list is reset.
/// </summary>
public sealed class StandingOrder
{
    private readonly List<long> _shown = [];

    /// <param name="ordered">The rows in the board's order.</param>
    /// <param name="continues">The key of the row that a row takes over from, or null.</param>
    public List<T> Arrange<T>(IReadOnlyList<T> ordered, Func<T, long> key, Func<T, long?>? continues = null)
    {
        var arranged = _shown.Count == 0 ? [.. ordered] : Keep(ordered, key, continues);
        _shown.Clear();
        foreach (var row in arranged)
            _shown.Add(key(row));
        return arranged;
    }

    public void Reset() => _shown.Clear();

    private List<T> Keep<T>(IReadOnlyList<T> ordered, Func<T, long> key, Func<T, long?>? continues)
    {
        var newcomers = new List<T>();
        var successors = new Dictionary<long, T>();
        var continued = new HashSet<long>();
        foreach (var row in ordered)
        {
            if (continues?.Invoke(row) is { } before)
                continued.Add(before);
            if (_shown.Contains(key(row)))
                continue;
            if (continues?.Invoke(row) is { } shown && _shown.Contains(shown) && !successors.ContainsKey(shown))
                successors[shown] = row;
            else
                newcomers.Add(row);
        }
        // A row out of sight whose successor is listed stands for nothing new: its successor has its place.
        newcomers.RemoveAll(row => continued.Contains(key(row)));
        var arranged = new List<T>(ordered.Count);
        var next = 0;
        foreach (var id in _shown)
        {
            if (successors.TryGetValue(id, out var successor))
                arranged.Add(successor);
            else if (TryFind(ordered, key, id, out var kept))
                arranged.Add(kept);
            else if (next < newcomers.Count)
                arranged.Add(newcomers[next++]);
        }
        arranged.AddRange(newcomers.Skip(next));
        return arranged;
    }

    private static bool TryFind<T>(IReadOnlyList<T> rows, Func<T, long> key, long id, out T found)
    {
        foreach (var row in rows)
            if (key(row) == id)
            {
                found = row;
                return true;
            }
        found = default!;
        return false;
    }
}
