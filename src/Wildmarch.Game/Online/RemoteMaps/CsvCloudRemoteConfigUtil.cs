namespace Wildmarch.Online;

/// <summary>
/// Lets the live settings replace the map of the chapter the player stands at, and of the next. A downloaded map
/// is kept in the save, where the chapter lookup prefers it to the shipped one.
/// </summary>
public sealed class CsvCloudRemoteConfigUtil : Singleton<CsvCloudRemoteConfigUtil>
{
    private const string REMOTE_KEY = "csv_cloud_remote";
    private const int DEFAULT_DATA_ID = 0;
    private const int DISABLED = -1;

    private Dictionary<int, CsvCloudRemoteConfigData[]?>? _lists;

    /// <param name="currentChapterIndex">The highest completed chapter.</param>
    public async Task ExecuteRemoteCsvCloud(long currentChapterIndex)
    {
        if (!TryRefreshLists())
            return;
        if (_lists!.GetValueOrDefault(DEFAULT_DATA_ID) is not { Length: > 0 } entries)
        {
            DataManager.Local.ClearDownloadedChapterFromCacheCloud();
            return;
        }

        foreach (var entry in entries.Where(entry => entry.ChapterIndex != DISABLED && entry.Version != DISABLED))
            if (entry.ChapterIndex - currentChapterIndex is 0 or 1)
                await Download(entry);
    }

    private static async Task Download(CsvCloudRemoteConfigData entry)
    {
        if (!DataManager.Local.NeedDownload(entry.ChapterIndex, entry.Version, entry.CsvName))
            return;
        Log.Info($"[CSV CLOUD] New download {entry.CsvName} version: {entry.Version}");
        // A failed download has been logged and keeps nothing, so the next run tries again.
        if (await FirebaseManager.Instance.CheckAndDownloadCSV<MapConfig>(entry.CsvName) is not { } map)
            return;
        Log.Info($"[CSV CLOUD] Download csv map success: {entry.CsvName} version: {entry.Version}");
        DataManager.Local.AddOrReplaceDownloadedChapterFromCacheCloud(
            new MapCloudData(entry.ChapterIndex, entry.Version, entry.CsvName, map)
        );
    }

    /// <summary>False for a value that does not parse, which must not cost the player the maps that are kept.</summary>
    private bool TryRefreshLists()
    {
        // An empty object switches the feature off for the rest of the game.
        if (_lists is { Count: 0 })
            return true;
        var gateway = FirebaseManager.Instance;
        var text = gateway.GetConfigSuccess ? gateway.GetValueAsString(REMOTE_KEY) : null;
        _lists = string.IsNullOrEmpty(text)
            ? new() { [DEFAULT_DATA_ID] = null }
            : RemoteJson.Read<Dictionary<int, CsvCloudRemoteConfigData[]?>>(REMOTE_KEY);
        return _lists is not null;
    }
}
