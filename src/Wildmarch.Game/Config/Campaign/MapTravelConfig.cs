namespace Wildmarch.Config;

/// <summary>The gold that each chapter pays, fought or travelled.</summary>
public sealed class MapTravelConfig : BaseConfig<MapTravelConfigItem>;

public sealed class MapTravelConfigItem
{
    public int ChapterIndex { get; init; }
    public float Gold { get; init; }
    public float GoldScale { get; init; }
}
