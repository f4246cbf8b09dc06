namespace Wildmarch.Config;

/// <summary>The deforest challenge: axes, rooms and what the trees hide.</summary>
public sealed class DeforestEventConfig : BaseConfig<DeforestEventData>
{
    public RoomDeforestEventData[] RoomDeforests { get; init; } = [];
    public FloorDeforestEventData[] FloorDeforests { get; init; } = [];
    public RewardDeforestEventData[] Rewards { get; init; } = [];
    public AutoDeforestGridData AutoClear { get; init; } = new();
}

/// <summary>The auto clear's order: a rank for each cell of the grid, row by row, lowest first; and its pace.</summary>
public sealed class AutoDeforestGridData
{
    public int GridSize { get; init; } = 6;
    public float DelaySeconds { get; init; } = 0.4f;
    public int[][] Rows { get; init; } = [];

    /// <summary>The ranks; all 0 (reading order) while the rows don't match the grid.</summary>
    public int[][] Ranks() =>
        Rows.Length == GridSize && Array.TrueForAll(Rows, row => row.Length == GridSize)
            ? Rows
            : [.. Enumerable.Range(0, GridSize).Select(_ => new int[GridSize])];
}

public sealed class DeforestEventData
{
    public int MaxLevel { get; init; }
    public int MaxAxe { get; init; }
    public float CooldownAxeInMinutes { get; init; }
    public int NumberOfAxesFromAds { get; init; }
    public int NumberOfWatchAds { get; init; }
    public ResourceData[] StartResources { get; init; } = [];
}

public sealed class RoomDeforestEventData
{
    public int Floor { get; init; }
    public RoomRateData[] RoomRateDataList { get; init; } = [];
}

public sealed class RoomRateData
{
    public RoomDeforestEventType RoomType { get; init; }
    public float Rate { get; init; }
}

/// <summary>How many rewards a kind of room hides.</summary>
public sealed class FloorDeforestEventData
{
    public RoomDeforestEventType RoomType { get; init; }
    public int Slots { get; init; }
}

public sealed class RewardDeforestEventData
{
    public ResourceData ResourceData { get; init; } = new();
    public float Rate { get; init; }
}
