/*
 * Carries paint settings down the element tree. PlainSvg starts at the root from new SvgStyle()
 * and calls With for each element, which lays that element's attributes one by one over a copy of
 * the parent's style, so siblings do not affect each other. Fill and Stroke stay as text, since
 * either may refer to a gradient, and PlainSvg resolves them when it draws.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>How a shape is filled and outlined: what an element hands down to those inside it.</summary>
internal readonly record struct SvgStyle()
{
    private const string NO_INK = "none";

    /// <summary>
    /// PlainSvg accepts these names as known, so each needs its case in the switch below: one
    /// listed without it would be ignored instead of rejected.
    /// </summary>
    public static readonly string[] Attributes =
    [
        .. "fill fill-opacity fill-rule stroke stroke-opacity stroke-width".Split(' '),
        .. "stroke-linejoin stroke-linecap stroke-dasharray stroke-dashoffset".Split(' '),
    ];

    /// <summary>
    /// The initial values here and below come only with new SvgStyle(); default(SvgStyle) would
    /// leave Fill null and the opacities and stroke width zero.
    /// </summary>
    public string Fill { get; private init; } = "#000";
    public float FillOpacity { get; private init; } = 1;
    public SKPathFillType FillRule { get; private init; }
    public string Stroke { get; private init; } = NO_INK;
    public float StrokeOpacity { get; private init; } = 1;
    public float StrokeWidth { get; private init; } = 1;
    public SKStrokeJoin Join { get; private init; }
    public SKStrokeCap Cap { get; private init; }
    public float[]? Dashes { get; private init; }
    public float DashOffset { get; private init; }

    public bool HasFill => Fill != NO_INK;
    public bool HasStroke => Stroke != NO_INK && StrokeWidth > 0;

    public SvgStyle With(XElement element)
    {
        var style = this;
        for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
            style = style.With(attribute.Name.LocalName, attribute.Value);
        return style;
    }

    /// <summary>
    /// Matches the attribute's word to a Skia enum member, so "round" gives Round; a word without a
    /// member makes the plain reader give the picture up.
    /// </summary>
    private static T Named<T>(string name)
        where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: true, out var value) ? value : throw new NotSupportedException(name);

    private SvgStyle With(string name, string value) =>
        name switch
        {
            "fill" => this with { Fill = value },
            "fill-opacity" => this with { FillOpacity = SvgValues.Number(value) },
            "fill-rule" => this with
            {
                FillRule = value == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding,
            },
            "stroke" => this with { Stroke = value },
            "stroke-opacity" => this with { StrokeOpacity = SvgValues.Number(value) },
            "stroke-width" => this with { StrokeWidth = SvgValues.Number(value) },
            "stroke-linejoin" => this with { Join = Named<SKStrokeJoin>(value) },
            "stroke-linecap" => this with { Cap = Named<SKStrokeCap>(value) },
            // Written twice, an odd number of lengths makes whole pairs.
            "stroke-dasharray" => this with { Dashes = SvgValues.Numbers($"{value} {value}") },
            "stroke-dashoffset" => this with { DashOffset = SvgValues.Number(value) },
            _ => this,
        };
}
