/*
 * Draws encoded pictures into one image on a white ground, filling rows of four from left to
 * right, and returns that image encoded again.
 */
using SkiaSharp;

namespace Wildmarch.Workbench.Gallery;

/// <summary>Several of the gallery's pictures side by side, each under its name.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Two full rows, 8 pictures. Compose takes its row count from the array it is given, not from
    /// this.
    /// </summary>
    public const int Capacity = 2 * COLUMNS;

    private const int COLUMNS = 4;
    private const int WIDTH = 378;
    private const int HEIGHT = 672;
    private const int CAPTION = 26;
    private const int GAP = 6;

    public static byte[] Compose((string Name, byte[] Png)[] pictures)
    {
        // Rounds up, so a part-filled row still gets its height: 4 pictures give 1 row, 5 give 2.
        var rows = (pictures.Length + COLUMNS - 1) / COLUMNS;
        using var surface = SKSurface.Create(
            new SKImageInfo(Math.Min(COLUMNS, pictures.Length) * (WIDTH + GAP), rows * (HEIGHT + CAPTION))
        );
        surface.Canvas.Clear(SKColors.White);
        foreach (var (index, (name, png)) in pictures.Index())
        {
            // The picture's top left corner, below its caption strip: index 5 lands at x 384, y
            // 698 + 26 = 724.
            var (x, y) = (index % COLUMNS * (WIDTH + GAP), index / COLUMNS * (HEIGHT + CAPTION) + CAPTION);
            using var image = SKImage.FromEncodedData(png);
            surface.Canvas.DrawImage(
                image,
                SKRect.Create(x, y, WIDTH, HEIGHT),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            surface.Canvas.DrawText(name, x, y - GAP, SKTextAlign.Left, Fonts.Get(17), Paints.Fill(Color.Black));
        }
        using var sheet = surface.Snapshot();
        return sheet.Encode().ToArray();
    }
}
