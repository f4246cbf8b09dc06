using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wildmarch.Workbench.Bench;

/// <summary>
/// The processor time of the calling thread, which a busy machine disturbs far less than the wall clock. Off Linux it
/// is the wall clock.
/// </summary>
public static class ThreadClock
{
    private const int THREAD_CPU_CLOCK_ID = 3;
    private const int PROCESS_CPU_CLOCK_ID = 2;

    public static double Milliseconds =>
        OperatingSystem.IsLinux() && ReadClock(THREAD_CPU_CLOCK_ID, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    /// <summary>The processor time of all the process's threads; off Linux, the wall clock.</summary>
    public static double ProcessMilliseconds =>
        OperatingSystem.IsLinux() && ReadClock(PROCESS_CPU_CLOCK_ID, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    public static double Time(Action work)
    {
        var start = Milliseconds;
        work();
        return Milliseconds - start;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
