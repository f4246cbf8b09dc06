namespace Wildmarch.Players;

/// <summary>Where a leaderboard entry sits: its tier, its table within the tier, and its place at the table.</summary>
public interface IRankingTableBase
{
    int GetTable();

    int GetTableRank();

    int GetIndexOnTable();
}
