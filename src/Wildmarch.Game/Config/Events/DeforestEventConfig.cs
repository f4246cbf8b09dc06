namespace Wildmarch.Config;

/// <summary>The deforest challenge: axes, rooms and what the trees hide.</summary>
public sealed class DeforestEventConfig : BaseConfig<DeforestEventData>
{
    public RoomDeforestEventData[] RoomDeforests { get; init; } = [];
    public FloorDeforestEventData[] FloorDeforests { get; init; } = [];
    public RewardDeforestEventData[] Rewards { get; init; } = [];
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
