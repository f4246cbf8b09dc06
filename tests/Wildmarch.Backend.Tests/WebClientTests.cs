/*
 * Checks the game's web clients for gift codes and for the time. A loopback server gives set
 * replies over real HTTP and hands back the request it received, the local services answer claims
 * by the rules of the live gift file, and a recording handler notes the address and fails the
 * call. Request builds the claims for the gift code tests.
 */
namespace Wildmarch.Backend.Tests;

public sealed class WebClientTests : ServicesTest
{
    private static readonly ApiGiftCodeConfigItem Shipped = new()
    {
        ApiHost = "localhost",
        ApiPort = 1,
        ApiVersion = 1,
        GameId = 1,
    };

    /// <summary>
    /// A 409 still has its code read, while a 500 answers 1 even when its body says 0 and carries a
    /// gift. So does a 200 whose body has no code.
    /// </summary>
    [Theory]
    [InlineData(200, """{"code":0,"data":"gift"}""", 0)]
    [InlineData(200, """{"code":51}""", 51)]
    [InlineData(409, """{"code":51}""", 51)]
    [InlineData(500, """{"code":0,"data":"gift"}""", 1)]
    [InlineData(200, """{"error":"busy","data":"gift"}""", 1)]
    [InlineData(200, "<html>", 1)]
    [InlineData(200, "null", 1)]
    [InlineData(200, null, 1)]
    public void Over_real_http_only_a_good_reply_grants_a_gift(int status, string? body, int code)
    {
        using var server = new LoopbackServer(status, body);
        var client = new GiftCodeService(
            new()
            {
                ApiHost = "127.0.0.1",
                ApiPort = server.Port,
                ApiVersion = 2,
                GameId = 7,
                ApiSecretKey = "key",
            }
        );
        var request = Request(" abc12 ");

        Assert.Equal(new GiftCodeInbound(code, code == 0 ? "gift" : null), server.Run(client.ClaimGiftCode(request)));
        // The code travels as typed, its spaces form-encoded as +, but the hash is taken over the
        // trimmed, upper-case form: 20, P, ABC12, 7, the creation time and the key, joined without
        // separators.
        Assert.Equal(
            $"POST /giftcode/claim v2 auth_provider=20&auth_token=P&code=+abc12+&game_id=7&create_time={request.CreateTime}&hash={Digest.Of($"20PABC127{request.CreateTime}key")}",
            server.Run(server.Received)
        );
    }

    /// <summary>
    /// 86400000 milliseconds are one day, hence the expected day after the epoch; a failed reply
    /// gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(200, """{"code":0,"7":86400000}""", true)]
    [InlineData(503, """{"code":0,"7":86400000}""", false)]
    [InlineData(200, "<html>", false)]
    [InlineData(200, null, false)]
    public void Over_real_http_only_a_good_reply_tells_the_time(int status, string? body, bool answered)
    {
        using var server = new LoopbackServer(status, body);
        // The server's port is known only once it runs, so the table that holds the address is
        // built here.
        ConfigDataManager.Instance = new(
            new TableLibrary([
                (
                    "t",
                    $$"""{ "ApiUtilsConfig": { "items": [{ "apiHost": "127.0.0.1", "apiPort": {{server.Port}}, "apiVersion": 2 }] } }"""
                ),
            ])
        );
        Assert.Equal(
            answered ? DateTime.UnixEpoch.AddDays(1) : null,
            server.Run(LocationManager.FetchAsync(timeout: 5, default))
        );
        Assert.StartsWith("GET /location/get v2", server.Run(server.Received));
    }

    /// <summary>
    /// Only the exact name localhost is called over plain http; a host that merely begins with it
    /// is not.
    /// </summary>
    [Theory]
    [InlineData("gifts.example.org", "https")]
    [InlineData("localhost.example.org", "https")]
    [InlineData("localhost", "http")]
    public void A_claim_leaves_the_machine_encrypted(string host, string scheme)
    {
        var handler = new RecordingHandler();
        (Services with { Http = handler }).Install();
        // The handler throws once it has the address, and the client turns that into a result, so
        // this does not throw.
        Run(new GiftCodeService(new() { ApiHost = host, ApiPort = 8471 }).ClaimGiftCode(Request("A")));
        Assert.Equal($"{scheme}://{host}:8471/giftcode/claim", handler.Address);
    }

    [Fact]
    public void The_local_service_gives_each_player_a_code_once()
    {
        ServeLive(
            "gift_codes.json",
            """{ "HI": { "gift": {} }, "OLD": { "gift": {}, "expires": "2020-01-01T00:00:00Z" } }"""
        );
        var client = new GiftCodeService(Shipped);
        // Checking does not use the code up: the first claim below still gets 0.
        Assert.Equal(0, Run(client.CheckGiftCode(Request("hi"))).Code);
        // Claims run in the order listed, which the codes depend on: P's second claim of the same
        // code gets 51, while Q's first gets 0.
        Assert.Equal(
            [0, 51, 0, 52, 50, 5],
            new[]
            {
                Request(" hi"),
                Request("HI"),
                Request("HI", "Q"),
                Request("old"),
                Request("what"),
                Request(""),
            }.Select(request => Run(client.ClaimGiftCode(request)).Code)
        );
    }

    [Fact]
    public void The_local_services_refuse_a_request_signed_with_another_key()
    {
        LocalServices.Install(new() { ApiSecret = "not the game's" });
        Assert.Equal(
            GiftCodeResult.INVALID_INBOUND_HASH,
            Run(new GiftCodeService(Shipped).ClaimGiftCode(Request("WELCOME"))).Code
        );
        Assert.False(Run(NetworkChecker.RunCheckConnectionAsync()));
    }

    private static GiftCodeOutbound Request(string code, string player = "P") =>
        new(AuthProvider.ANDROID_DEVICE, player, code);

    private sealed class RecordingHandler : HttpMessageHandler
    {
        public string? Address { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Address = request.RequestUri!.ToString();
            throw new HttpRequestException();
        }
    }
}
