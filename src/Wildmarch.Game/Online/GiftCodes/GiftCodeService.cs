using System.Text.Json;

namespace Wildmarch.Online;

/// <summary>
/// A <see cref="GiftCodeResult"/>, and on success the gift as JSON text; on a server error, the name of the
/// <see cref="DiskFault"/> that kept the service from recording the claim, where that was its cause.
/// </summary>
public sealed record GiftCodeInbound(int? Code, string? Data = null);

/// <summary>The client of the gift-code service. It knows nothing of what a gift is.</summary>
public sealed class GiftCodeService(ApiGiftCodeConfigItem option)
{
    private const string CHECK_ROUTE = "giftcode/check";
    private const string CLAIM_ROUTE = "giftcode/claim";
    private const string OWED_ROUTE = "giftcode/owed";
    private const string GRANTED_ROUTE = "giftcode/granted";

    private static readonly GiftCodeInbound Failed = new(GiftCodeResult.FAIL);

    private string Secret => option.ApiSecretKey is { Length: > 0 } own ? own : GameConfig.Instance.ApiSecretKey;

    public Task<GiftCodeInbound> CheckGiftCode(GiftCodeOutbound outbound) => MakeRequest(outbound, CHECK_ROUTE);

    public Task<GiftCodeInbound> ClaimGiftCode(GiftCodeOutbound outbound) => MakeRequest(outbound, CLAIM_ROUTE);

    /// <summary>The claims whose gifts the game has not yet said it holds, as <see cref="OwedGift"/> JSON; no code.</summary>
    public Task<GiftCodeInbound> OwedGiftCodes(GiftCodeOutbound outbound) =>
        MakeRequest(outbound, OWED_ROUTE, namesCode: false);

    /// <summary>Says that the gift of the outbound's code is granted and saved: it is owed no more.</summary>
    public Task<GiftCodeInbound> GrantedGiftCode(GiftCodeOutbound outbound) => MakeRequest(outbound, GRANTED_ROUTE);

    private async Task<GiftCodeInbound> MakeRequest(GiftCodeOutbound outbound, string route, bool namesCode = true)
    {
        if (namesCode ? !outbound.IsValid() : string.IsNullOrEmpty(outbound.Token))
            return new GiftCodeInbound(GiftCodeResult.INVALID_INPUT_DATA);

        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, AddressOf(route));
            request.Headers.Add("api_version", $"{option.ApiVersion}");
            request.Content = new FormUrlEncodedContent([
                new("auth_provider", $"{(int)outbound.Provider}"),
                new("auth_token", outbound.Token),
                new("code", outbound.Code),
                new("game_id", $"{option.GameId}"),
                new("create_time", $"{outbound.CreateTime}"),
                new("hash", outbound.CreateHash(Secret, option.GameId)),
            ]);
            return await WebRequests.SendAsync(request) is { } reply ? Interpret(reply) : Failed;
        }
        catch (Exception error) when (error is JsonException or UriFormatException)
        {
            Log.Warning("The gift-code request failed.", error);
            return Failed;
        }
    }

    /// <summary>The request names the player and the reply grants goods, so only this machine is spoken to in the clear.</summary>
    private Uri AddressOf(string route)
    {
        var address = new UriBuilder(Uri.UriSchemeHttp, option.ApiHost, option.ApiPort, route);
        if (!address.Uri.IsLoopback)
            address.Scheme = Uri.UriSchemeHttps;
        return address.Uri;
    }

    private static GiftCodeInbound Interpret(WebReply reply) =>
        JsonSerializer.Deserialize<GiftCodeInbound>(reply.Body, JsonSerializerOptions.Web) switch
        {
            { Code: GiftCodeResult.SUCCESS } success => reply.IsSuccess ? success : Failed,
            // The data of a server error names its cause, where the service can tell it: see DiskFault.
            { Code: GiftCodeResult.SERVER_ERROR } failure => failure,
            { Code: { } refusal } => new GiftCodeInbound(refusal),
            _ => Failed,
        };
}
