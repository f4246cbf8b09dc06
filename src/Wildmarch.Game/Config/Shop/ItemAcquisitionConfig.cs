namespace Wildmarch.Config;

/// <summary>The packs offered when the player lacks a resource.</summary>
public sealed class ItemAcquisitionConfig : BaseConfig<ItemAcquisitionData>;

public sealed class ItemAcquisitionData : IAPConfigItemBase
{
    public float SalePercent { get; init; }
    public ResourceType Resource { get; init; }
}
