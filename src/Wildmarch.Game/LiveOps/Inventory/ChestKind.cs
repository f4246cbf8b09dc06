namespace Wildmarch.LiveOps;

/// <summary>
/// A kind of chest kept in the inventory, from which the player picks one reward: the balance that holds it, what
/// each chest of an id offers, and the sources its spending and granting are booked under.
/// </summary>
public sealed record ChestKind(
    ResourceType Type,
    Func<int, IEnumerable<ResourceData>> Choices,
    ResourceSpendSourceType SpendSource,
    ResourceEarnSourceType EarnSource
)
{
    /// <summary>The choice chests of the inventory table.</summary>
    public static readonly ChestKind Choice = new(
        ResourceType.ChestInventory,
        id => DataManager.Config.GetChestInventory(id).ResourceData,
        ResourceSpendSourceType.ChestInventory,
        ResourceEarnSourceType.ChestInventory
    );
}
