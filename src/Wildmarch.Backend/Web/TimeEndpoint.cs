/*
 * Answers a time request after checking its version, creation time and hash, in that order, so the
 * first failed check decides the code. Refusals carry status 403 and only the code; success
 * carries the time in Unix milliseconds.
 */
using System.Globalization;
using System.Net;
using Wildmarch.Online;
using static Wildmarch.Backend.Web.LocalWebHandler;

namespace Wildmarch.Backend.Web;

/// <summary>Tells the time to a signed request. It knows nothing of where the player is.</summary>
internal sealed class TimeEndpoint(LocalServicesOptions options)
{
    private const string TIME_MEMBER = "7";

    public HttpResponseMessage Answer(HttpRequestMessage request)
    {
        // A missing or unreadable header gives null, which differs from the version and is refused
        // too.
        if (NumberOf(request, "api_version") != options.ApiVersion)
            return Refuse(GiftCodeResult.INVALID_API_VERSION);
        if (NumberOf(request, "created_time") is not { } createdTime)
            return Refuse(GiftCodeResult.INVALID_INPUT_DATA);

        // The two numbers are added, not joined: a created time of 1000 and version 2 sign the
        // text 1002 followed by the secret.
        var signed = (createdTime + options.ApiVersion).ToString(CultureInfo.InvariantCulture) + options.ApiSecret;
        if (!Digest.Matches(HeaderOf(request, "hash"), signed))
            return Refuse(GiftCodeResult.INVALID_INBOUND_HASH);

        var now = options.Now.ToUnixTimeMilliseconds();
        return Reply(HttpStatusCode.OK, new() { ["code"] = GiftCodeResult.SUCCESS, [TIME_MEMBER] = now });
    }

    private static long? NumberOf(HttpRequestMessage request, string header) =>
        long.TryParse(HeaderOf(request, header), CultureInfo.InvariantCulture, out var number) ? number : null;

    private static HttpResponseMessage Refuse(int code) => Reply(HttpStatusCode.Forbidden, new() { ["code"] = code });
}
