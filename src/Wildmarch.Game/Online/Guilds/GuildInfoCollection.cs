using System.Text.Json.Nodes;

namespace Wildmarch.Online;

/// <summary>The guilds.</summary>
public sealed class GuildInfoCollection() : CloudCollection<GuildInfo>(CollectionName.GUILD_INFO)
{
    private const int RECOMMENDATIONS = 10;

    public static int RandomIDGuildGreater(int maxGuildId, int randomCount) =>
        randomCount < maxGuildId ? Rng.Range(0, maxGuildId - randomCount + 1) : 0;

    /// <summary>The next free id, from 1; null when the query failed.</summary>
    public async Task<int?> GetGuildID() =>
        await Find(All.OrderByDescending("_id").Limit(1)) is { } newest ? (newest.FirstOrDefault()?.ID ?? 0) + 1 : null;

    /// <summary>A run of guilds from a random id on; null when a query failed.</summary>
    public async Task<List<GuildInfo>?> GetGuildRecommend()
    {
        if (await GetGuildID() is not { } next)
            return null;
        var start = RandomIDGuildGreater(next, RECOMMENDATIONS);
        return await Find(All.Where(DocumentFilter.AtLeast("_id", start)).OrderBy("_id").Limit(RECOMMENDATIONS));
    }

    public Task<GuildInfo?> GetGuildById(int id) => TryRead($"{id}");

    public Task<bool> UpdateMemberCountGuild(int guildId, long memberCount) =>
        UpdateDocument($"{guildId}", new JsonObject { ["member_count"] = memberCount });
}
