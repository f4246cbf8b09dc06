namespace Wildmarch.Engine.Graphics;

/// <summary>
/// Keeps the pixels of all sprites within a budget, by dropping those that have gone longest without being drawn.
/// The collector cannot do it: it does not see native memory, and most sprites are never let go of.
/// </summary>
internal static class RasterCache
{
    /// <summary>In windowfuls of pixels, since a larger window needs larger rasters.</summary>
    private const int BUDGET_SCREENS = 16;
    private const int BYTES_PER_PIXEL = 4;
    private const float ENLARGEMENT = 1.5f;

    private static readonly List<Raster> All = [];
    private static long _bytes;

    /// <summary>Counts the frames drawn.</summary>
    public static long Frame { get; private set; }

    public static long ScreenPixels { get; private set; }

    /// <summary>The pixels kept, in bytes.</summary>
    public static long Bytes => _bytes;

    /// <summary>The rasters painted since the frame began.</summary>
    public static int PaintedThisFrame { get; private set; }

    public static Raster Keep(Raster raster)
    {
        All.Add(raster);
        _bytes += raster.Bytes;
        PaintedThisFrame++;
        return raster;
    }

    /// <summary>Call it between frames, when nobody holds a raster. What the last frame drew always stays.</summary>
    public static void BeginFrame(Vector2 pixelSize)
    {
        // The rasters of a window of another size are of no more use.
        var pixels = (long)(pixelSize.X * pixelSize.Y);
        if (pixels > ScreenPixels * ENLARGEMENT || pixels * ENLARGEMENT < ScreenPixels)
        {
            Clear();
            ScreenPixels = pixels;
        }
        var budget = pixels * BYTES_PER_PIXEL * BUDGET_SCREENS;
        if (_bytes > budget)
        {
            All.Sort(static (a, b) => b.LastFrame.CompareTo(a.LastFrame));
            while (_bytes > budget && All[^1].LastFrame < Frame)
                DropLast();
        }
        Frame++;
        PaintedThisFrame = 0;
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
