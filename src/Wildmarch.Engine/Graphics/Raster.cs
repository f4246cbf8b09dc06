using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>One sprite at one size, and when it was last drawn.</summary>
internal sealed class Raster(int step, SKImage image, List<Raster> siblings)
{
    public int Step { get; } = step;
    public SKImage Image { get; } = image;
    public long Bytes { get; } = image.Info.BytesSize64;
    public long LastFrame { get; set; }

    public void Drop()
    {
        siblings.Remove(this);
        Image.Dispose();
    }
}
