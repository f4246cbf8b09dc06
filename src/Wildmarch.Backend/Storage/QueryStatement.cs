/*
 * Turns a document query into SQLite text and the values it binds. The constructor builds the
 * source, order and limit once, storing each value at the moment its placeholder is written, so
 * numbers and list positions agree. Select and Count join the same pieces, and Values must be
 * passed along with either of them.
 */
using Wildmarch.Online;

namespace Wildmarch.Backend.Storage;

/// <summary>The SQL of a document query. Every value of the query travels as a parameter.</summary>
internal sealed class QueryStatement
{
    /// <summary>
    /// SQLite takes a negative LIMIT as no limit, so the clause can stay in the text for unlimited
    /// queries too.
    /// </summary>
    private const int NO_LIMIT = -1;

    private readonly List<object> _values = [];
    private readonly string _source;
    private readonly string _order;
    private readonly string _limit;

    public QueryStatement(DocumentQuery query)
    {
        List<string> conditions = [$"collection = {Parameter(query.Collection)}"];
        if (query.Filter is { } filter)
            conditions.Add(Condition(filter));
        // A field missing from the body gives a NULL column, so ordering by it leaves that
        // document out.
        conditions.AddRange(query.Orders.Select(order => $"{Schema.ColumnOf(order.Field)} IS NOT NULL"));
        _source = $"FROM documents WHERE {string.Join(" AND ", conditions)}";

        // The indexes run downwards with ties by rising id, so an upward order reads them backwards.
        var ties = query.Orders is [.., { Descending: false }] ? "id DESC" : "id";
        var terms = query.Orders.Select(order => Schema.ColumnOf(order.Field) + (order.Descending ? " DESC" : ""));
        _order = $"ORDER BY {string.Join(", ", terms.Append(ties))}";
        // A negative count becomes 0 here; passed on as it is, it would lift the limit.
        _limit = $"LIMIT {Parameter(query.MaxCount is { } count ? Math.Max(0, count) : NO_LIMIT)}";
    }

    public string Select => $"SELECT id, body {_source} {_order} {_limit}";

    /// <summary>
    /// The limit stays inside the subquery, because outside it would only cap the single count row:
    /// 50 matches under a limit of 20 count as 20.
    /// </summary>
    public string Count => $"SELECT count(*) FROM (SELECT 1 {_source} {_limit})";

    public object[] Values => [.. _values];

    private string Condition(DocumentFilter filter) =>
        filter switch
        {
            DocumentFilter.Field f => $"{Schema.ColumnOf(f.Name)} {Operator(f.Comparison)} {Parameter(f.Value)}",
            DocumentFilter.Both both => $"({Condition(both.Left)} AND {Condition(both.Right)})",
            DocumentFilter.Either either => $"({Condition(either.Left)} OR {Condition(either.Right)})",
            _ => throw new ArgumentOutOfRangeException(nameof(filter)),
        };

    private static string Operator(FieldComparison comparison) =>
        comparison switch
        {
            FieldComparison.Equal => "=",
            FieldComparison.Less => "<",
            FieldComparison.Greater => ">",
            FieldComparison.GreaterOrEqual => ">=",
            _ => throw new ArgumentOutOfRangeException(nameof(comparison)),
        };

    private string Parameter(object value)
    {
        // Added first, so the first value gets $0, the next $1.
        _values.Add(value);
        return $"${_values.Count - 1}";
    }
}
