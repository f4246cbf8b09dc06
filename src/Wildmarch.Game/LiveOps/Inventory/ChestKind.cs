namespace Wildmarch.LiveOps;

/// <summary>
/// A kind of chest kept in the inventory: the balance that holds it, what each chest of an id holds, the sources its
/// spending and granting are booked under, and the windows that show it. The player picks one reward of a choice
/// chest; a drawn chest gives one reward a chest, drawn by weight from its own stream.
/// </summary>
public sealed record ChestKind(
    ResourceType Type,
    Func<int, IEnumerable<ResourceData>> Choices,
    ResourceSpendSourceType SpendSource,
    ResourceEarnSourceType EarnSource
)
{
    /// <summary>The weight of each of a chest's rewards, in their order; null for a chest that the player picks from.</summary>
    public Func<int, float[]>? Weights { get; init; }

    /// <summary>The saved stream that a drawn chest of an id draws from.</summary>
    public Func<int, RandomType> Stream { get; init; } = _ => RandomType.None;

    public bool IsDrawn => Weights is not null;

    public string InfoWindow { get; init; } = ModalId.CHEST_INVENTORY_INFO_MODAL;

    public string UseWindow { get; init; } = ModalId.CHEST_INVENTORY_USE_MODAL;

    /// <summary>The choice chests of the inventory table.</summary>
    public static readonly ChestKind Choice = new(
        ResourceType.ChestInventory,
        id => DataManager.Config.GetChestInventory(id).ResourceData,
        ResourceSpendSourceType.ChestInventory,
        ResourceEarnSourceType.ChestInventory
    );

    /// <summary>The brand chests, each of which gives one brand reward: the first two ids have streams of their own.</summary>
    public static readonly ChestKind Brand = new(
        ResourceType.ChestBrandInventory,
        id =>
            DataManager
                .Config.GetChestBrandInventory(id)
                .ChestBrandInventoryGachaReward.Select(row => row.ResourceData),
        ResourceSpendSourceType.ChestBrandInventory,
        ResourceEarnSourceType.ChestBrandInventory
    )
    {
        Weights = id =>
            Array.ConvertAll(
                DataManager.Config.GetChestBrandInventory(id).ChestBrandInventoryGachaReward,
                row => row.Rate
            ),
        Stream = id =>
            id switch
            {
                0 => RandomType.ChestBrand1,
                1 => RandomType.ChestBrand2,
                _ => RandomType.ChestBrand3,
            },
        InfoWindow = ModalId.CHEST_BRAND_INVENTORY_INFO_MODAL,
        UseWindow = ModalId.CHEST_BRAND_INVENTORY_USE_MODAL,
    };

    /// <summary>The kind of an inventory item, or null for one that is no chest.</summary>
    public static ChestKind? Of(ResourceType type) =>
        type switch
        {
            ResourceType.ChestInventory => Choice,
            ResourceType.ChestBrandInventory => Brand,
            _ => null,
        };
}
