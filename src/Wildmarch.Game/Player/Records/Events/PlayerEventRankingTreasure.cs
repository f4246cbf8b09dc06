namespace Wildmarch.Players;

/// <summary>The player's standing in the treasure ranking.</summary>
public sealed class PlayerEventRankingTreasure : EventRecord, IClaimedLevel
{
    [Saved("1", "lv_claimed")]
    public int LevelClaimed { get; set; } = -1;

    [Saved("2", "ranking_data")]
    public PlayerLeaderboardData MyPlayerRankingData { get; set; } = new();

    /// <summary>The generated rivals at the player's table.</summary>
    [Saved("3")]
    public List<PlayerLeaderboardData> ListBot { get; set; } = [];
}
