/*
 * Checks how SvgValues reads numbers, and how an element's transform attribute becomes a matrix
 * through Placement. Numbers are held to float.Parse, transforms to matrices written out by hand,
 * and malformed or unsupported transforms must throw.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Tests.Graphics;

public sealed class SvgValuesTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("-0")]
    [InlineData("+7")]
    [InlineData("12.5")]
    [InlineData("-.5")]
    [InlineData("5.")]
    [InlineData("0.1")]
    [InlineData("-1234.567")]
    [InlineData("16777215")]
    [InlineData("167772161")]
    [InlineData("0.00000000007")]
    [InlineData("3.4e2")]
    public void A_number_reads_as_the_general_parser_reads_it(string text)
    {
        var expected = float.Parse(text, CultureInfo.InvariantCulture);
        // Compared as bits because 0 and -0 are equal as floats.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(SvgValues.Number(text)));
        Assert.Equal([expected, expected], SvgValues.Numbers($" {text},\t{text} "));
    }

    [Theory]
    [InlineData("translate(3 -4) rotate(90)", 0, 1, -1, 0, 3, -4)]
    [InlineData(" scale( 2 ,3 )translate(1)", 2, 0, 0, 3, 2, 0)]
    [InlineData("matrix(1 2 3 4 5 6)", 1, 2, 3, 4, 5, 6)]
    public void A_transform_places_an_element(string transform, float a, float b, float c, float d, float e, float f)
    {
        var placement = new XElement("g", new XAttribute("transform", transform)).Placement();
        // SVG lists a matrix by columns and SKMatrix takes it by rows, so 1 2 3 4 5 6 is passed as
        // 1, 3, 5, 2, 4, 6.
        var expected = new SKMatrix(a, c, e, b, d, f, 0, 0, 1);
        // Rounded because a quarter turn's cosine may come out as a tiny fraction instead of 0.
        Assert.Equal(expected.Values.Select(v => MathF.Round(v, 5)), placement.Values.Select(v => MathF.Round(v, 5)));
    }

    [Theory]
    [InlineData("translate")]
    [InlineData("(1 2)")]
    [InlineData("translate((1 2)")]
    [InlineData("translate(1 x)")]
    [InlineData("skewX(30)")]
    public void A_transform_that_is_not_read_leaves_the_picture_to_the_library(string transform)
    {
        var element = new XElement("g", new XAttribute("transform", transform));
        Assert.ThrowsAny<Exception>(() => element.Placement());
    }
}
