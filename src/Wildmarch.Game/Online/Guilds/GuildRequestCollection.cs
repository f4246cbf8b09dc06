namespace Wildmarch.Online;

/// <summary>The requests to join a guild, and the records of kicks.</summary>
public sealed class GuildRequestCollection() : CloudCollection<GuildRequest>(CollectionName.GUILD_REQUEST)
{
    private const int LISTED_REQUESTS = 20;

    private DocumentQuery Pending => All.WhereEqualTo("state", (int)GuildState.Request);

    /// <summary>Replaces whatever stood between this player and this guild.</summary>
    public Task<bool> Record(string userId, int guildId, GuildState state, DateTime time)
    {
        var request = new GuildRequest
        {
            ID = $"{userId}_{guildId}",
            UserID = userId,
            GuildID = guildId,
            State = (int)state,
            UpdatedTime = time,
        };
        return UpdateDocument(request.ID, request);
    }

    /// <summary>Null when the query failed.</summary>
    public Task<List<GuildRequest>?> GetListRequestByGuildId(int guildId) =>
        Find(Pending.WhereEqualTo("guild", guildId).Limit(LISTED_REQUESTS));

    /// <summary>Deletes the player's pending requests; kick records stay.</summary>
    public async Task<bool> ExpireAllRequested(string userId) =>
        await Find(Pending.WhereEqualTo("user", userId)) is { } requests
        && await Delete(requests.ConvertAll(request => request.ID));
}
