using System.Globalization;

namespace Wildmarch.Online;

public sealed partial class FirebaseManager
{
    private bool _keptValuesActivated;

    /// <summary>True from the first fetch of this run whose values were activated.</summary>
    public bool GetConfigSuccess { get; private set; }

    /// <summary>Makes one attempt and calls back whatever came of it; after a failure it keeps trying by itself.</summary>
    public async Task FetchData(Action? callback = null)
    {
        if (_services?.RemoteConfiguration is { } remote && !await TryFetchAsync(remote))
            RetryFetchAsync(remote).Forget();
        callback?.Invoke();
    }

    public string GetValueAsString(string key) =>
        _services?.RemoteConfiguration.Find(key) ?? FirebaseRemoteConfigKey.Defaults.GetValueOrDefault(key, "");

    public long GetValueAsLong(string key) =>
        long.TryParse(GetValueAsString(key), CultureInfo.InvariantCulture, out var value) ? value : 0;

    public bool GetValueAsBool(string key) => bool.TryParse(GetValueAsString(key), out var value) && value;

    public bool EnableGiftCode() => GetValueAsBool(FirebaseRemoteConfigKey.GIFT_CODE_ENABLED);

    /// <summary>Whether this build is the one that a store is reviewing.</summary>
    public bool IsVersionReview() =>
        GetValueAsString(FirebaseRemoteConfigKey.VERSION_REVIEWER)
            is var version
                and not FirebaseRemoteConfigKey.NO_VERSION
        && VersionService.Instance.IsSameVersion(version);

    /// <summary>The version gate. True when the app is too old, and the update popup is up.</summary>
    public async Task<bool> CheckVersion()
    {
        var versions = VersionService.Instance;
        if (GetConfigSuccess ? versions.IsCanUpdateLater() : versions.IsCanUpdateLaterLocal())
            return false;

        await DisplayUpdateVersion(DestroyToken);
        return true;
    }

    public Task DisplayUpdateVersion(CancellationToken token)
    {
        // TODO: make "prefab_popup_update_version" under ScreenNavigator.TopMostTransform.
        return Task.CompletedTask;
    }

    private async Task RetryFetchAsync(IRemoteConfiguration remote)
    {
        var failures = 0;
        do await Backoff.After(++failures, DestroyToken);
        while (!await TryFetchAsync(remote));
    }

    private async Task<bool> TryFetchAsync(IRemoteConfiguration remote)
    {
        try
        {
            if (!_keptValuesActivated)
                await remote.ActivateAsync();
            _keptValuesActivated = true;
            await remote.FetchAsync();
            await remote.ActivateAsync();
        }
        catch (ServiceException)
        {
            return false;
        }

        GetConfigSuccess = true;
        Log.Guard(() =>
        {
            Messenger.Publish(new FetchRemoteConfigSuccess());
            CheckVersion().Forget();
            CheckAndSetCollectFatal();
        });
        return true;
    }
}
