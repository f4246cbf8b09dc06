using System.Text.Json;
using System.Text.Json.Serialization;
using Wildmarch.Backend.Web;
using Wildmarch.Online;
using static Wildmarch.App.Translation;

namespace Wildmarch.Backend;

/// <summary>
/// The operator's files under content/live: remote values, gift codes and settings. A file that cannot be read is told
/// to the player once, with the line to look at, and the services go on without it.
/// </summary>
internal sealed class LiveContent(string folder, ServiceNotices? notices = null)
{
    private readonly ServiceNotices _notices = notices ?? new();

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
        string? text = null;
        try
        {
            text = File.ReadAllText(path);
            return JsonSerializer.Deserialize<T>(text, Strict) ?? throw new JsonException("It is null.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            var fault =
                error is JsonException { LineNumber: not null } json && text is not null
                    ? $"{Shown(path)}, {ContentFiles.Fault(json, text, typeof(T), Strict)}"
                    : $"{Shown(path)}: {error.Message}";
            // The fetch is tried again and again, and finds the same fault until the file is mended.
            if (_notices.Raise(Tr("live_file_unreadable", fault)))
                Log.Error($"Cannot read {fault}");
            throw new ServiceException($"Cannot read {name}.", cause: error);
        }
    }

    /// <summary>As the other content faults name their files, where the file is the shipped game's.</summary>
    private static string Shown(string path)
    {
        var inside = Path.GetRelativePath(ContentFiles.Root, path);
        return inside.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(inside)
            ? path
            : $"content/{inside.Replace('\\', '/')}";
    }
}
