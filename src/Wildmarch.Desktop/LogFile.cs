using Serilog;
using Serilog.Core;
using Serilog.Events;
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
        _logger = new LoggerConfiguration()
            .WriteTo.File(
                Path.Combine(folder, "wildmarch-.log"),
                rollingInterval: RollingInterval.Day,
                fileSizeLimitBytes: MAX_FILE_BYTES,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FILES_KEPT
            )
            .CreateLogger();
        Log.Written += Write;
    }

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
