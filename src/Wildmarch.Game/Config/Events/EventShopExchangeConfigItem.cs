namespace Wildmarch.Config;

/// <summary>An offer of an event's exchange shop.</summary>
public sealed class EventShopExchangeConfigItem
{
    public int Id { get; init; }
    public int Limit { get; init; }
    public ResourceData RequiredResource { get; init; } = new();
    public ResourceData[] ReturnResources { get; init; } = [];

    /// <summary>For the shops whose offers give one thing each.</summary>
    public ResourceData ReturnResource => ReturnResources[0];
}

/// <summary>What one unit of a leftover event resource is exchanged for.</summary>
public sealed class EventRefundConfigItem
{
    public ResourceData InputResource { get; init; } = new();
    public ResourceData RefundResource { get; init; } = new();
}
