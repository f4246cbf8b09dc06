using System.Globalization;

namespace Wildmarch.Online;

/// <summary>Compares the app's version with remote ones, on the dotted components that both texts have.</summary>
public sealed class VersionService : Singleton<VersionService>
{
    public static string AppVersion { get; } = typeof(VersionService).Assembly.GetName().Version!.ToString(3);

    /// <summary>1 when the app is not older than the version, else -1.</summary>
    /// <exception cref="FormatException">A component is not an integer.</exception>
    public static int CompareWithAppVersion(string versionToCompare) =>
        (Compare(versionToCompare) ?? throw new FormatException($"'{versionToCompare}' is not a version.")) < 0
            ? -1
            : 1;

    public bool IsSameVersion(string versionToCompare) => Compare(versionToCompare) == 0;

    /// <summary>Tests the remote minimum, and keeps one that the app meets for runs without a connection.</summary>
    public bool IsHigherThanVersion(string key)
    {
        var minimum = FirebaseManager.Instance.GetValueAsString(key);
        var order = Compare(minimum);
        if (order >= 0)
            Device.Preferences.SetString(key, minimum);
        return order is not < 0;
    }

    public bool IsHigherThanVersionLocal(string key) => Compare(Device.Preferences.GetString(key)) is not < 0;

    public bool IsCanUpdateLater() => IsHigherThanVersion(FirebaseRemoteConfigKey.KEY_LOWEST_VERSION);

    public bool IsCanUpdateLaterLocal() => IsHigherThanVersionLocal(FirebaseRemoteConfigKey.KEY_LOWEST_VERSION);

    /// <summary>The sign of the app's version against the other; null when that is not a version, which locks nobody out.</summary>
    private static int? Compare(string version)
    {
        foreach (var (own, other) in AppVersion.Split('.').Zip(version.Split('.')))
        {
            if (!int.TryParse(other, CultureInfo.InvariantCulture, out var number))
                return null;
            if (int.Parse(own, CultureInfo.InvariantCulture).CompareTo(number) is var order and not 0)
                return order;
        }
        return 0;
    }
}
