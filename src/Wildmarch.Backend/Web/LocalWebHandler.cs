/*
 * Stands in for the network beneath an HTTP client. SendAsync picks a route by method and path,
 * waits for the service line, and only then lets the time or gift-code endpoint build the answer.
 * Gift-code routes share AnswerGiftCodes, which also reads the form. The endpoints use the static
 * HeaderOf and Reply from here to read requests and write JSON.
 */
using System.Collections.Specialized;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;
using Wildmarch.Online;

namespace Wildmarch.Backend.Web;

/// <summary>Answers the routes of the time and gift-code services in-process, whatever host a request names.</summary>
internal sealed class LocalWebHandler(TimeEndpoint time, GiftCodeEndpoint giftCodes, ServiceLine line)
    : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        try
        {
            // The query string is not part of AbsolutePath, so it does not affect the match. A
            // known path with another method ends in the 404 as well.
            switch (request.Method.Method, request.RequestUri?.AbsolutePath)
            {
                case ("GET", "/location/get"):
                    await line.ReachAsync(ServiceCall.Time);
                    return time.Answer(request);
                case ("POST", "/giftcode/check"):
                    return await AnswerGiftCodes(request, GiftCodeEndpoint.Route.Check, token);
                case ("POST", "/giftcode/claim"):
                    return await AnswerGiftCodes(request, GiftCodeEndpoint.Route.Claim, token);
                case ("POST", "/giftcode/owed"):
                    return await AnswerGiftCodes(request, GiftCodeEndpoint.Route.Owed, token);
                case ("POST", "/giftcode/granted"):
                    return await AnswerGiftCodes(request, GiftCodeEndpoint.Route.Granted, token);
                default:
                    return new HttpResponseMessage(HttpStatusCode.NotFound);
            }
        }
        catch (ServiceException error)
        {
            // Callers of an HTTP client expect this type when a request fails; the service's own
            // error stays as the inner exception.
            throw new HttpRequestException(error.Message, error);
        }
    }

    /// <summary>
    /// Null when the header is absent, and the first value when it is repeated.
    /// </summary>
    public static string? HeaderOf(HttpRequestMessage request, string name) =>
        request.Headers.TryGetValues(name, out var values) ? values.FirstOrDefault() : null;

    public static HttpResponseMessage Reply(HttpStatusCode status, JsonObject body) =>
        new(status) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };

    private async Task<HttpResponseMessage> AnswerGiftCodes(
        HttpRequestMessage request,
        GiftCodeEndpoint.Route route,
        CancellationToken token
    )
    {
        // Comes before the form is read, so a failure of the line leaves the codes and the
        // database untouched.
        await line.ReachAsync(ServiceCall.GiftCodes);
        return giftCodes.Answer(request, await FormOf(request, token), route);
    }

    /// <summary>
    /// Names and values are URL-decoded here, so the endpoint checks the hash over decoded text:
    /// a%2Bb arrives as a+b. A request without content gives an empty form, whose fields all read
    /// as null.
    /// </summary>
    private static async Task<NameValueCollection> FormOf(HttpRequestMessage request, CancellationToken token) =>
        HttpUtility.ParseQueryString(request.Content is null ? "" : await request.Content.ReadAsStringAsync(token));
}
