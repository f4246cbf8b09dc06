using System.Globalization;
using System.Text.RegularExpressions;

namespace Wildmarch.Definitions;

/// <summary>Formats amounts, rates, countdowns and colours, and draws from weighted lists written as text.</summary>
public static partial class Extensions
{
    public const string FORMAT_PERCENT = "{0}%";
    public const string FORMAT_LETTER = "{0}{1}";
    public const string FORMAT_DECIMAL = "0.#";
    public const string FORMAT_DECIMAL_2 = "0.##";

    private const int SUFFIX_STEP = 1000;
    private const int ALPHABET_LENGTH = 26;

    private static readonly string[] s_bigNumberSuffixes =
    [
        "",
        "K",
        "M",
        "B",
        "T",
        "Qa",
        "Qi",
        "Sx",
        "Sp",
        "Oc",
        "No",
        "Dc",
    ];

    /// <summary>A short number: 9500 stays whole, 12345 becomes 12.3K.</summary>
    public static string ToLetter<T>(this T number, bool isRounded = true, double minLetter = 10_000)
        where T : IConvertible
    {
        double value = number.ToDouble(null);
        if (value < minLetter)
            // Adding zero turns the -0 that a small negative number rounds to into 0.
            return isRounded ? (Math.Round(value) + 0.0).ToString() : value.ToString(FORMAT_DECIMAL_2);

        int suffix = 0;
        for (; value >= SUFFIX_STEP && suffix < s_bigNumberSuffixes.Length - 1; suffix++)
            value /= SUFFIX_STEP;
        return value.ToString(FORMAT_DECIMAL) + s_bigNumberSuffixes[suffix];
    }

    /// <summary>A fraction as a percentage: 0.125 becomes 12.5%. The format counts only without letters.</summary>
    public static string ToStringRate<T>(this T number, bool isLetter = true, string format = FORMAT_DECIMAL)
        where T : IConvertible
    {
        double percent = number.ToDouble(null) * 100;
        if (!isLetter)
            return percent.ToString(format) + "%";
        return percent.ToLetter(isRounded: percent >= SUFFIX_STEP) + "%";
    }

    /// <summary>A whole number in groups: 1,234,567.</summary>
    public static string ToStringN<T>(this T number)
        where T : IConvertible => number.ToDouble(null).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The name of a spreadsheet column: 1 is A, 27 is AA.</summary>
    public static string GetLetter(int index) =>
        index <= 0 ? "" : GetLetter((index - 1) / ALPHABET_LENGTH) + (char)('A' + (index - 1) % ALPHABET_LENGTH);

    /// <summary>Reads a plain number, or one whose letters count thousands as in <see cref="GetLetter"/>: 2A is 2000.</summary>
    public static double ToNumber(this string letterNumber)
    {
        if (double.TryParse(letterNumber, out double plain))
            return plain;

        var match = Regex.Match(letterNumber, "([0-9.]+)([A-Z]+)");
        if (!match.Success)
            throw new FormatException("The input is not in a correct format.");
        int thousands = match.Groups[2].Value.Aggregate(0, (sum, letter) => sum * ALPHABET_LENGTH + letter - 'A' + 1);
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) * Math.Pow(SUFFIX_STEP, thousands);
    }

    /// <summary>Wraps the text in a rich-text colour tag.</summary>
    public static string ToStringColor(this string text, string hex) => $"<color={hex}>{text}</color>";
}
