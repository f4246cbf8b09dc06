namespace Wildmarch.Battle.Attacks;

/// <summary>A table of basic attacks, kept beside the strategies it names. Every such class is found by itself.</summary>
public abstract class AttackFamily : Dictionary<AttackType, Func<AttackStrategy>>;

/// <summary>Makes the strategy for a kind of basic attack.</summary>
public static class AttackStrategyFactory
{
    private static readonly Dictionary<AttackType, Func<AttackStrategy>> Kinds = Families.Merge<
        AttackFamily,
        AttackType,
        Func<AttackStrategy>
    >();

    public static IReadOnlyCollection<AttackType> Types => Kinds.Keys;

    /// <summary>A new, unbound strategy; nothing for a type that gives no basic attack.</summary>
    public static AttackStrategy? GetAttackStrategy(AttackType attackType) =>
        Kinds.GetValueOrDefault(attackType)?.Invoke();
}
