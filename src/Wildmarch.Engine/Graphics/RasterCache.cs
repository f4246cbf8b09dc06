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

/// <summary>
/// Keeps the pixels of all sprites within a budget, by dropping those that have gone longest without being drawn.
/// The collector cannot do it: it does not see native memory, and most sprites are never let go of.
/// </summary>
internal static class RasterCache
{
    /// <summary>In windowfuls of pixels, since a larger window needs larger rasters.</summary>
    private const int BudgetScreens = 16;
    private const int BytesPerPixel = 4;

    private static readonly List<Raster> All = [];
    private static long _bytes;

    /// <summary>Counts the frames drawn.</summary>
    public static long Frame { get; private set; }

    public static Raster Keep(Raster raster)
    {
        All.Add(raster);
        _bytes += raster.Bytes;
        return raster;
    }

    /// <summary>Call it between frames, when nobody holds a raster. What the last frame drew always stays.</summary>
    public static void BeginFrame(Vector2 pixelSize)
    {
        var budget = (long)(pixelSize.X * pixelSize.Y) * BytesPerPixel * BudgetScreens;
        if (_bytes > budget)
        {
            All.Sort(static (a, b) => b.LastFrame.CompareTo(a.LastFrame));
            while (_bytes > budget && All[^1].LastFrame < Frame)
                DropLast();
        }
        Frame++;
    }

    public static void Clear()
    {
        while (All.Count > 0)
            DropLast();
    }

    private static void DropLast()
    {
        _bytes -= All[^1].Bytes;
        All[^1].Drop();
        All.RemoveAt(All.Count - 1);
    }
}
