namespace Wildmarch.Config;

/// <summary>An event whose points climb a track of rewarded levels.</summary>
public abstract class PointTrackConfig
{
    public ProgressPointReward[] DataRewards { get; init; } = [];

    public ProgressPointReward GetRewardDataLevel(int levelCurrent) =>
        Array.Find(DataRewards, row => row.Level == levelCurrent) ?? DataRewards[0];

    public ProgressPointReward GetRewardDataLevelNext(int levelCurrent) =>
        Array.Find(DataRewards, row => row.Level > levelCurrent) ?? DataRewards[^1];

    /// <summary>The highest level that a total of points reaches, 0 below the first.</summary>
    public abstract int GetLevelRewardCurrentByPoint(long pointCurrent);
}

public sealed class ProgressPointReward
{
    public int Level { get; init; }
    public int Point { get; init; }
    public ResourceData[] Rewards { get; init; } = [];
}
