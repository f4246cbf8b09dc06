namespace Wildmarch.LiveOps;

/// <summary>Picks in which every item is as likely as any other.</summary>
internal static class Draws
{
    /// <summary>Up to <paramref name="count"/> different items, in random order.</summary>
    public static List<T> Sample<T>(this IEnumerable<T> items, int count) =>
        [.. items.OrderBy(_ => Rng.Value).Take(count)];

    public static T DrawEvenly<T>(this IEnumerable<T> items) => Rng.Pick(items.ToList());
}
