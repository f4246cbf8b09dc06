using System.Runtime.CompilerServices;
using Wildmarch.Engine;
using Wildmarch.Workbench.Bench;

namespace Wildmarch.Workbench.Tests.Bench;

/// <summary>Where `bench memory` says a battle's highest point lies.</summary>
public sealed class ResidentPartsTests
{
    private const long MEGABYTE = 1024 * 1024;
    private const long YOUNG = 8 * MEGABYTE;

    [Fact]
    public void The_collector_s_part_holds_the_young_objects_a_scene_made_since_its_sweep()
    {
        // As a change of scene leaves it: the heap swept, nothing committed beyond what it holds.
        NativeHeap.Trim();
        var swept = GC.GetGCMemoryInfo().HeapSizeBytes;

        var young = MakeYoung(YOUNG);
        var parts = ResidentParts.Now();

        var least = (swept + YOUNG) / (double)MEGABYTE;
        Assert.True(parts.Collector >= least, $"the collector {parts.Collector:0.0} MB, its objects {least:0.0} MB");
        GC.KeepAlive(young);
    }

    // Small objects, as a battle's frames make them.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<byte[]> MakeYoung(long bytes)
    {
        const int OBJECT = 1024;
        var made = new List<byte[]>();
        for (long size = 0; size < bytes; size += OBJECT)
            made.Add(new byte[OBJECT]);
        return made;
    }
}
