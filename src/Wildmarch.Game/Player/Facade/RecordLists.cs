namespace Wildmarch.Players;

internal static class RecordLists
{
    /// <summary>Slots and holdings get their record when they are first mentioned.</summary>
    public static T FindOrAdd<T>(this List<T> records, Predicate<T> match, Func<T> create)
        where T : class
    {
        if (records.Find(match) is not { } record)
            records.Add(record = create());
        return record;
    }
}
