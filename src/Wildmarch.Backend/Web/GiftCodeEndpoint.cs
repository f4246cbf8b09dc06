using System.Collections.Specialized;
using System.Globalization;
using System.Net;
using System.Text.Json;
using Wildmarch.Backend.Storage;
using Wildmarch.Online;
using static Wildmarch.Backend.Web.LocalWebHandler;

namespace Wildmarch.Backend.Web;

/// <summary>Checks and claims gift codes for signed requests; a player gets each code once.</summary>
internal sealed class GiftCodeEndpoint(LocalServicesOptions options, LiveContent content, Database database)
{
    public HttpResponseMessage Answer(HttpRequestMessage request, NameValueCollection form, bool claim)
    {
        var (result, gift) = Decide(HeaderOf(request, "api_version"), form, claim);
        return Reply(HttpStatusCode.OK, new() { ["code"] = result, ["data"] = gift });
    }

    private (int Result, string? Gift) Decide(string? apiVersion, NameValueCollection form, bool claim)
    {
        var player = form["auth_token"];
        var code = form["code"]?.Trim().ToUpperInvariant();
        if (apiVersion != options.ApiVersion.ToString(CultureInfo.InvariantCulture))
            return (GiftCodeResult.INVALID_API_VERSION, null);
        if (string.IsNullOrEmpty(player) || code is null)
            return (GiftCodeResult.INVALID_INPUT_DATA, null);

        var signed = form["auth_provider"] + player + code + form["game_id"] + form["create_time"] + options.ApiSecret;
        if (!Digest.Matches(form["hash"], signed))
            return (GiftCodeResult.INVALID_INBOUND_HASH, null);
        if (form["game_id"] != options.GameId.ToString(CultureInfo.InvariantCulture))
            return (GiftCodeResult.GAME_NOT_FOUND, null);
        if (!content.ReadGiftCodes().TryGetValue(code, out var offer))
            return (GiftCodeResult.GIFT_CODE_NOT_FOUND, null);
        if (offer.Expires <= options.Now)
            return (GiftCodeResult.GIFT_CODE_IS_EXPIRED, null);

        var unused = database.Run(sql =>
            claim
                ? sql.Execute("INSERT OR IGNORE INTO gift_claims VALUES ($0, $1)", code, player) == 1
                : sql.Scalar<long>("SELECT count(*) FROM gift_claims WHERE code = $0 AND player = $1", code, player)
                    == 0
        );
        return unused
            ? (GiftCodeResult.SUCCESS, JsonSerializer.Serialize(offer.Gift))
            : (GiftCodeResult.GIFT_CODE_IS_ALREADY_USED, null);
    }
}
