namespace Wildmarch.Config;

/// <summary>The jackpot wheel and its track.</summary>
public sealed class EventJackPotConfig : PointTrackConfig
{
    public EventJackPotCircleItem[] EventJackPotCircleItem { get; init; } = [];

    public int LevelMax => DataRewards.Length == 0 ? 0 : DataRewards.Max(row => row.Level);

    /// <summary>A total equal to a threshold reaches its level.</summary>
    public override int GetLevelRewardCurrentByPoint(long pointCurrent) =>
        Array.FindLast(DataRewards, row => row.Point <= pointCurrent)?.Level ?? 0;
}

public sealed class EventJackPotCircleItem
{
    public int RewardId { get; init; }
    public int Multiplier { get; init; }
    public bool AddSpin { get; init; }
    public float Rate { get; init; }
}
