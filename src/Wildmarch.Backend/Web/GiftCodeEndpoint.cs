using System.Collections.Specialized;
using System.Globalization;
using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Wildmarch.Backend.Storage;
using Wildmarch.Online;
using Wildmarch.Players;
using static Wildmarch.Backend.Web.LocalWebHandler;

namespace Wildmarch.Backend.Web;

/// <summary>
/// Checks and claims gift codes for signed requests; a player gets each code once. A claim's gift stays owed to the
/// player until the game says that it has granted it, so that a game that died before it heard the answer, or before
/// its save, still gets it.
/// </summary>
internal sealed class GiftCodeEndpoint(LocalServicesOptions options, LiveContent content, Database database)
{
    /// <summary>What a signed request asks of the codes.</summary>
    public enum Route
    {
        Check,
        Claim,
        Owed,
        Granted,
    }

    private const int SQLITE_PERM = 3;
    private const int SQLITE_READONLY = 8;
    private const int SQLITE_FULL = 13;

    public HttpResponseMessage Answer(HttpRequestMessage request, NameValueCollection form, Route route)
    {
        int result;
        string? data;
        try
        {
            (result, data) = Decide(HeaderOf(request, "api_version"), form, route);
        }
        catch (StoreFailure failure)
        {
            // Nothing of the request is recorded. The store lies on the player's own disk, so the game can tell the
            // player what to mend there: the data names the fault.
            Log.Warning($"A gift-code request could not be recorded: {failure.InnerException?.Message}");
            (result, data) = (GiftCodeResult.SERVER_ERROR, $"{failure.Fault}");
        }
        return Reply(HttpStatusCode.OK, new() { ["code"] = result, ["data"] = data });
    }

    private (int Result, string? Data) Decide(string? apiVersion, NameValueCollection form, Route route)
    {
        var player = form["auth_token"];
        var code = form["code"]?.Trim().ToUpperInvariant();
        if (apiVersion != options.ApiVersion.ToString(CultureInfo.InvariantCulture))
            return (GiftCodeResult.INVALID_API_VERSION, null);
        // Only the list of what is owed names no code.
        if (string.IsNullOrEmpty(player) || (route != Route.Owed && string.IsNullOrEmpty(code)))
            return (GiftCodeResult.INVALID_INPUT_DATA, null);

        var signed = form["auth_provider"] + player + code + form["game_id"] + form["create_time"] + options.ApiSecret;
        if (!Digest.Matches(form["hash"], signed))
            return (GiftCodeResult.INVALID_INBOUND_HASH, null);
        if (form["game_id"] != options.GameId.ToString(CultureInfo.InvariantCulture))
            return (GiftCodeResult.GAME_NOT_FOUND, null);

        switch (route)
        {
            case Route.Owed:
                return (GiftCodeResult.SUCCESS, Owed(player));
            case Route.Granted:
                Store(sql => sql.Execute("DELETE FROM gift_owed WHERE code = $0 AND player = $1", code!, player));
                return (GiftCodeResult.SUCCESS, null);
        }

        if (!content.ReadGiftCodes().TryGetValue(code!, out var offer))
            return (GiftCodeResult.GIFT_CODE_NOT_FOUND, null);
        if (offer.Expires <= options.Now)
            return (GiftCodeResult.GIFT_CODE_IS_EXPIRED, null);
        // Refused before it is recorded, so that the code pays once its gift is mended.
        if (TakesAway(offer.Gift))
            return (GiftCodeResult.GIFT_CODE_INVALID, null);

        var gift = JsonSerializer.Serialize(offer.Gift);
        var unused = Store(sql =>
            route == Route.Claim
                ? sql.Execute("INSERT OR IGNORE INTO gift_claims VALUES ($0, $1)", code!, player) == 1
                    && sql.Execute("INSERT INTO gift_owed VALUES ($0, $1, $2)", code!, player, gift) == 1
                : sql.Scalar<long>("SELECT count(*) FROM gift_claims WHERE code = $0 AND player = $1", code!, player)
                    == 0
        );
        return unused ? (GiftCodeResult.SUCCESS, gift) : (GiftCodeResult.GIFT_CODE_IS_ALREADY_USED, null);
    }

    /// <summary>
    /// Whether the gift holds an amount below zero, which no grant gives: such a gift is broken, and is refused whole
    /// rather than paid in part and called a gift. A gift that does not read at all is the game's to report.
    /// </summary>
    private static bool TakesAway(JsonElement gift)
    {
        try
        {
            return JsonService.Instance.Deserialize<GiftCodeData>(gift.GetRawText())?.ItemsBelowZero().Any() == true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private string Owed(string player) =>
        JsonSerializer.Serialize(
            Store(sql =>
                sql.Rows(
                    row => new OwedGift(row.GetString(0), row.GetString(1)),
                    "SELECT code, gift FROM gift_owed WHERE player = $0 ORDER BY rowid",
                    player
                )
            ),
            JsonSerializerOptions.Web
        );

    private T Store<T>(Func<Sql, T> work)
    {
        try
        {
            return database.Run(work);
        }
        catch (ServiceException error) when (error.InnerException is { } cause)
        {
            throw new StoreFailure(FaultOf(cause), error);
        }
    }

    private static DiskFault FaultOf(Exception cause) =>
        cause switch
        {
            SqliteException { SqliteErrorCode: SQLITE_FULL } => DiskFault.NoRoom,
            SqliteException { SqliteErrorCode: SQLITE_READONLY or SQLITE_PERM } => DiskFault.NoRight,
            SqliteException => DiskFault.Other,
            _ => DiskFaults.Of(cause),
        };

    private sealed class StoreFailure(DiskFault fault, Exception cause) : Exception(cause.Message, cause)
    {
        public DiskFault Fault { get; } = fault;
    }
}
