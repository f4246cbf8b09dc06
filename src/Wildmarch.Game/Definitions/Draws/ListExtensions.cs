namespace Wildmarch.Definitions;

/// <summary>Random picks from lists. The uniform ones need a list that is not empty.</summary>
public static class ListExtensions
{
    /// <summary>An element chosen by weight, or the default when no weight is positive.</summary>
    public static T? GetRandomByRate<T>(
        this IReadOnlyList<T>? list,
        Func<T, float> rateSelector,
        RandomType randomType = RandomType.None
    )
    {
        float total = list?.Aggregate(0f, (sum, item) => sum + MathF.Max(0, rateSelector(item))) ?? 0;
        if (list is null || total <= 0)
            return default;

        float draw = randomType.NextRange(0f, total);
        float reached = 0;
        foreach (var item in list)
        {
            if (rateSelector(item) is > 0 and var rate && draw <= (reached += rate))
                return item;
        }
        return list[^1];
    }

    public static T GetRandomFromList<T>(this IReadOnlyList<T> list) => Rng.Pick(list);

    public static T GetRandomFromArray<T>(this IReadOnlyList<T> list, RandomType randomType = RandomType.None) =>
        list[randomType.NextRange(0, list.Count)];

    public static T GetRandomFromArray<T>(this IReadOnlyList<T> list, out int index) =>
        list[index = Rng.Range(0, list.Count)];

    /// <summary>That many distinct elements, or all of them in their order when there are fewer.</summary>
    public static List<T> PickRandomItems<T>(this IReadOnlyList<T> list, int count) =>
        list.Count < count ? [.. list] : [.. list.OrderBy(_ => Rng.Value).Take(count)];

    /// <summary>Shuffles in place, leaving the saved streams alone.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int last = list.Count - 1; last > 0; last--)
        {
            int other = Rng.Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
    }

    public static bool IsLastIndex<T>(this IReadOnlyCollection<T> list, int index) => list.Count == index + 1;
}
