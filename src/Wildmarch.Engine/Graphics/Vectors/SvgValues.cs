using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>Numbers without units, colours in hexadecimal, and transforms, as attributes write them.</summary>
internal static class SvgValues
{
    public static string? Text(this XElement element, XName name) => element.Attribute(name)?.Value;

    public static float Number(this XElement element, XName name, float fallback = 0) =>
        element.Text(name) is { } text ? Number(text) : fallback;

    public static Vector2 Pair(this XElement element, XName x, XName y) => new(element.Number(x), element.Number(y));

    public static float Number(string text) => Number(text.AsSpan());

    /// <summary>Separated by spaces or commas, or both.</summary>
    public static float[] Numbers(string text) => Numbers(text.AsSpan());

    public static SKColor Color(string text, float opacity) =>
        text is ['#', ..] and { Length: 4 or 7 } && SKColor.TryParse(text, out var color)
            ? color.WithAlpha((byte)MathF.Round(Maths.Clamp01(opacity) * byte.MaxValue))
            : throw new NotSupportedException(text);

    /// <summary>Takes an element's coordinates to its parent's.</summary>
    public static SKMatrix Placement(this XElement element)
    {
        var matrix = Matrix3x2.Identity;
        if (element.Text(SvgNames.Transform) is { } transform)
        {
            // Steps such as "translate(1 2) rotate(30)", each written as a name and its numbers in brackets.
            var rest = transform.AsSpan();
            while (!rest.IsEmpty)
            {
                var end = rest.IndexOf(')');
                var step = (end < 0 ? rest : rest[..end]).Trim();
                rest = end < 0 ? [] : rest[(end + 1)..];
                if (!step.IsEmpty)
                    matrix = Step(step) * matrix;
            }
        }
        if (element.Name.LocalName == "use")
            matrix = Matrix3x2.CreateTranslation(element.Pair(SvgNames.X, SvgNames.Y)) * matrix;
        return Renderer.ToSkia(matrix);
    }

    private static float Number(ReadOnlySpan<char> text) =>
        TryReadPlainNumber(text, out var number) ? number : float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The common case of an art file's numbers, such as "-12.5", read without the general parser. Its digits and its
    /// power of ten are both exact in single precision, so one division rounds the quotient as the parser would.
    /// </summary>
    private static bool TryReadPlainNumber(ReadOnlySpan<char> text, out float number)
    {
        const int EXACT_DIGITS = 1 << 24;
        const int EXACT_POWERS = 10;
        var (digits, decimals, sawDigit, sawPoint) = (0, 0, false, false);
        var isNegative = text is ['-', ..];
        var start = text is ['-' or '+', ..] ? 1 : 0;
        number = 0;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '.' && !sawPoint)
                sawPoint = true;
            else if (char.IsAsciiDigit(c) && digits < EXACT_DIGITS / 10)
            {
                (digits, sawDigit) = (digits * 10 + (c - '0'), true);
                decimals += sawPoint ? 1 : 0;
            }
            else
                return false;
        }
        if (!sawDigit || decimals > EXACT_POWERS)
            return false;
        number = digits / Powers[decimals];
        if (isNegative)
            number = -number;
        return true;
    }

    private static readonly float[] Powers = [1, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f];

    private static float[] Numbers(ReadOnlySpan<char> text)
    {
        var count = 0;
        for (var rest = text; NextWord(ref rest, out _); )
            count++;
        var numbers = new float[count];
        count = 0;
        for (var rest = text; NextWord(ref rest, out var word); )
            numbers[count++] = Number(word);
        return numbers;
    }

    // The next word between spaces and commas, without the white space around it; there may be none.
    private static bool NextWord(ref ReadOnlySpan<char> rest, out ReadOnlySpan<char> word)
    {
        while (!rest.IsEmpty)
        {
            var end = rest.IndexOfAny(' ', ',');
            word = (end < 0 ? rest : rest[..end]).Trim();
            rest = end < 0 ? [] : rest[(end + 1)..];
            if (!word.IsEmpty)
                return true;
        }
        word = default;
        return false;
    }

    // One step's name and numbers: "name(numbers" without its closing bracket.
    private static Matrix3x2 Step(ReadOnlySpan<char> step)
    {
        var open = step.IndexOf('(');
        var name = open < 0 ? step : step[..open].Trim();
        var values = open < 0 ? [] : step[(open + 1)..].Trim();
        if (name.IsEmpty || values.IsEmpty || values.Contains('('))
            throw new FormatException(step.ToString());
        return (name.ToString(), Numbers(values)) switch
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
            (var other, _) => throw new NotSupportedException(other),
        };
    }
}

/// <summary>The names that every picture asks for, made once: a name made from text is looked up each time.</summary>
internal static class SvgNames
{
    public static readonly XName Id = "id";
    public static readonly XName Href = "href";
    public static readonly XName Transform = "transform";
    public static readonly XName Opacity = "opacity";
    public static readonly XName ClipPath = "clip-path";
    public static readonly XName D = "d";
    public static readonly XName X = "x";
    public static readonly XName Y = "y";
    public static readonly XName Width = "width";
    public static readonly XName Height = "height";
    public static readonly XName Cx = "cx";
    public static readonly XName Cy = "cy";
    public static readonly XName R = "r";
    public static readonly XName Rx = "rx";
    public static readonly XName Ry = "ry";
}
