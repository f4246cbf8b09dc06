namespace Wildmarch.Config;

/// <summary>Searches and draws that many tables share.</summary>
internal static class TableRows
{
/// <summary>The first pack with that product key. An absent key matches none, not the packs without one.</summary>
public static T? FindProduct<T>(this IEnumerable<T> packs, string? productKey) where T : IAPConfigItemBase =>
string.IsNullOrEmpty(productKey) ? null : packs.FirstOrDefault(pack => pack.AndroidId == productKey);

/// <summary>One row by weight, from the player's saved stream for that purpose or from the engine's generator.</summary>
public static T Draw<T>(this T[] rows, Func<T, float> weight, RandomType randomType = RandomType.None) =>
rows[GameExtensions.ChooseRandomItem(Array.ConvertAll(rows, row => weight(row)), randomType)];

/// <summary>Independent draws from a pool of rewards; a reward can repeat.</summary>
public static ResourceData[] DrawRewards(this RewardPoolConfigItem[] pool, int count) =>
[.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => pool.Draw(entry => entry.Rate).Reward)];
}

