namespace Wildmarch.Config;

/// <summary>Its first row lists the resources that the inventory shows.</summary>
public sealed class InventoryConfig : BaseConfig<InventoryConfigData>;

public sealed class InventoryConfigData
{
    public int Id { get; init; }
    public ResourceData[] ResourceData { get; init; } = [];
}

/// <summary>Chests whose prize the player chooses; a chest's id is its position.</summary>
public sealed class ChestInventoryConfig : BaseConfig<ChestInventoryConfigData>;

public sealed class ChestInventoryConfigData
{
    public int Id { get; init; }
    public ResourceData[] ResourceData { get; init; } = [];
}
