namespace Wildmarch.Battle.Stats;

/// <summary>A table of passive buffs, kept beside the kinds it names. Every such class is found by itself.</summary>
public abstract class BuffFamily : Dictionary<StatType, Func<BuffModel>>;

/// <summary>Makes the passive buff that a special stat names.</summary>
public static class BuffModelFactory
{
    private static readonly Dictionary<StatType, Func<BuffModel>> Kinds = Families.Merge<
        BuffFamily,
        StatType,
        Func<BuffModel>
    >();

    public static IReadOnlyCollection<StatType> Keys => Kinds.Keys;

    /// <summary>A new, unbound buff; nothing for a stat that names no kind.</summary>
    public static BuffModel? GetBuffModel(BuffStatItem item)
    {
        var buff = Kinds.GetValueOrDefault(item.StatType)?.Invoke();
        buff?.Take(item);
        return buff;
    }
}
