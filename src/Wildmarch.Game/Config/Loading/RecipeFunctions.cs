/*
 * Holds the functions that formulas can call without declaring them. RecipeDefinitions.Call comes
 * here for names that no table file declares, and its Declare uses Has to keep these names
 * reserved. Call checks the name and the argument count first, so the functions index their
 * arguments without checks of their own.
 */
namespace Wildmarch.Config;

/// <summary>The functions built into formulas.</summary>
internal static class RecipeFunctions
{
    /// <summary>
    /// Numeric results must be doubles, since addition and equality go by the type of the value;
    /// hence the cast in "len". "cycle" wraps its position: 7 in a list of 3 picks item 1.
    /// </summary>
    private static readonly Dictionary<string, (int Arity, Func<Cell[], object?> Apply)> Functions = new()
    {
        ["round"] = (1, a => Round(a[0].Number)),
        ["floor"] = (1, a => Math.Floor(a[0].Number)),
        ["ceil"] = (1, a => Math.Ceiling(a[0].Number)),
        ["nice"] = (1, a => Nice(a[0].Number)),
        ["min"] = (2, a => Math.Min(a[0].Number, a[1].Number)),
        ["max"] = (2, a => Math.Max(a[0].Number, a[1].Number)),
        ["len"] = (1, a => (double)a[0].List.Count),
        ["sum"] = (1, a => a[0].List.Sum(item => item.Number)),
        ["join"] = (2, a => string.Join(a[1].Text, a[0].List.Select(item => item.Text))),
        ["cycle"] = (2, a => a[0].List[(int)(a[1].Whole % a[0].List.Count)].Value),
        ["has"] = (2, a => Has(a[0], a[1])),
        ["snake"] = (1, a => a[0].Text.ToSnakeCase()),
    };

    public static bool Has(string name) => Functions.ContainsKey(name);

    public static Cell Call(string name, Cell[] arguments, Place place)
    {
        if (!Functions.TryGetValue(name, out var function))
            throw place.Fault($"nothing is defined as \"{name}\".");
        if (function.Arity != arguments.Length)
            throw place.Fault($"{name} takes {function.Arity} arguments, not {arguments.Length}.");
        return new Cell(function.Apply(arguments), place);
    }

    /// <summary>
    /// Halves go away from zero, 2.5 to 3 and -2.5 to -3, where Math.Round by default would give 2
    /// and -2.
    /// </summary>
    private static double Round(double number) => Math.Round(number, MidpointRounding.AwayFromZero);

    /// <summary>A whole number with two significant digits, for prices and rewards.</summary>
    private static double Nice(double number)
    {
        // For 1250 the logarithm's floor is 3, so the unit is 100 and 12.5 rounds to 13, giving
        // 1300. Below 100 the unit stays 1 to keep the result whole; zero and negative numbers,
        // which have no usable logarithm, take that branch too.
        var unit = number < 100 ? 1 : Math.Pow(10, Math.Floor(Math.Log10(number)) - 1);
        return Round(number / unit) * unit;
    }

    /// <summary>Whether a list holds a value, or an object a field.</summary>
    private static bool Has(Cell whole, Cell part) =>
        whole.Value is List<Cell> list
            ? list.Exists(item => Equals(item.Value, part.Value))
            : whole.Fields.ContainsKey(part.Text);
}
