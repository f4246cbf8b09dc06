using static System.Environment;
using static Wildmarch.App.Translation;

namespace Wildmarch.Desktop;

/// <summary>The folder of saves, preferences and logs, held by one copy of the game at a time.</summary>
internal sealed class DataFolder(string path, FileStream held) : IDisposable
{
    // What the system answers when another process holds the lock: EWOULDBLOCK on Linux and on macOS, and a sharing
    // violation on Windows. Anything else that keeps the file from opening is no other copy's doing.
    private const int HELD_ON_LINUX = 11;
    private const int HELD_ON_MACOS = 35;
    private const int HELD_ON_WINDOWS = unchecked((int)0x80070020);

    /// <summary>~/.local/share on Linux, ~/Library/Application Support on macOS, AppData\Local on Windows.</summary>
    public static string Default { get; } =
        System.IO.Path.Combine(
            GetFolderPath(SpecialFolder.LocalApplicationData, SpecialFolderOption.DoNotVerify),
            "Wildmarch"
        );

    public string Path { get; } = path;

    public string LogPath => System.IO.Path.Combine(Path, "logs");

    public static DataFolder Claim(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            File.Create(System.IO.Path.Combine(path, $"probe-{ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException(
                FileOnTheWay(path) is { } file
                    ? Tr("data_folder_is_a_file", path, file)
                    : Tr("data_folder_unwritable", path)
            );
        }

        var lockPath = System.IO.Path.Combine(path, "lock");
        try
        {
            // The system drops the lock with the process, so a crash leaves nothing to clean up.
#pragma warning disable CA2000 // The folder holds the lock and closes it when disposed.
            return new DataFolder(
                path,
                File.Open(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
            );
#pragma warning restore CA2000
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(WhyNotLocked(path, lockPath, error));
        }
    }

    public void Dispose() => held.Dispose();

    private static string WhyNotLocked(string path, string lockPath, Exception error) =>
        Directory.Exists(lockPath) ? Tr("lock_is_a_folder", lockPath)
        : error is IOException { HResult: HELD_ON_LINUX or HELD_ON_MACOS or HELD_ON_WINDOWS }
            ? Tr("data_folder_in_use", path)
        : Tr("lock_cannot_be_opened", lockPath, error.Message);

    /// <summary>The path itself, or the folder above it, that is a file where a folder should be; null if none.</summary>
    private static string? FileOnTheWay(string path)
    {
        try
        {
            for (var at = System.IO.Path.GetFullPath(path); at is not null; at = System.IO.Path.GetDirectoryName(at))
            {
                if (Directory.Exists(at))
                    return null;
                if (File.Exists(at))
                    return at;
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A path that cannot even be looked at gets the plain refusal.
        }
        return null;
    }
}
