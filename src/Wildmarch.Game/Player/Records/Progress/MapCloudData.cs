namespace Wildmarch.Players;

/// <summary>A downloaded chapter map, kept in place of the shipped one until the chapter is won.</summary>
public sealed class MapCloudData : IComparable<MapCloudData>
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    public MapCloudData() { }

    [Saved("1")]
    public long ChapterIndex { get; set; }

    [Saved("2")]
    public int Version { get; set; }

    [Saved("3")]
    public string? FileName { get; set; }

    public int CompareTo(MapCloudData? other) => other is null ? 0 : ChapterIndex.CompareTo(other.ChapterIndex);
}
