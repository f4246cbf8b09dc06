/*
 * Draws a random enum value from weighted entries written as text. Both public draws split the
 * text with ParseEntries, which leaves out ignored values, and hand the list to DrawEntry, which
 * spends one Rng draw on it. Text without the separators is parsed directly as a name, so neither
 * the ignores nor the fallback apply to it.
 */
using System.Globalization;

namespace Wildmarch.Definitions;

public static partial class Extensions
{
    /// <summary>Passes with a chance of <paramref name="number"/> in <paramref name="max"/>.</summary>
    public static bool IsRandomChance(this float number, float max = 1) => number > 0 && number >= Rng.Range(0f, max);

    /// <summary>Draws from a text such as "Silver,70;Gold,30". A text with one entry is a bare name.</summary>
    public static T GetEnumRandom<T>(
        this string strEnums,
        T defaultEnum = default,
        IReadOnlyCollection<T>? ignores = null
    )
        where T : struct, Enum
    {
        if (!strEnums.Contains(';'))
            return strEnums.ParseEnum<T>();

        // An entry with a third part is skipped here. Repeats of a value add up at its first
        // place: weights 10 and 20 become 30.
        var entries = ParseEntries(strEnums, ignores, maxParts: 2)
            .GroupBy(entry => entry.Value, (value, repeats) => (value, repeats.Sum(entry => entry.Weight), 0));
        return DrawEntry([.. entries], defaultEnum).Value;
    }

    /// <summary>Draws from a text such as "LuckyWheel,70,2;Battle,30": name, weight and an optional id.</summary>
    public static (T Value, int Id) GetEnumRandomWithId<T>(
        this string strEnums,
        T defaultEnum = default,
        IReadOnlyCollection<T>? ignores = null
    )
        where T : struct, Enum =>
        strEnums.AsSpan().ContainsAny(';', ',')
            ? DrawEntry([.. ParseEntries(strEnums, ignores, int.MaxValue)], defaultEnum)
            : (strEnums.ParseEnum<T>(), 0);

    public static T[] OneToArray<T>(this T item) => [item];

    public static List<T> OneToList<T>(this T item) => [item];

    /// <summary>
    /// Entries without a weight, such as the empty one after a trailing semicolon, are dropped
    /// before their name is parsed; an unknown name throws.
    /// </summary>
    private static IEnumerable<(T Value, float Weight, int Id)> ParseEntries<T>(
        string text,
        IReadOnlyCollection<T>? ignores,
        int maxParts
    )
        where T : struct, Enum =>
        from entry in text.Split(';')
        let parts = entry.Split(',')
        where parts.Length >= 2 && parts.Length <= maxParts
        let value = parts[0].ParseEnum<T>()
        where ignores?.Contains(value) != true
        select (
            value,
            float.Parse(parts[1], CultureInfo.InvariantCulture),
            parts.Length > 2 ? int.Parse(parts[2], CultureInfo.InvariantCulture) : 0
        );

    private static (T Value, int Id) DrawEntry<T>(List<(T Value, float Weight, int Id)> entries, T fallback)
    {
        // Weights need not add up to 100, as the draw spans their own sum.
        float draw = Rng.Range(0f, entries.Aggregate(0f, (sum, entry) => sum + entry.Weight));
        float reached = 0;
        foreach (var (value, weight, id) in entries)
        {
            // With weights 70 and 30, a draw of 70 selects the first entry and 70.5 the second.
            if (draw <= (reached += weight))
                return (value, id);
        }
        // An empty list, as when every entry is ignored, ends here.
        return (fallback, 0);
    }
}
