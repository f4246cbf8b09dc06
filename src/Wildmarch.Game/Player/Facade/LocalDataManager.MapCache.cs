/*
 * Keeps the downloaded chapter maps in the player's data, so that a chapter is fetched again only
 * when its kept copy does not serve. NeedDownload decides that, and
 * AddOrReplaceDownloadedChapterFromCacheCloud stores a map by removing the chapter's old one,
 * adding the new one and sorting.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>The downloaded chapter maps: at most one per chapter, in chapter order.</summary>
    public List<MapCloudData> ListMapCloudData => Player.Map.ListMapCloudData;

    public MapCloudData? GetDownloadedChapterFromCacheCloud(long chapterIndex) =>
        ListMapCloudData.Find(map => map.ChapterIndex == chapterIndex);

    public bool NeedDownload(long chapterIndex, int version, string csvName)
    {
        // A kept map counts only with its data present and exactly this version: a kept version 3
        // is refused for 2 as well as for 4.
        bool isKept =
            GetDownloadedChapterFromCacheCloud(chapterIndex) is { Data: not null } kept && kept.Version == version;
        LogMapCache(isKept ? "Exits" : "Need download", chapterIndex, version, csvName);
        return !isKept;
    }

    public void AddOrReplaceDownloadedChapterFromCacheCloud(MapCloudData? map)
    {
        if (map is null)
            return;
        // Removing first keeps one map per chapter; otherwise Find could go on returning the old
        // one.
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
