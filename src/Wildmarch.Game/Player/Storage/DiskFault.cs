namespace Wildmarch.Players;

/// <summary>Why the disk refused a write, in the terms that tell a player what to mend.</summary>
public enum DiskFault
{
    /// <summary>The disk, or the player's share of it, is full.</summary>
    NoRoom,

    /// <summary>The game may not write there: rights, a read-only disk, or something else standing in the way.</summary>
    NoRight,

    /// <summary>Anything else, which only the system's own words describe.</summary>
    Other,
}

public static class DiskFaults
{
    // The system's numbers of a full disk and of a spent quota, which the runtime keeps as the error's result.
    private const int NO_SPACE = 28;
    private const int QUOTA_SPENT = 122;
    private const int READ_ONLY_DISK = 30;

    /// <summary>What a failed write of a file tells of its cause.</summary>
    public static DiskFault Of(Exception error) =>
        error switch
        {
            UnauthorizedAccessException => DiskFault.NoRight,
            IOException { HResult: NO_SPACE or QUOTA_SPENT } => DiskFault.NoRoom,
            IOException { HResult: READ_ONLY_DISK } => DiskFault.NoRight,
            _ => DiskFault.Other,
        };
}

/// <summary>A write that failed: why, the file it was for, and the system's own words.</summary>
public sealed record FailedWrite(DiskFault Fault, string Path, string Detail);
