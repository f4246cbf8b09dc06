namespace Wildmarch.Players;

/// <summary>A downloaded chapter map, kept in place of the shipped one until the chapter is won.</summary>
public sealed class MapCloudData : IComparable<MapCloudData>
{
    public MapCloudData() { }

    public MapCloudData(long chapterIndex, int version, string fileName, MapConfig? data)
    {
        ChapterIndex = chapterIndex;
        Version = version;
        FileName = fileName;
        Data = data;
    }

    [Saved("1")]
    public long ChapterIndex { get; set; }

    [Saved("2")]
    public int Version { get; set; }

    [Saved("3")]
    public string? FileName { get; set; }

    [Saved("4")]
    public MapConfig? Data { get; set; }

    public int CompareTo(MapCloudData? other) => other is null ? 0 : ChapterIndex.CompareTo(other.ChapterIndex);
}
