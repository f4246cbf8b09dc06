namespace Wildmarch.Definitions;

/// <summary>Reads enumerations from text, whatever its letter case.</summary>
public static class EnumExtensions
{
    public static T ParseEnum<T>(this string value)
        where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    public static bool TryParseEnum<T>(this string? value, out T result)
        where T : struct, Enum => Enum.TryParse(value, ignoreCase: true, out result);
}
