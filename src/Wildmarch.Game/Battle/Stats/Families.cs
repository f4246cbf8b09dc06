namespace Wildmarch.Battle.Stats;

/// <summary>
/// Gathers the tables from which passive buffs, skills and attacks are made. Each family keeps its table beside its
/// own classes, so that there is no central list to edit.
/// </summary>
internal static class Families
{
    /// <summary>Joins the tables of every subclass of <typeparamref name="TFamily"/>. A key given twice is an error.</summary>
    public static Dictionary<TKey, TValue> Merge<TFamily, TKey, TValue>()
        where TFamily : Dictionary<TKey, TValue>
        where TKey : notnull =>
        typeof(TFamily)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(TFamily)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .SelectMany(type => (TFamily)Activator.CreateInstance(type, nonPublic: true)!)
            .ToDictionary();
}
