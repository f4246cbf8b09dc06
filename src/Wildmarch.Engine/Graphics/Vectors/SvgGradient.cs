using System.Xml.Linq;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

internal static class SvgGradient
{
    /// <param name="bounds">Of the shape to be painted, over which the gradient stretches unless it has units of its own.</param>
    public static SKShader Shader(XElement gradient, SKRect bounds)
    {
        var stops = gradient.Elements().ToList();
        if (stops.Count < 2)
            throw new NotSupportedException("A gradient borrows its stops.");
        SKColor[] colors =
        [
            .. stops.Select(stop => SvgValues.Color(stop.Text("stop-color") ?? "#000", stop.Number("stop-opacity", 1))),
        ];
        float[] offsets = [.. stops.Select(stop => stop.Number("offset"))];
        var space =
            gradient.Text("gradientUnits") == "userSpaceOnUse"
                ? SKMatrix.Identity
                : SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        return gradient.Name.LocalName == "linearGradient"
            ? SKShader.CreateLinearGradient(
                new(gradient.Number("x1"), gradient.Number("y1")),
                new(gradient.Number("x2", 1), gradient.Number("y2")),
                colors,
                offsets,
                SKShaderTileMode.Clamp,
                space
            )
            : SKShader.CreateRadialGradient(
                new(gradient.Number("cx", 0.5f), gradient.Number("cy", 0.5f)),
                gradient.Number("r", 0.5f),
                colors,
                offsets,
                SKShaderTileMode.Clamp,
                space
            );
    }
}
