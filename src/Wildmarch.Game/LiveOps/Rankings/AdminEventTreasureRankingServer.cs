namespace Wildmarch.LiveOps;

/// <summary>Moderation's way into the treasure ranking, or into its sandbox twin.</summary>
public sealed class AdminEventTreasureRankingServer(bool isSandBox)
{
    private readonly RankCollection<PlayerLeaderboardData> _collection = new(
        isSandBox ? CollectionName.EVENT_TREASURE_RANKING_SANDBOX : CollectionName.EVENT_TREASURE_RANKING_PRODUCTION
    );

    public Task<bool> UpdateBanPlayerToServer(string playerID, long season, bool isBan) =>
        _collection.SetBan(playerID, season, isBan);
}
