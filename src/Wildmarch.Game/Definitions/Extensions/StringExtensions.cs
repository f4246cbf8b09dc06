using System.Text;

namespace Wildmarch.Definitions;

/// <summary>Turns member names into text keys and icon names.</summary>
public static class StringExtensions
{
    /// <summary>Every capital opens a word, and so does a run of digits, unless it follows the first character.</summary>
    public static string ToSnakeCase(this string text) => text.SplitWords(lowerCapitals: true);

    public static string ToSnakeCase(this Enum value) => value.ToString().ToSnakeCase();

    /// <summary>The leading decimal digit of a positive number.</summary>
    public static long GetFirstNumberElement(this long number)
    {
        while (number > 9)
            number /= 10;
        return number % 10;
    }

    internal static string SplitWords(this string text, bool lowerCapitals)
    {
        if (string.IsNullOrEmpty(text))
            return text;

        var words = new StringBuilder().Append(
            lowerCapitals ? char.ToLowerInvariant(text[0]) : char.ToUpperInvariant(text[0])
        );
        for (int i = 1; i < text.Length; i++)
        {
            char letter = text[i];
            if (char.IsUpper(letter) || (i >= 2 && char.IsDigit(letter) && !char.IsDigit(text[i - 1])))
                words.Append('_');
            words.Append(lowerCapitals ? char.ToLowerInvariant(letter) : letter);
        }
        return words.ToString();
    }
}
