namespace Wildmarch.LiveOps;

/// <summary>An entry of the world-boss leaderboard.</summary>
public sealed class SampleRankingData : PlayerLeaderboardData
{
    public SampleRankingData() => Table = 0;
}

/// <summary>The least that a leaderboard needs, shown on a world-boss ranking: a collection, and readers that log.</summary>
public sealed class SampleRankingSingleton : PersistentMonoSingleton<SampleRankingSingleton>
{
    public RankCollection<SampleRankingData> Collection { get; } = new(FirebaseRemoteConfigKey.WORLD_BOSS_CONFIG);

    public void OnGetRank(int code, long rank) => Log.Info($"code {code} rank {rank}");

    public void OnGetTopRank(int code, List<SampleRankingData>? entries) =>
        Log.Info($"code{code} data {JsonService.Instance.Serialize(entries)}");
}
