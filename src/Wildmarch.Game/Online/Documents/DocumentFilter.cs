/*
 * Builds conditions as an immutable tree: the factory methods make Field leaves, and And and Or
 * join two trees into a new node. Nothing is evaluated here; DocumentQuery.Where stores the tree
 * and joins later filters to it with And.
 */
namespace Wildmarch.Online;

public enum FieldComparison
{
    Equal,
    Less,
    Greater,
    GreaterOrEqual,
}

/// <summary>A condition on the top-level fields of a document. Values are texts, integers or booleans.</summary>
public abstract record DocumentFilter
{
    public static DocumentFilter EqualTo(string field, object value) => new Field(field, FieldComparison.Equal, value);

    public static DocumentFilter LessThan(string field, long value) => new Field(field, FieldComparison.Less, value);

    public static DocumentFilter GreaterThan(string field, long value) =>
        new Field(field, FieldComparison.Greater, value);

    /// <summary>
    /// The bound itself matches, unlike in GreaterThan.
    /// </summary>
    public static DocumentFilter AtLeast(string field, long value) =>
        new Field(field, FieldComparison.GreaterOrEqual, value);

    /// <summary>
    /// Grouping follows the order of calls, not operator precedence: a.Or(b).And(c) means (a or b)
    /// and c.
    /// </summary>
    public DocumentFilter And(DocumentFilter other) => new Both(this, other);

    public DocumentFilter Or(DocumentFilter other) => new Either(this, other);

    public sealed record Field(string Name, FieldComparison Comparison, object Value) : DocumentFilter;

    public sealed record Both(DocumentFilter Left, DocumentFilter Right) : DocumentFilter;

    public sealed record Either(DocumentFilter Left, DocumentFilter Right) : DocumentFilter;
}
