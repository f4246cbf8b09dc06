/*
 * Holds colours as floats and converts them to Skia's 8-bit ones and to and from hex text. Parse
 * relies on TryParse, whose six- and eight-digit forms go through Hex. Arithmetic leaves channels
 * unclamped, so they may leave 0 to 1 between steps; Byte brings them into range on the way out,
 * to Skia or to text.
 */
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public static implicit operator SKColor(Color color) =>
        new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>From "#RGB", "#RRGGBB" or "#RRGGBBAA", with or without the sign.</summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Set before the checks, so a failed parse still hands back opaque white.
        color = White;
        text = text.TrimStart('#');
        if (
            text.Length is not (3 or 6 or 8)
            || !uint.TryParse(text, System.Globalization.NumberStyles.HexNumber, null, out var value)
        )
            return false;
        // One digit over 15 equals that digit doubled over 255: the 8 of "#F80" gives 8/15, as
        // 0x88 does. With eight digits the shift drops the alpha, which is read from the low byte.
        color = text.Length switch
        {
            3 => new Color((value >> 8) / 15f, (value >> 4 & 0xF) / 15f, (value & 0xF) / 15f),
            6 => Hex(value),
            _ => Hex(value >> 8, (value & 0xFF) / 255f),
        };
        return true;
    }

    /// <summary>
    /// Does not clamp t, so an overshooting tween extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(
            float.Lerp(from.R, to.R, t),
            float.Lerp(from.G, to.G, t),
            float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t)
        );

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBB", with "AA" added unless the colour is opaque.</summary>
    public string ToHex() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{(A < 1f ? Byte(A).ToString("X2") : "")}";

    /// <summary>
    /// The cast truncates, so the added half rounds to nearest: 0.5 gives 127.5, then 128. Clamping
    /// first keeps the sum within 255.5, which still fits a byte.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}

/// <summary>Something whose colour can be tweened.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
