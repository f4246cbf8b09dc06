namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    /// <summary>The downloaded chapter maps: at most one per chapter, in chapter order.</summary>
    public List<MapCloudData> ListMapCloudData => Player.Map.ListMapCloudData;

    public MapCloudData? GetDownloadedChapterFromCacheCloud(long chapterIndex) =>
        ListMapCloudData.Find(map => map.ChapterIndex == chapterIndex);

    public void AddOrReplaceDownloadedChapterFromCacheCloud(MapCloudData? map)
    {
        if (map is null)
            return;
        RemovePassChapterFromCacheCloud(map.ChapterIndex);
        ListMapCloudData.Add(map);
        ListMapCloudData.Sort();
        Save();
        LogMapCache("Add override", map.ChapterIndex, map.Version, map.FileName);
    }

    public void RemovePassChapterFromCacheCloud(long chapterIndex)
    {
        if (ListMapCloudData.RemoveAll(map => map.ChapterIndex == chapterIndex) > 0)
            Log.Info($"[CSV CLOUD] Remove override chapter index: {chapterIndex}");
        Save();
    }

    public void ClearDownloadedChapterFromCacheCloud()
    {
        Log.Info("[CSV CLOUD] Clear all cache cloud");
        Store(ListMapCloudData.Clear);
    }

    private static void LogMapCache(string what, long chapterIndex, int version, string? fileName) =>
        Log.Info($"[CSV CLOUD] {what} chapter index: {chapterIndex}, version: {version}, fileName: {fileName}");
}
