using System.Runtime.CompilerServices;

namespace Wildmarch.Config;

/// <summary>Expands what a table file says into plain values: formulas are evaluated and directives followed.</summary>
internal static class Recipe
{
    private const string FOR = "$for";
    private const string LET = "$let";
    private const string IF = "$if";
    private const string BASE = "$base";
    private const string VALUE = "$value";

    private static readonly ConditionalWeakTable<string, Func<Scope, IEnumerable<Scope>>> Loops = [];

    public static Cell Expand(Cell cell, Scope scope) =>
        cell.Value switch
        {
            Formula formula => formula.Evaluate(scope),
            List<Cell> list => cell with { Value = ExpandItems(list, scope) },
            Dictionary<string, Cell> fields when fields.ContainsKey(FOR) || fields.ContainsKey(IF) =>
                throw cell.Place.Fault($"{FOR} and {IF} belong on a list's item or on a whole table."),
            Dictionary<string, Cell> fields => ExpandOnce(cell, WithLocals(fields, scope)),
            _ => cell,
        };

    private static List<Cell> ExpandItems(List<Cell> list, Scope scope)
    {
        var expanded = new List<Cell>(list.Count);
        foreach (var item in list)
        foreach (var inner in Repeats(item, scope))
            expanded.Add(ExpandOnce(item, inner));
        return expanded;
    }

    /// <summary>One scope for each copy that a list's item or a table stands for.</summary>
    public static IEnumerable<Scope> Repeats(Cell cell, Scope scope)
    {
        if (cell.Value is not Dictionary<string, Cell> fields)
            return [scope];
        var scopes = fields.TryGetValue(FOR, out var loop) ? LoopOf(loop)(scope) : [scope];
        return scopes
            .Select(inner => WithLocals(fields, inner))
            .Where(inner => !fields.TryGetValue(IF, out var condition) || Expand(condition, inner).Truth);
    }

    /// <summary>
    /// A loop is parsed once, though a template's loop runs for every row that uses the template. The text is the key,
    /// by identity: each place in a file has its own.
    /// </summary>
    private static Func<Scope, IEnumerable<Scope>> LoopOf(Cell loop) =>
        loop.Value is string text
            ? Loops.GetValue(text, _ => FormulaParser.ParseLoop(text, loop.Place))
            : FormulaParser.ParseLoop(loop.Text, loop.Place);

    /// <summary>One copy, in a scope that <see cref="Repeats"/> gave.</summary>
    public static Cell ExpandOnce(Cell cell, Scope scope)
    {
        if (cell.Value is not Dictionary<string, Cell> fields)
            return Expand(cell, scope);
        if (fields.TryGetValue(VALUE, out var value))
            return Expand(value, scope);

        Dictionary<string, Cell> expanded = fields.TryGetValue(BASE, out var basis)
            ? new(Expand(basis, scope).Fields)
            : new(fields.Count);
        foreach (var (name, field) in fields)
            if (name is not (FOR or LET or IF or BASE))
                expanded[name] = Expand(field, scope);
        return cell with { Value = expanded };
    }

    private static Scope WithLocals(Dictionary<string, Cell> fields, Scope scope)
    {
        if (fields.TryGetValue(LET, out var locals))
            foreach (var (name, value) in locals.Fields)
                scope = scope.With(name, Expand(value, scope));
        return scope;
    }
}
