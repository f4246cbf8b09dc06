namespace Wildmarch.Players;

/// <summary>The ways in which saved lists and maps count things.</summary>
internal static class Tallies
{
    public static void Increment(this Dictionary<int, int> counts, int key) =>
        counts[key] = counts.GetValueOrDefault(key) + 1;

    /// <summary>Sets an entry to 0 if there is one. Never adds an entry.</summary>
    public static bool ZeroIfPresent<T>(this Dictionary<int, T> counts, int key)
        where T : struct
    {
        if (!counts.ContainsKey(key))
            return false;
        counts[key] = default;
        return true;
    }

    /// <summary>For lists that hold one entry per purchase or win.</summary>
    public static int CountOf(this List<int> entries, int id) => entries.Count(entry => entry == id);

    /// <summary>Appends the item unless it is there already, and says whether it did.</summary>
    public static bool AddOnce<T>(this List<T> list, T item)
    {
        if (list.Contains(item))
            return false;
        list.Add(item);
        return true;
    }
}
