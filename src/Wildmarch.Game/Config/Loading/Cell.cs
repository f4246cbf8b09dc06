using System.Globalization;

namespace Wildmarch.Config;

/// <summary>Where in a table file a value was written.</summary>
internal readonly record struct Place(string File, int Line)
{
    public ContentException Fault(string reason) => new($"content/{File}, line {Line}: {reason}");
}

/// <summary>
/// A value of a table file and its place: null, a bool, a double, a string, a list of cells, named cells
/// or, until it is expanded, a <see cref="Formula"/>.
/// </summary>
internal readonly record struct Cell(object? Value, Place Place)
{
    public double Number => Value is double number ? number : throw Expected("a number");
    public bool Truth => Value is bool truth ? truth : throw Expected("true or false");
    public List<Cell> List => Value as List<Cell> ?? throw Expected("a list");
    public Dictionary<string, Cell> Fields => Value as Dictionary<string, Cell> ?? throw Expected("an object");

    public long Whole => double.IsInteger(Number) ? (long)Number : throw Expected("a whole number");

    /// <summary>A number counts as its decimal text, as ids are texts in some tables and numbers in others.</summary>
    public string Text =>
        Value switch
        {
            string text => text,
            double number => WholeText(number) ?? number.ToString("0.######", CultureInfo.InvariantCulture),
            _ => throw Expected("a text"),
        };

    /// <summary>The text of a whole number written plainly, which the general format takes long for.</summary>
    private static string? WholeText(double number) =>
        double.IsInteger(number) && number is > -1e15 and < 1e15 && (number != 0 || !double.IsNegative(number))
            ? ((long)number).ToString(CultureInfo.InvariantCulture)
            : null;

    public ContentException Expected(string what) => Place.Fault($"expected {what}, found {Describe()}.");

    private string Describe() =>
        Value switch
        {
            null => "null",
            bool truth => truth ? "true" : "false",
            string or double => $"\"{Text}\"",
            List<Cell> => "a list",
            _ => "an object",
        };
}
