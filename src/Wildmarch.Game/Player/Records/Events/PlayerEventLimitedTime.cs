namespace Wildmarch.Players;

/// <summary>The player's tasks, standing and purchases in one of the four limited-time events.</summary>
public sealed class PlayerEventLimitedTime : EventRecord
{
    /// <summary>The claimed tasks of the current round.</summary>
    [Saved("1", "ids_claimed")]
    public List<int> IdsClaimed { get; set; } = [];

    [Saved("2", "round_claimed")]
    public int RoundClaimed { get; set; }

    [Saved("3", "ranking_data")]
    public PlayerLeaderboardData MyPlayerRankingData { get; set; } = new();

    /// <summary>The generated rivals at the player's table.</summary>
    [Saved("4")]
    public List<PlayerLeaderboardData> ListBot { get; set; } = [];

    [Saved("5", "pack_bought")]
    public Dictionary<int, int> PackBought { get; set; } = [];

    public int GetCountBoughtItemById(int uniquePackId) => PackBought.GetValueOrDefault(uniquePackId);

    public void AddBought(int uniquePackId) => PackBought.Increment(uniquePackId);
}
