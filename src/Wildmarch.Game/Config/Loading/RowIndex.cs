namespace Wildmarch.Config;

/// <summary>Finds rows by key without scanning, for the lookups that lists and stat assembly repeat.</summary>
internal sealed class RowIndex<TKey, TRow>(Func<TRow, TKey> keyOf)
    where TKey : notnull
    where TRow : class
{
    private readonly Dictionary<TKey, TRow> _byKey = [];
    private TRow[]? _indexed;

    /// <summary>The first row with that key, or null.</summary>
    public TRow? Find(TRow[] rows, TKey key)
    {
        if (_indexed != rows)
        {
            _indexed = rows;
            _byKey.Clear();
            foreach (var row in rows)
                _byKey.TryAdd(keyOf(row), row);
        }
        return _byKey.GetValueOrDefault(key);
    }
}
