/*
 * Judges one benchmark figure against its optional limits and formats it as a line of aligned
 * columns.
 */
namespace Wildmarch.Workbench.Bench;

/// <summary>One measured figure. With neither limit it is only for information.</summary>
public sealed record Reading(string What, double Value, string Unit)
{
    public double? AtMost { get; init; }
    public double? AtLeast { get; init; }

    /// <summary>
    /// Comparison with a null limit is false, so an unset limit cannot fail; a value equal to its
    /// limit holds.
    /// </summary>
    public bool Holds => !(Value > AtMost || Value < AtLeast);

    public override string ToString()
    {
        // With both limits set, only AtMost is printed.
        var budget =
            AtMost is not null ? $"at most {AtMost}"
            : AtLeast is not null ? $"at least {AtLeast}"
            : "";
        return $"{What, -64}{Value, 9:0.00} {Unit, -7}{budget}".TrimEnd();
    }
}
