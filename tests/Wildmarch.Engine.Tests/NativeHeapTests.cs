using System.Runtime.CompilerServices;

namespace Wildmarch.Engine.Tests;

public sealed class NativeHeapTests
{
    [Fact]
    public void Trim_returns_only_once_what_was_let_go_has_been_finalized()
    {
        var finalized = new StrongBox<bool>();
        LetGo(finalized);

        NativeHeap.Trim();

        Assert.True(Volatile.Read(ref finalized.Value));
    }

    [Fact]
    public void Trim_gives_back_the_collectors_memory_that_a_heavy_scene_grew()
    {
        const long MEGABYTE = 1024 * 1024;
        GrowAndLetGo(64 * MEGABYTE);

        NativeHeap.Trim();

        var swept = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var committedEmpty = (swept.TotalCommittedBytes - swept.HeapSizeBytes) / MEGABYTE;
        Assert.True(committedEmpty < 16, $"{committedEmpty} MB committed beyond what the heap holds");
    }

    // Many small objects that live long enough to be swept into the old generation, as a crowded battle's do.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void GrowAndLetGo(long bytes)
    {
        const int OBJECT = 1024;
        var held = new List<byte[]>();
        for (long made = 0; made < bytes; made += OBJECT)
            held.Add(new byte[OBJECT]);
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        GC.KeepAlive(held);
    }

    // Made in a method of its own, so that nothing on the test's stack still holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LetGo(StrongBox<bool> finalized) => _ = new SlowToFinalize(finalized);

    /// <summary>
    /// As the drawing library's objects, frees what it holds only in its finalizer, and slowly enough that the
    /// finalizers' thread could not have run it by the time a trim that does not wait returns.
    /// </summary>
    private sealed class SlowToFinalize(StrongBox<bool> finalized)
    {
        private static readonly TimeSpan Freeing = TimeSpan.FromMilliseconds(200);

        ~SlowToFinalize()
        {
            Thread.Sleep(Freeing);
            Volatile.Write(ref finalized.Value, true);
        }
    }
}
