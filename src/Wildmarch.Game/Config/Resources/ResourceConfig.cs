namespace Wildmarch.Config;

/// <summary>The rarity in which each resource is framed.</summary>
public sealed class ResourceConfig : BaseConfig<ResourceConfigItem>;

public sealed class ResourceConfigItem
{
    public ResourceType ResourceType { get; init; }
    public RarityType ResourceRarity { get; init; }
    public int ResourceId { get; init; }
}
