namespace Wildmarch.Config;

/// <summary>The names that fill up event leaderboards.</summary>
public sealed class BotConfig
{
    private int[] _order = [];

    public BotConfigData[] ConfigBots { get; init; } = [];

    /// <summary>Distinct bot indexes in random order: as many as asked for, or all there are.</summary>
    public List<int> RandomBossIndex(int numberNeed)
    {
        if (_order.Length == 0)
        {
            _order = [.. Enumerable.Range(0, ConfigBots.Length)];
        }
        Rng.Source.Shuffle(_order);
        return [.. _order.Take(numberNeed)];
    }

    public string GetBotNameByIndex(int index) => ConfigBots[index % ConfigBots.Length].Name;
}

public sealed class BotConfigData
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
}
