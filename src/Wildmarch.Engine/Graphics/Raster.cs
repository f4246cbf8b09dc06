using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>One sprite at one size, and when it was last drawn.</summary>
internal sealed class Raster(int step, SKImage image, List<Raster> siblings)
{
    public int Step { get; } = step;
    public SKImage Image { get; } = image;
    public long Bytes { get; } = image.Info.BytesSize64;
    public long LastFrame { get; set; }

    private readonly (IntPtr Pixels, int RowBytes) _memory = Address(image);

    /// <summary>Where its pixels lie in memory, for filling by our own code; zero where they do not.</summary>
    public IntPtr Pixels => _memory.Pixels;

    public int RowBytes => _memory.RowBytes;

    private static (IntPtr, int) Address(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        return pixmap is null ? (IntPtr.Zero, 0) : (pixmap.GetPixels(), pixmap.RowBytes);
    }

    public void Drop()
    {
        siblings.Remove(this);
        // A frame still being filled may read its pixels.
        Renderer.DisposeAfterFilling(Image);
    }
}
