namespace Wildmarch.Players;

/// <summary>One player's entry on an event leaderboard. Entries sort with the most points first.</summary>
public class PlayerLeaderboardData : PlayerSocialBaseData, IRankingTableBase, IComparable<PlayerLeaderboardData>
{
    [Saved("point", "point")]
    public long Point { get; set; }

    [Saved("season", "season")]
    public long Season { get; set; }

    /// <summary>-1 until the entry has been seated.</summary>
    [Saved("table", "table")]
    public int Table { get; set; } = -1;

    [Saved("table_rank", "table_rank")]
    public int TableRank { get; set; }

    [Saved("index_on_table", "index_in_table")]
    public int IndexOnTable { get; set; }

    public int GetTable() => Table;

    public int GetTableRank() => TableRank;

    public int GetIndexOnTable() => IndexOnTable;

    public int CompareTo(PlayerLeaderboardData? other) => other is null ? -1 : other.Point.CompareTo(Point);
}
