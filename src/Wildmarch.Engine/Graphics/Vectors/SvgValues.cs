using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>Numbers without units, colours in hexadecimal, and transforms, as attributes write them.</summary>
internal static class SvgValues
{
    private const StringSplitOptions Words = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    public static float Number(this XElement element, string name, float fallback = 0) =>
        element.Text(name) is { } text ? Number(text) : fallback;

    public static Vector2 Pair(this XElement element, string x, string y) => new(element.Number(x), element.Number(y));

    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public static float[] Numbers(string text) => Array.ConvertAll(text.Split([' ', ','], Words), Number);

    public static SKColor Color(string text, float opacity) =>
        text is ['#', ..] and { Length: 4 or 7 } && SKColor.TryParse(text, out var color)
            ? color.WithAlpha((byte)MathF.Round(Maths.Clamp01(opacity) * byte.MaxValue))
            : throw new NotSupportedException(text);

    /// <summary>Takes an element's coordinates to its parent's.</summary>
    public static SKMatrix Placement(this XElement element)
    {
        var matrix = Matrix3x2.Identity;
        foreach (var step in element.Text("transform")?.Split(')', Words) ?? [])
            matrix =
                (
                    step.Split('(', Words) is [var name, var values]
                        ? Step(name, Numbers(values))
                        : throw new FormatException(step)
                ) * matrix;
        if (element.Name.LocalName == "use")
            matrix = Matrix3x2.CreateTranslation(element.Pair("x", "y")) * matrix;
        return Renderer.ToSkia(matrix);
    }

    private static Matrix3x2 Step(string name, float[] values) =>
        (name, values) switch
        {
            ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
            ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
            ("scale", [var both]) => Matrix3x2.CreateScale(both),
            ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
            ("rotate", [var degrees]) => Matrix3x2.CreateRotation(degrees * Maths.DegreesToRadians),
            ("rotate", [var degrees, var x, var y]) => Matrix3x2.CreateRotation(
                degrees * Maths.DegreesToRadians,
                new(x, y)
            ),
            ("matrix", [var a, var b, var c, var d, var e, var f]) => new(a, b, c, d, e, f),
            _ => throw new NotSupportedException(name),
        };
}
