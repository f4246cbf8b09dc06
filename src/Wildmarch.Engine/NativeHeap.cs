using System.Runtime;
using System.Runtime.InteropServices;

namespace Wildmarch.Engine;

/// <summary>
/// The C library of Linux keeps the native memory that was freed, for its own later use, so a process that once needed
/// much keeps showing it. Between scenes, nothing is lost by giving it back.
/// </summary>
public static class NativeHeap
{
    private const int MMAP_THRESHOLD = -3;
    private const int ARENA_MAX = -8;

    /// <summary>
    /// Blocks this large or larger, such as most pictures' pixels, get pages of their own, which go back to the system
    /// as soon as they are freed. Left to itself, the C library raises that bound each time such a block is freed, so
    /// that pictures come to be kept among small blocks in its heap, and their pages stay the process's long after.
    /// </summary>
    private const int OWN_PAGES_FROM = 128 * 1024;

    /// <summary>
    /// Heaps the C library shares among all threads. Left to itself, it gives nearly every thread that allocates a heap
    /// of its own, up to eight for each core: the bands, the threads that paint art and the runtime's own came to some
    /// 25 heaps, each keeping the space its thread freed, which no other thread could reuse, several megabytes more
    /// with each dozen battles. Each thread keeps a small cache of its own, so that they seldom wait for one another.
    /// </summary>
    private const int HEAPS = 4;

    /// <summary>Call it first thing in a process: the bound must be fixed before the first large block is freed.</summary>
    public static void Configure()
    {
        Call(() => mallopt(MMAP_THRESHOLD, OWN_PAGES_FROM));
        Call(() => mallopt(ARENA_MAX, HEAPS));
    }

    /// <summary>Gives back what the scene that was left held, managed and native, while the loading screen is up.</summary>
    public static void Trim()
    {
        // Left to itself, the collector sweeps the old generation only every few battles, so each battle would start
        // with a different amount of garbage held over from the last ones; compacted, the heap frees whole regions.
        // Large objects are never moved unless asked for each time: their free space would stay committed between
        // the few that live on, and a block a little larger than any hole, such as a save's text once the player
        // owns one more thing, goes on past them all, so that space only ever grows.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        // The regions a crowded scene filled stay committed after an ordinary sweep, held for the next scene's young
        // objects, and the collector lets them go only slowly or not at all: a battle's highest point came to carry
        // 20 MB of such space, some 3 MB more at a time from one battle to a later one. Told to be aggressive, the
        // sweep hands every empty region back, and the next scene commits only what it fills.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // What the scene let go of without disposing it, such as the drawing library's objects, frees its native
        // memory only in its finalizer, which runs after the sweep: given back before that, the memory would stay the
        // process's until the next change of scene.
        GC.WaitForPendingFinalizers();
        GiveBack();
    }

    /// <summary>
    /// Hands the C library's free pages back to the system, in every thread's heap, without sweeping the managed heap:
    /// a fraction of a millisecond. Painting leaves its scratch memory there, freed but still the process's.
    /// </summary>
    public static void GiveBack() => Call(() => malloc_trim(0));

    /// <summary>
    /// The C library's own count of its memory, in bytes: blocks in use in its heaps, free space kept between them, and
    /// blocks that have pages of their own. All zero where the C library cannot tell.
    /// </summary>
    public static (long InUse, long Free, long OwnPages) Usage()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        try
        {
            var info = mallinfo2();
            return ((long)info.Uordblks, (long)info.Fordblks, (long)info.Hblkhd);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    private static void Call(Func<int> call)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, has no such calls and keeps less.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallocInfo mallinfo2();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        public readonly nuint Arena;
        public readonly nuint Ordblks;
        public readonly nuint Smblks;
        public readonly nuint Hblks;
        public readonly nuint Hblkhd;
        public readonly nuint Usmblks;
        public readonly nuint Fsmblks;
        public readonly nuint Uordblks;
        public readonly nuint Fordblks;
        public readonly nuint Keepcost;
    }
}
