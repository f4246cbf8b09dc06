namespace Wildmarch.Config;

/// <summary>Searches and draws that many tables share.</summary>
internal static class TableRows
{
    public static T AtOrLast<T>(this T[] rows, int index) => rows[Math.Min(index, rows.Length - 1)];

    public static T FindOrFirst<T>(this T[] rows, Predicate<T> match)
        where T : class => Array.Find(rows, match) ?? rows[0];

    /// <summary>One new record for each type and id, in order of first appearance.</summary>
    /// <remarks>
    /// Searched along the list, as a chest's rewards are few: a grouping by a pair of values is code compiled the first
    /// time a chest's window opens.
    /// </remarks>
    public static List<ResourceData> Summed(this IEnumerable<ResourceData> resources)
    {
        List<ResourceData> summed = [];
        foreach (var resource in resources)
        {
            var same = summed.Find(kept =>
                kept.ResourceType == resource.ResourceType && kept.ResourceId == resource.ResourceId
            );
            if (same is null)
                summed.Add(new ResourceData(resource.ResourceType, resource.ResourceId, resource.ResourceNumber));
            else
                same.ResourceNumber = checked(same.ResourceNumber + resource.ResourceNumber);
        }
        return summed;
    }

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
