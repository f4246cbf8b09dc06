using System.Text.Json;

namespace Wildmarch.Players;

/// <summary>Asks every host of the time service at once. The first good answer wins.</summary>
public static class LocationManager
{
    private const string LOCATION_GET_ROUTE = "location/get";

    /// <summary>The server's time, or null when no host has told it within the timeout.</summary>
    public static async Task<DateTime?> FetchAsync(float timeout, CancellationToken token)
    {
        var hosts = DataManager.Config.GetApiUtilsConfigInfo();
        DateTime? firstAnswer = null;
        var requests = Task.WhenAll(
            hosts.Items.Select(async host =>
            {
                var answer = await Ask(host);
                firstAnswer ??= answer;
            })
        );
        double deadline = Time.RealNow + timeout;
        await Wait.Until(() => firstAnswer is not null || requests.IsCompleted || Time.RealNow > deadline, token);
        return firstAnswer;
    }

    internal static HttpRequestMessage CreateRequest(ApiUtilsConfigItem host)
    {
        var address = new UriBuilder(Uri.UriSchemeHttp, host.ApiHost, host.ApiPort, LOCATION_GET_ROUTE);
        if (!address.Uri.IsLoopback)
            address.Scheme = Uri.UriSchemeHttps;

        long createdTime = Device.Clock.GetUtcNow().ToUnixTimeSeconds();
        var request = new HttpRequestMessage(HttpMethod.Get, address.Uri);
        request.Headers.Add("api_version", host.ApiVersion.ToString());
        request.Headers.Add("created_time", createdTime.ToString());
        string secret = host.ApiSecretKey is { Length: > 0 } ownKey ? ownKey : GameConfig.Instance.ApiSecretKey;
        request.Headers.Add("hash", HashService.Instance.Hash($"{createdTime + host.ApiVersion}{secret}"));
        request.Headers.ConnectionClose = true;
        request.Headers.CacheControl = new() { NoCache = true };
        return request;
    }

    private static async Task<DateTime?> Ask(ApiUtilsConfigItem host)
    {
        using var request = CreateRequest(host);
        if (await WebRequests.SendAsync(request) is not { IsSuccess: true } reply)
            return null;
        try
        {
            // An answer without the time is no answer: the device's own clock must not pass for the server's.
            return JsonService.Instance.Deserialize<LocationInbound>(reply.Body)?.CurrentTimeInMillisecond is { } time
                ? DateTimeOffset.FromUnixTimeMilliseconds(time).UtcDateTime
                : null;
        }
        catch (Exception error) when (error is JsonException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The answer also says where the player is, which the game has no use for.</summary>
    private sealed class LocationInbound
    {
        [Saved("7")]
        public long? CurrentTimeInMillisecond { get; set; }
    }
}
