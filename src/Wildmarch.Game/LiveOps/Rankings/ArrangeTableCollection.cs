namespace Wildmarch.LiveOps;

/// <summary>A seat on a leaderboard: the table, and the place index within it.</summary>
public sealed record TablePlace(int Table, int Index);

/// <summary>Seats a joining player after the last entry of a tier.</summary>
public static class ArrangeTableCollection
{
    /// <summary>
    /// The next free place, or null when the query failed. Places run from 0 to <paramref name="maxInRank"/>
    /// inclusive, and a banned entry keeps its own.
    /// </summary>
    public static async Task<TablePlace?> ArrangeRankTable<T>(
        this RankCollection<T> leaderboard,
        int tableRank,
        long season,
        int maxInRank
    )
        where T : PlayerSocialBaseData, IRankingTableBase, new()
    {
        var entries = leaderboard.Season(season);
        var query = entries
            .All.WhereEqualTo("table_rank", tableRank)
            .OrderByDescending("table")
            .OrderByDescending("index_in_table")
            .Limit(1);
        return await entries.Find(query) switch
        {
            null => null,
            [] => new(0, 0),
            [var last, ..] when last.GetIndexOnTable() < maxInRank => new(last.GetTable(), last.GetIndexOnTable() + 1),
            [var last, ..] => new(last.GetTable() + 1, 0),
        };
    }
}
