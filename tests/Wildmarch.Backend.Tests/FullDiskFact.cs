using System.Diagnostics;

namespace Wildmarch.Backend.Tests;

/// <summary>
/// A fact that needs a full disk. One is made as a node of the system's endless full disk, which only a privileged
/// process on Linux may make; elsewhere the fact is skipped.
/// </summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    // The numbers by which Linux knows its full disk.
    private const string MAJOR = "1";
    private const string MINOR = "7";

    public FullDiskFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            Skip = "A full disk is made as a device node, which only a privileged process on Linux may make.";
    }

    /// <summary>Puts a full disk at the path: a file opened there takes no write, for want of room.</summary>
    public static void Place(string path)
    {
        using var making = Process.Start("mknod", [path, "c", MAJOR, MINOR]);
        making.WaitForExit();
        Assert.Equal(0, making.ExitCode);
    }
}
