using System.Text.Json.Nodes;

namespace Wildmarch.LiveOps;

/// <summary>
/// One cloud leaderboard: a document per player and season at root/season/user/playerId.
/// Lists, ranks and totals leave banned entries out, and a negative table stands for all tables.
/// </summary>
public sealed class RankCollection<T>(string root)
    where T : PlayerSocialBaseData, IRankingTableBase, new()
{
    public const int ALL_TABLES = -1;
    public const string POINT = "point";

    /// <summary>Every entry of a season, the banned ones too.</summary>
    public CloudCollection<T> Season(long season) => new($"{root}/{season}/user");

    public DocumentQuery GetCommonQuery(long season, long table = ALL_TABLES)
    {
        var unbanned = Season(season).All.WhereEqualTo("ban", false);
        return table >= 0 ? unbanned.WhereEqualTo("table", table) : unbanned;
    }

    /// <summary>The entries with the most points; null when the query failed.</summary>
    public Task<List<T>?> GetTopLeaderBoard(long season, int numberGet, long table = ALL_TABLES) =>
        Season(season).Find(GetCommonQuery(season, table).OrderByDescending(POINT).Limit(numberGet));

    /// <summary>The number of entries with at least these points, so that a tie takes the lower place; -1 on failure.</summary>
    public Task<long> GetUserRank(long userPoint, long season, long table = ALL_TABLES) =>
        FirebaseManager.Instance.CountDocuments(
            GetCommonQuery(season, table).Where(DocumentFilter.AtLeast(POINT, userPoint))
        );

    /// <summary>-1 on failure.</summary>
    public Task<long> GetTotalUser(long season, long table = ALL_TABLES) =>
        FirebaseManager.Instance.CountDocuments(GetCommonQuery(season, table));

    public Task<bool> UpdatePlayerPoint(string userId, long season, long point) =>
        UpdateDocument(userId, season, new JsonObject { [POINT] = point });

    public Task<bool> UpdateDocument(string userId, long season, JsonObject updates) =>
        Season(season).UpdateDocument(userId, updates);

    public Task<bool> UpdateDocument(string userId, long season, T data) => Season(season).UpdateDocument(userId, data);

    /// <summary>For moderation. It lasts until the player's next push, which carries their own ban record.</summary>
    public Task<bool> SetBan(string userId, long season, bool isBan) =>
        UpdateDocument(userId, season, new JsonObject { ["ban"] = isBan });
}
