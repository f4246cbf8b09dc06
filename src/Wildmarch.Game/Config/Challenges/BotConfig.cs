namespace Wildmarch.Config;

/// <summary>The names that fill up event leaderboards.</summary>
public sealed class BotConfig
{
private readonly List<int> _order = [];

public BotConfigData[] ConfigBots { get; init; } = [];

/// <summary>Distinct bot indexes in random order: as many as asked for, or all there are.</summary>
public List<int> RandomBossIndex(int numberNeed)
{
if (_order.Count == 0) { _order.AddRange(Enumerable.Range(0, ConfigBots.Length)); }
_order.Shuffle();
return [.. _order.Take(numberNeed)];
}

public string GetBotNameByIndex(int index) => ConfigBots[index % ConfigBots.Length].Name;

}

public sealed class BotConfigData
{
public int Id { get; init; }
public string Name { get; init; } = "";


}
