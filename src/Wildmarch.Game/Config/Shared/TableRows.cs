namespace Wildmarch.Config;

/// <summary>Searches and draws that many tables share.</summary>
internal static class TableRows
{
    public static T AtOrLast<T>(this T[] rows, int index) => rows[Math.Min(index, rows.Length - 1)];

    public static T FindOrFirst<T>(this T[] rows, Predicate<T> match)
        where T : class => Array.Find(rows, match) ?? rows[0];

    /// <summary>One new record for each type and id, in order of first appearance.</summary>
    public static List<ResourceData> Summed(this IEnumerable<ResourceData> resources) =>
        [
            .. resources
                .GroupBy(resource => (resource.ResourceType, resource.ResourceId))
                .Select(same => new ResourceData(
                    same.Key.ResourceType,
                    same.Key.ResourceId,
                    same.Sum(resource => resource.ResourceNumber)
                )),
        ];

    /// <summary>The first pack with that product key. An absent key matches none, not the packs without one.</summary>
    public static T? FindProduct<T>(this IEnumerable<T> packs, string? productKey)
        where T : IAPConfigItemBase =>
        string.IsNullOrEmpty(productKey) ? null : packs.FirstOrDefault(pack => pack.AndroidId == productKey);

    /// <summary>One row by weight, from the player's saved stream for that purpose or from the engine's generator.</summary>
    public static T Draw<T>(this T[] rows, Func<T, float> weight, RandomType randomType = RandomType.None) =>
        rows[rows.Select(weight).ToArray().ChooseRandomItem(randomType)];

    /// <summary>Independent draws from a pool of rewards; a reward can repeat.</summary>
    public static ResourceData[] DrawRewards(this RewardPoolConfigItem[] pool, int count) =>
        [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => pool.Draw(entry => entry.Rate).Reward)];
}
