namespace Wildmarch.Config;

/// <summary>A pack of a live event, paid with money, a video or a resource.</summary>
public class EventPackIapData : IAPShopConfigItem
{
    public int PackIndex { get; init; }
    public bool IsAds { get; init; }
    public ResourceData RequiredResourceData { get; init; } = new();

    public bool IsBuyResource => RequiredResourceData.ResourceNumber > 0;
}
