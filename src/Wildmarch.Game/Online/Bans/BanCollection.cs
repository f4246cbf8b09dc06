using System.Text.Json;

namespace Wildmarch.Online;

/// <summary>The operators' bans, a document per player. A player without one is not banned.</summary>
public sealed class BanCollection() : CloudCollection<PlayerBanData>(CollectionName.PLAYERS_BANNED)
{
    /// <summary>Null when the read failed, which decides nothing.</summary>
    public async Task<bool?> GetUserBanStatus(string playerId)
    {
        try
        {
            return (await Read(playerId))?.IsBan ?? false;
        }
        catch (Exception error) when (error is ServiceException or JsonException)
        {
            return null;
        }
    }

    public Task<bool> Ban(string playerId) => UpdateDocument(playerId, new PlayerBanData(playerId, true));

    public Task<bool> UnBan(string playerId) => UpdateDocument(playerId, new PlayerBanData(playerId, false));
}
