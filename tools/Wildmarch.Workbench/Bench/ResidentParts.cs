using System.Globalization;

namespace Wildmarch.Workbench.Bench;

/// <summary>
/// Where resident memory lies at one moment, in megabytes, read without a collection or anything else that would move
/// it: the pages of files (the libraries, their precompiled code and the content), the collector's committed memory,
/// the C library's heap with the free space kept between its blocks, blocks with pages of their own (most pictures'
/// pixels), and of those the sprites' rasters and the still surfaces' kept pixels; and, within the C heap, the drawing
/// library's glyphs. The runtime keeps
/// the code it compiles, with its stubs, in shared memory that it maps twice, once to write and once to run, so that no
/// page is both at once: the system counts those pages apart from the other memory of the process.
/// </summary>
public readonly record struct ResidentParts(
    double Resident,
    double Files,
    double Code,
    double Collector,
    double HeapInUse,
    double HeapFree,
    double OwnPages,
    double Rasters,
    double Still,
    double Glyphs
)
{
    private const double MEGABYTE = 1024 * 1024;

    /// <summary>
    /// The runtime's own tables, stacks, and the C heap's free pages that are resident; less the pages of blocks with
    /// pages of their own that were never touched, since those blocks count whole.
    /// </summary>
    public double Rest => Resident - Files - Code - Collector - HeapInUse - OwnPages;

    public static ResidentParts Now()
    {
        var (inUse, free, ownPages) = NativeHeap.Usage();
        var status = Status();
        return new(
            Environment.WorkingSet / MEGABYTE,
            status.GetValueOrDefault("RssFile") / MEGABYTE,
            status.GetValueOrDefault("RssShmem") / MEGABYTE,
            CommittedNow() / MEGABYTE,
            inUse / MEGABYTE,
            free / MEGABYTE,
            ownPages / MEGABYTE,
            RasterCache.Bytes / MEGABYTE,
            PaintedOnce.Pixels * sizeof(uint) / MEGABYTE,
            SkiaSharp.SKGraphics.GetFontCacheUsed() / MEGABYTE
        );
    }

    public override string ToString() =>
        $"{Resident:0.0} MB resident: files {Files:0.0}, code {Code:0.0}, collector {Collector:0.0}, C heap {HeapInUse:0.0} in use "
        + $"(glyphs {Glyphs:0.0}) and {HeapFree:0.0} free, own pages {OwnPages:0.0}, rasters {Rasters:0.0}, still surfaces {Still:0.0}";

    // The collector tells its committed memory only as its last collection left it. A scene starts with the heap just
    // swept and nothing committed beyond it, so a battle's highest point before its first collection showed some
    // 20 MB of young objects under the rest; the heap as it stands now is the least that is committed.
    private static long CommittedNow() => Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, GC.GetTotalMemory(false));

    // The system's own counts of resident memory, in bytes, where it gives them.
    private static Dictionary<string, long> Status()
    {
        const string STATUS = "/proc/self/status";
        if (!File.Exists(STATUS))
            return [];
        return File.ReadLines(STATUS)
            .Where(line => line.StartsWith("Rss", StringComparison.Ordinal))
            .Select(line => line.Split([':', ' ', '\t'], StringSplitOptions.RemoveEmptyEntries))
            .ToDictionary(field => field[0], field => 1024 * long.Parse(field[1], CultureInfo.InvariantCulture));
    }
}
