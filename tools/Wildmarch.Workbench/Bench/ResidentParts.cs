namespace Wildmarch.Workbench.Bench;

/// <summary>
/// Where resident memory lies at one moment, in megabytes, read without a collection or anything else that would move
/// it: the pages of files (the libraries, their precompiled code and the content), the collector's committed memory,
/// the C library's heap with the free space kept between its blocks, blocks with pages of their own (most pictures'
/// pixels), and of those the sprites' rasters; and, within the C heap, the drawing library's glyphs.
/// </summary>
public readonly record struct ResidentParts(
    double Resident,
    double Files,
    double Collector,
    double HeapInUse,
    double HeapFree,
    double OwnPages,
    double Rasters,
    double Glyphs
)
{
    private const double Megabyte = 1024 * 1024;

    /// <summary>Compiled code, the runtime's own tables, stacks, and the C heap's free pages that are resident.</summary>
    public double Rest => Resident - Files - Collector - HeapInUse - OwnPages;

    public static ResidentParts Now()
    {
        var (inUse, free, ownPages) = NativeHeap.Usage();
        return new(
            Environment.WorkingSet / Megabyte,
            FileResident() / Megabyte,
            GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte,
            inUse / Megabyte,
            free / Megabyte,
            ownPages / Megabyte,
            RasterCache.Bytes / Megabyte,
            SkiaSharp.SKGraphics.GetFontCacheUsed() / Megabyte
        );
    }

    public override string ToString() =>
        $"{Resident:0.0} MB resident: files {Files:0.0}, collector {Collector:0.0}, C heap {HeapInUse:0.0} in use "
        + $"(glyphs {Glyphs:0.0}) and {HeapFree:0.0} free, own pages {OwnPages:0.0}, rasters {Rasters:0.0}";

    // The system's own count, where it gives one.
    private static long FileResident()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
            return 0;
        var line = File.ReadLines(Status).FirstOrDefault(line => line.StartsWith("RssFile:", StringComparison.Ordinal));
        return line is null ? 0 : 1024 * long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }
}
