/*
 * Builds the function for a binary operator out of the functions of its two operands, so that
 * FormulaParser can nest them into a whole formula. Combine picks the operator once, while the
 * formula is parsed; the operands run later, each time the result is given a scope. A computed
 * result becomes a new cell with the formula's place, while indexing hands back the stored cell
 * with the place it already had.
 */
using Expression = System.Func<Wildmarch.Config.Scope, Wildmarch.Config.Cell>;

namespace Wildmarch.Config;

/// <summary>What the binary operators of formulas do.</summary>
internal static class FormulaOperators
{
    private static readonly Dictionary<string, Func<Cell, Cell, object>> Operators = new()
    {
        ["+"] = Add,
        ["-"] = (a, b) => a.Number - b.Number,
        ["*"] = (a, b) => a.Number * b.Number,
        ["/"] = (a, b) => a.Number / b.Number,
        ["//"] = (a, b) => Math.Floor(a.Number / b.Number),
        ["%"] = (a, b) => a.Number % b.Number,
        ["^"] = (a, b) => Math.Pow(a.Number, b.Number),
        ["=="] = (a, b) => Equals(a.Value, b.Value),
        ["!="] = (a, b) => !Equals(a.Value, b.Value),
        ["<"] = (a, b) => a.Number < b.Number,
        ["<="] = (a, b) => a.Number <= b.Number,
        [">"] = (a, b) => a.Number > b.Number,
        [">="] = (a, b) => a.Number >= b.Number,
        [".."] = Range,
    };

    /// <summary>
    /// These two logical operators stay out of the table because Apply runs both operands: here the
    /// right side is skipped once the left settles the answer, so "i &lt; len(x) &amp;&amp; x[i]
    /// &gt; 0" never indexes past the end. A symbol missing from the table throws at parse time.
    /// </summary>
    public static Expression Combine(string symbol, Expression left, Expression right, Place place) =>
        symbol switch
        {
            "&&" => scope => new Cell(left(scope).Truth && right(scope).Truth, place),
            "||" => scope => new Cell(left(scope).Truth || right(scope).Truth, place),
            "[]" => scope => Index(left(scope), right(scope), place),
            _ => Apply(Operators[symbol], left, right, place),
        };

    private static Expression Apply(Func<Cell, Cell, object> apply, Expression left, Expression right, Place place) =>
        scope => new Cell(apply(left(scope), right(scope)), place);

    /// <summary>
    /// Only two numbers are summed. A list on the left is joined with the right side's list into a
    /// new one, leaving both operands unchanged, and a number beside a string is joined as text.
    /// </summary>
    private static object Add(Cell a, Cell b) =>
        (a.Value, b.Value) switch
        {
            (double x, double y) => x + y,
            (List<Cell> list, _) => list.Concat(b.List).ToList(),
            _ => a.Text + b.Text,
        };

    /// <summary>Both ends are included.</summary>
    private static List<Cell> Range(Cell first, Cell last) =>
        [
            .. Enumerable
                .Range((int)first.Whole, (int)Math.Max(0, last.Whole - first.Whole + 1))
                .Select(number => new Cell((double)number, first.Place)),
        ];

    private static Cell Index(Cell whole, Cell key, Place place)
    {
        // Positions start at zero: a list of 3 takes 0 to 2, and both -1 and 3 fault.
        if (whole.Value is List<Cell> list)
            return key.Whole >= 0 && key.Whole < list.Count
                ? list[(int)key.Whole]
                : throw place.Fault($"a list of {list.Count} has no position {key.Whole}.");
        return whole.Fields.TryGetValue(key.Text, out var field)
            ? field
            : throw place.Fault($"the object has no field \"{key.Text}\".");
    }
}
