namespace Wildmarch.LiveOps;

/// <summary>A seat on a leaderboard: the table, and the place index within it.</summary>
public sealed record TablePlace(int Table, int Index);

/// <summary>Seats a joining player after the last entry of a tier.</summary>
public static class ArrangeTableCollection
{
    /// <summary>
    /// The entry in the last place of a tier, alone in the list, or no entry when the tier is empty; null when the
    /// query failed. A banned entry keeps its place.
    /// </summary>
    public static Task<List<T>?> LastPlaceOfTier<T>(this RankCollection<T> leaderboard, int tableRank, long season)
        where T : PlayerSocialBaseData, IRankingTableBase, new()
    {
        var entries = leaderboard.Season(season);
        return entries.Find(
            entries
                .All.WhereEqualTo("table_rank", tableRank)
                .OrderByDescending("table")
                .OrderByDescending("index_in_table")
                .Limit(1)
        );
    }

    /// <summary>
    /// The free place after the last one of a tier, or the first place when the tier is empty. Places run from 0 to
    /// <paramref name="maxInRank"/> inclusive.
    /// </summary>
    public static TablePlace NextPlace(IRankingTableBase? last, int maxInRank) =>
        last switch
        {
            null => new(0, 0),
            _ when last.GetIndexOnTable() < maxInRank => new(last.GetTable(), last.GetIndexOnTable() + 1),
            _ => new(last.GetTable() + 1, 0),
        };
}
