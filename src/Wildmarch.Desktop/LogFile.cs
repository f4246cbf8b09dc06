using Serilog;
using Serilog.Core;
using Serilog.Events;
using static Wildmarch.App.Translation;
using Log = Wildmarch.Engine.Log;

namespace Wildmarch.Desktop;

/// <summary>Writes the game's log to a few rolling files.</summary>
internal sealed class LogFile : IDisposable
{
    private const int MAX_FILE_BYTES = 2 * 1024 * 1024;
    private const int FILES_KEPT = 7;

    private readonly Logger _logger;

    public LogFile(string folder)
    {
        // The file sink keeps to itself that it cannot make its folder, and the game would run with no log and no word.
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Failure = File.Exists(folder)
                ? Tr("log_folder_is_a_file", folder)
                : Tr("log_unwritable", folder, error.Message);
        }
        _logger = (
            Failure is null
                ? new LoggerConfiguration().WriteTo.File(
                    Path.Combine(folder, "wildmarch-.log"),
                    rollingInterval: RollingInterval.Day,
                    fileSizeLimitBytes: MAX_FILE_BYTES,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: FILES_KEPT
                )
                : new LoggerConfiguration()
        ).CreateLogger();
        Log.Written += Write;
    }

    /// <summary>Why the game runs without a log, for the player to be told once; null while it writes one.</summary>
    public string? Failure { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        _logger.Dispose();
    }

    private void Write(LogLevel level, string message, Exception? cause) =>
        _logger.Write(
            level switch
            {
                LogLevel.Error => LogEventLevel.Error,
                LogLevel.Warning => LogEventLevel.Warning,
                _ => LogEventLevel.Information,
            },
            cause,
            "{Text:l}",
            message
        );
}
