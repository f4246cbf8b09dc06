using SkiaSharp;

namespace Wildmarch.Workbench.Gallery;

/// <summary>Several of the gallery's pictures side by side, each under its name.</summary>
public static class ContactSheet
{
    public const int Capacity = 2 * Columns;

    private const int Columns = 4;
    private const int Width = 378;
    private const int Height = 672;
    private const int Caption = 26;
    private const int Gap = 6;

    public static byte[] Compose((string Name, byte[] Png)[] pictures)
    {
        var rows = (pictures.Length + Columns - 1) / Columns;
        using var surface = SKSurface.Create(
            new SKImageInfo(Math.Min(Columns, pictures.Length) * (Width + Gap), rows * (Height + Caption))
        );
        surface.Canvas.Clear(SKColors.White);
        foreach (var (index, (name, png)) in pictures.Index())
        {
            var (x, y) = (index % Columns * (Width + Gap), index / Columns * (Height + Caption) + Caption);
            using var image = SKImage.FromEncodedData(png);
            surface.Canvas.DrawImage(
                image,
                SKRect.Create(x, y, Width, Height),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            surface.Canvas.DrawText(name, x, y - Gap, SKTextAlign.Left, Fonts.Get(17), Paints.Fill(Color.Black));
        }
        using var sheet = surface.Snapshot();
        return sheet.Encode().ToArray();
    }
}
