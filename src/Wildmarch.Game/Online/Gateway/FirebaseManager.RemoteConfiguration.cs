using System.Globalization;

namespace Wildmarch.Online;

public sealed partial class FirebaseManager
{
    private bool _keptValuesActivated;
    private Node? _updatePopup;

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
    public bool CheckVersion()
    {
        var versions = VersionService.Instance;
        if (GetConfigSuccess ? versions.IsCanUpdateLater() : versions.IsCanUpdateLaterLocal())
            return false;

        DisplayUpdateVersion();
        return true;
    }

    public void DisplayUpdateVersion()
    {
        // The gate runs at start-up and again after the fetch; one popup is enough.
        if (_updatePopup is null or { IsDestroyed: true })
            _updatePopup = ScreenNavigator.Instance.TopMostTransform.Add(Catalogue.Create(UIPrefabKey.UPDATE_VERSION));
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
            CheckVersion();
            CheckAndSetCollectFatal();
        });
        return true;
    }
}
