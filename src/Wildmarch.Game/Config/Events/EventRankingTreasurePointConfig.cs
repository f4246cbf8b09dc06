namespace Wildmarch.Config;

/// <summary>The treasure ranking: points by stage, its track and its rank rewards.</summary>
public sealed class EventRankingTreasurePointConfig : PointTrackConfig
{
    public EventRankingTreasurePointData[] DataPoints { get; init; } = [];
    public TopReward[] TopRewards { get; init; } = [];

    /// <summary>A threshold must be exceeded to reach its level.</summary>
    public override int GetLevelRewardCurrentByPoint(long pointCurrent) =>
        Array.FindLast(DataRewards, row => row.Point < pointCurrent)?.Level ?? 0;

    public EventRankingTreasurePointData GetEventData(StageType stageType) =>
        Array.Find(DataPoints, row => row.StageType == stageType) ?? DataPoints[0];

    public TopReward GetTopReward(long rank) => Array.Find(TopRewards, reward => reward.Holds(rank)) ?? TopRewards[^1];
}

public sealed class EventRankingTreasurePointData
{
    public StageType StageType { get; init; }
    public int[] NumberPointEvent { get; init; } = [];
}
