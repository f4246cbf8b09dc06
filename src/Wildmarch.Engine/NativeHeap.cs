using System.Runtime.InteropServices;

namespace Wildmarch.Engine;

/// <summary>
/// The C library of Linux keeps the native memory that was freed, for its own later use, so a process that once needed
/// much keeps showing it. Between scenes, nothing is lost by giving it back.
/// </summary>
public static class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, such as musl, has no such call and keeps less.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
