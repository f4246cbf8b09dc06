namespace Wildmarch.LiveOps;

/// <summary>One place of an event's top list, counted from 1.</summary>
public sealed record RankedEntry(int Rank, PlayerLeaderboardData Entry);

/// <summary>An event's top list as its window shows it, and the player's own place in it.</summary>
public sealed record Standings(List<RankedEntry> Rows, int OwnRank);

/// <summary>
/// Ranks a fetched top list. The device knows its own player better than the list, which may come from a cache:
/// the player's entry (in the list itself) takes the points held now and the player's name, and where asked the
/// icon, before the sort.
/// </summary>
public static class LeaderboardRows
{
    /// <param name="unlistedRank">The place shown for a player whom the list does not hold.</param>
    public static Standings Rank(
        List<PlayerLeaderboardData> entries,
        long ownPoints,
        int unlistedRank,
        bool withIcon = false
    )
    {
        var local = DataManager.Local;
        var own = entries.Find(IsOwn);
        if (own is not null)
        {
            (own.Point, own.Name) = (ownPoints, local.CurrentName);
            if (withIcon)
                own.Icon = local.CurrentIcon;
        }
        // A stable sort: on equal points the list's own order stands, players ahead of bots.
        var sorted = entries.OrderByDescending(entry => entry.Point).ToList();
        List<RankedEntry> rows = [.. sorted.Select((entry, index) => new RankedEntry(index + 1, entry))];
        var ownRank = own is null ? unlistedRank : sorted.IndexOf(own) + 1;
        return new(rows, ownRank);
    }

    /// <summary>
    /// Whether the ranked table still shows the player's points as they are. A player whom the table does not hold
    /// keeps the place shown for one, whatever the points.
    /// </summary>
    public static bool IsUpToDate(Standings ranking, long ownPoints) =>
        ranking.Rows.Find(row => IsOwn(row.Entry)) is not { } own || own.Entry.Point == ownPoints;

    /// <summary>
    /// The player's own row: the saved entry names the player, with the points held now, which may not have reached
    /// the saved entry yet. The saved entry is not changed.
    /// </summary>
    public static PlayerLeaderboardData OwnRow(PlayerLeaderboardData saved, long ownPoints) =>
        new()
        {
            PlayerId = saved.PlayerId,
            Name = saved.Name,
            Icon = saved.Icon,
            Point = ownPoints,
        };

    private static bool IsOwn(PlayerLeaderboardData entry) =>
        entry.PlayerId is { Length: > 0 } id && id == DataManager.Local.CurrentPlayerId;
}
