using System.Net;

namespace Wildmarch.Online;

/// <summary>The status and text of an HTTP answer.</summary>
public sealed record WebReply(HttpStatusCode Status, string Body)
{
    public bool IsSuccess => (int)Status is >= 200 and <= 299 || Status == HttpStatusCode.NotModified;
}

/// <summary>Sends HTTP requests through the installed handler and answers on the game's thread.</summary>
public static class WebRequests
{
    public const float TIMEOUT_SECONDS = 30;

    /// <summary>Null when nothing answered: no services, no connection, or no reply in time.</summary>
    public static async Task<WebReply?> SendAsync(HttpRequestMessage request)
    {
        if (OnlineServices.Current is not { } services)
            return null;

        using var abandon = new CancellationTokenSource();
        var exchange = ExchangeAsync(services.Http, request, abandon.Token);
        var deadline = Time.RealNow + TIMEOUT_SECONDS;
        await Wait.Until(() => exchange.IsCompleted || Time.RealNow >= deadline);
        if (exchange.IsCompleted)
            return await exchange;

        abandon.Cancel();
        return null;
    }

    private static async Task<WebReply?> ExchangeAsync(
        HttpMessageHandler handler,
        HttpRequestMessage request,
        CancellationToken token
    )
    {
        try
        {
            // An HttpClient would hop to the thread pool even for an in-process handler, and runs would not repeat.
            using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
            using var response = await invoker.SendAsync(request, token);
            return new WebReply(response.StatusCode, await response.Content.ReadAsStringAsync(token));
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            return null;
        }
    }
}
