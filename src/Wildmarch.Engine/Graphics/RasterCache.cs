namespace Wildmarch.Engine.Graphics;

/// <summary>
/// Keeps the pixels of all sprites within a budget, by dropping those that have gone longest without being drawn.
/// The collector cannot do it: it does not see native memory, and most sprites are never let go of.
/// </summary>
internal static class RasterCache
{
    /// <summary>In windowfuls of pixels, since a larger window needs larger rasters.</summary>
    private const int BUDGET_SCREENS = 16;

    // Pictures through a tint or a flash have a budget of their own: a crowd's changing flashes would otherwise push
    // out the pictures themselves, to be painted again.
    private const int FILTERED_BUDGET_SCREENS = 4;
    private const int BYTES_PER_PIXEL = 4;
    private const float ENLARGEMENT = 1.5f;

    private static readonly Kept Plain = new();
    private static readonly Kept Filtered = new();

    /// <summary>Counts the frames drawn.</summary>
    public static long Frame { get; private set; }

    public static long ScreenPixels { get; private set; }

    /// <summary>The pixels kept, in bytes.</summary>
    public static long Bytes => Plain.Bytes + Filtered.Bytes;

    /// <summary>The rasters painted since the frame began.</summary>
    public static int PaintedThisFrame { get; private set; }

    public static Raster Keep(Raster raster)
    {
        (raster.Filter is null ? Plain : Filtered).Add(raster);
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
        Plain.Trim(pixels * BYTES_PER_PIXEL * BUDGET_SCREENS, Frame);
        Filtered.Trim(pixels * BYTES_PER_PIXEL * FILTERED_BUDGET_SCREENS, Frame);
        Frame++;
        PaintedThisFrame = 0;
    }

    public static void Clear()
    {
        Plain.Trim(0, long.MaxValue);
        Filtered.Trim(0, long.MaxValue);
    }

    private sealed class Kept
    {
        private readonly List<Raster> _all = [];

        public long Bytes { get; private set; }

        public void Add(Raster raster)
        {
            _all.Add(raster);
            Bytes += raster.Bytes;
        }

        /// <summary>Drops the rasters drawn longest ago until the rest fit, keeping those drawn since a frame.</summary>
        public void Trim(long budget, long keepFrom)
        {
            if (Bytes <= budget)
                return;
            _all.Sort(static (a, b) => b.LastFrame.CompareTo(a.LastFrame));
            while (Bytes > budget && _all.Count > 0 && _all[^1].LastFrame < keepFrom)
            {
                Bytes -= _all[^1].Bytes;
                _all[^1].Drop();
                _all.RemoveAt(_all.Count - 1);
            }
        }
    }
}
