using System.Text.Json;
using System.Text.Json.Serialization;
using Wildmarch.Backend.Web;
using Wildmarch.Online;

namespace Wildmarch.Backend;

/// <summary>The operator's files under content/live: remote values, gift codes and settings.</summary>
internal sealed class LiveContent(string folder)
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public string FilesFolder => Path.Join(folder, "files");

    /// <summary>Each value as the text a server would send: a string as it is, anything else as JSON.</summary>
    public Dictionary<string, string> ReadRemoteValues() =>
        Read<Dictionary<string, JsonElement>>("switches.json")
            .Concat(Read<Dictionary<string, JsonElement>>("seasons.json"))
            .ToDictionary(
                pair => pair.Key,
                pair =>
                    pair.Value.ValueKind == JsonValueKind.String
                        ? pair.Value.GetString()!
                        : JsonSerializer.Serialize(pair.Value)
            );

    public Dictionary<string, GiftOffer> ReadGiftCodes() => Read<Dictionary<string, GiftOffer>>("gift_codes.json");

    public OnlineSettings ReadSettings() => Read<OnlineSettings>("settings.json");

    private T Read<T>(string name)
    {
        var path = Path.Join(folder, name);
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Strict)
                ?? throw new JsonException("It is null.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read {path}: {error.Message}");
            throw new ServiceException($"Cannot read {name}.", cause: error);
        }
    }
}
