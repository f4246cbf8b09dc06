/*
 * Demonstrates building specifications from lambdas and joining them with And and Not. The node
 * tests one sample item when it starts and logs if it passes.
 */
namespace Wildmarch.Definitions.Predicates;

/// <summary>Shows how predicates combine. Added to a scene, it runs once.</summary>
public sealed class SpecificationExpressionExample : Node
{
    public readonly record struct ItemExample(string Name, int Rarity, bool IsEquipped = false, float Weight = 0);

    public readonly record struct EnemyExample(int AggroRange, int Damage);

    /// <summary>
    /// Both limits are exclusive: a range of 10 or a damage of 50 does not qualify.
    /// </summary>
    public static Specification<EnemyExample> EnemyIsAggressiveSpec { get; } =
        new(enemy => enemy.AggroRange > 10 && enemy.Damage > 50);

    /// <summary>
    /// Each call makes a new specification that captures its own minimum and compiles separately;
    /// the minimum itself passes.
    /// </summary>
    public static Specification<ItemExample> ItemRaritySpec(int minRarity) => new(item => item.Rarity >= minRarity);

    public static Specification<ItemExample> ItemNameContainsSpec(string keyword) =>
        new(item => item.Name.Contains(keyword));

    protected override void OnStarted()
    {
        // The sample passes: 5 is at least 4, and "Holy Sword" does not contain "Cursed".
        var worthLooting = ItemRaritySpec(4).And(ItemNameContainsSpec("Cursed").Not());
        if (worthLooting.IsSatisfiedBy(new("Holy Sword", 5)))
            Log.Info("Auto-loot nice item!");
    }
}
