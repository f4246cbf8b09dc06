namespace Wildmarch.LiveOps;

/// <summary>Seats a joining player after the last entry of a tier.</summary>
public static class ArrangeTableCollection
{
    /// <summary>
    /// The next free place, or null when the query failed. Places run from 0 to <paramref name="maxInRank"/>
    /// inclusive, and a banned entry keeps its own.
    /// </summary>
    public static async Task<(int Table, int Index)?> ArrangeRankTable<T>(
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
            [] => (0, 0),
            [var last, ..] when last.GetIndexOnTable() < maxInRank => (last.GetTable(), last.GetIndexOnTable() + 1),
            [var last, ..] => (last.GetTable() + 1, 0),
        };
    }
}
