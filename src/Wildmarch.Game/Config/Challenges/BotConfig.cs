using System.Runtime.InteropServices;

namespace Wildmarch.Config;

/// <summary>The names that fill up event leaderboards.</summary>
public sealed class BotConfig
{
    public BotConfigData[] ConfigBots { get; init; } = [];

    /// <summary>
    /// Distinct bot indexes in random order: as many as asked for, or all there are. The game's order of the bots,
    /// filled at its first draw, is shuffled in place and kept so for the next; it is the game's, not the table's,
    /// which every game of a process may share.
    /// </summary>
    public List<int> RandomBossIndex(List<int> order, int numberNeed)
    {
        if (order.Count == 0)
            order.AddRange(Enumerable.Range(0, ConfigBots.Length));
        Rng.Source.Shuffle(CollectionsMarshal.AsSpan(order));
        return [.. order.Take(numberNeed)];
    }

    public string GetBotNameByIndex(int index) => ConfigBots[index % ConfigBots.Length].Name;
}

public sealed class BotConfigData
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
}
