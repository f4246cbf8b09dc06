using System.Text.Json;

namespace Wildmarch.Online;

/// <summary>Reads the remote values that are JSON documents.</summary>
public static class RemoteJson
{
    /// <summary>Null before this run's fetch, for an empty value, and (with a log line) for one that does not parse.</summary>
    public static T? Read<T>(string key)
        where T : class
    {
        var gateway = FirebaseManager.Instance;
        if (!gateway.GetConfigSuccess || gateway.GetValueAsString(key) is not { Length: > 0 } text)
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, JsonSerializerOptions.Web);
        }
        catch (JsonException error)
        {
            Log.Error($"The remote value '{key}' is not valid: {error.Message}");
            return null;
        }
    }
}
