namespace Wildmarch.Players;

/// <summary>The game is online when its time service answers. Each answer also sets the game clock.</summary>
public sealed class NetworkChecker : PersistentMonoSingleton<NetworkChecker>
{
    private const float CONNECTION_TIMEOUT_SECONDS = 5;
    private const float RECONNECT_DELAY_SECONDS = 3;

    private Task<bool>? _fetch;

    /// <summary>Asks once. Callers that overlap share one request, which none of their tokens ends for the others.</summary>
    public static async Task<bool> RunCheckConnectionAsync(CancellationToken token = default)
    {
        var checker = Instance;
        if (checker._fetch is not { IsCompleted: false } fetch)
            checker._fetch = fetch = checker.Fetch();
        await Wait.Until(() => fetch.IsCompleted, token);
        return await fetch;
    }

    /// <summary>Asks until there is an answer, however long that takes.</summary>
    public static async Task WaitForConnectionAsync(CancellationToken token = default)
    {
        while (!await RunCheckConnectionAsync(token))
            await Wait.RealSeconds(RECONNECT_DELAY_SECONDS, token);
    }

    /// <summary>Runs an online action behind the loading overlay, or tells the player that there is no connection.</summary>
    public static async Task RunCheckConnectionWithCallbackAsync(
        Action actionCallback,
        CancellationToken token = default
    )
    {
        SceneManager.ShowSceneDataLoading(false);
        try
        {
            if (await RunCheckConnectionAsync(token))
                actionCallback();
            else
                ToastManager.ShowKey("no_internet");
        }
        finally
        {
            SceneManager.HideSceneDataLoading();
        }
    }

    private async Task<bool> Fetch()
    {
        if (await LocationManager.FetchAsync(CONNECTION_TIMEOUT_SECONDS, DestroyToken) is not { } serverTime)
            return false;

        // The device's clock keeps its fraction of a second: the request's travel time blurs the server's anyway.
        var deviceTime = Device.Clock.GetUtcNow().UtcDateTime;
        TimeManager.Anchor(deviceTime.AddSeconds((long)(serverTime - deviceTime).TotalSeconds));
        return true;
    }
}
