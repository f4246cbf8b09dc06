namespace Wildmarch.Online;

public sealed record DocumentOrder(string Field, bool Descending);

/// <summary>A question to one collection. Each step returns a narrower copy; the store decides the order of ties.</summary>
public sealed record DocumentQuery(string Collection)
{
    public DocumentFilter? Filter { get; private init; }
    public IReadOnlyList<DocumentOrder> Orders { get; private init; } = [];
    public int? MaxCount { get; private init; }

    public DocumentQuery Where(DocumentFilter filter) => this with { Filter = Filter?.And(filter) ?? filter };

    public DocumentQuery WhereEqualTo(string field, object value) => Where(DocumentFilter.EqualTo(field, value));

    public DocumentQuery OrderBy(string field) => this with { Orders = [.. Orders, new(field, false)] };

    public DocumentQuery OrderByDescending(string field) => this with { Orders = [.. Orders, new(field, true)] };

    public DocumentQuery Limit(int count) => this with { MaxCount = count };
}
