/*
 * Converts colours to hex text for rich-text tags and parses hex or named colours back, with null
 * marking unreadable text until ToColor replaces it.
 */
namespace Wildmarch.Definitions;

public static partial class Extensions
{
    public static string ToStringColor(this string text, Color color) => text.ToStringColor(color.ToRGBHex());

    /// <summary>"#RRGGBB" with each channel cut, not rounded.</summary>
    public static string ToRGBHex(this Color color) => $"#{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}";

    /// <summary>
    /// Clamping first keeps the cast within 0 to 255; 0.5 gives 127.5, which is cut to 127.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * byte.MaxValue);

    /// <summary>Reads a hex colour or a colour's name. Anything unreadable is white.</summary>
    public static Color ToColor(this string hexColor) => TryParseColor(hexColor) ?? Color.White;

    internal static Color? TryParseColor(string text)
    {
        if (text.StartsWith('#'))
            return Color.TryParse(
                text.Length == "#RGBA".Length ? string.Concat(text.Select(digit => $"{digit}{digit}")) : text,
                out var color
            )
                ? color
                : null;
        // FromName does not throw on an unknown name but returns a colour whose IsKnownColor is
        // false, which becomes null here.
        var named = System.Drawing.Color.FromName(text);
        return named.IsKnownColor ? Color.Hex((uint)named.ToArgb(), named.A / (float)byte.MaxValue) : null;
    }
}
