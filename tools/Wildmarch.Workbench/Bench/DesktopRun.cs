using System.Diagnostics;
using System.Globalization;

namespace Wildmarch.Workbench.Bench;

/// <summary>The real game in its own process and window, watched through its log.</summary>
public sealed class DesktopRun : IDisposable
{
    private const string STAMP_FORMAT = "yyyy-MM-dd HH:mm:ss.fff zzz";
    private const int STAMP_LENGTH = 30;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    private readonly string _logFolder;
    private readonly DateTimeOffset _started = TimeProvider.System.GetLocalNow();

    public DesktopRun(string dataFolder, params string[] options)
    {
        _logFolder = Directory.CreateDirectory(Path.Combine(dataFolder, "logs")).FullName;
        Array.ForEach(Directory.GetFiles(_logFolder), File.Delete);
        var program = Path.Combine(
            AppContext.BaseDirectory.Replace("Wildmarch.Workbench", "Wildmarch.Desktop"),
            "Wildmarch.Desktop"
        );
        Process = Process.Start(program, ["--data", dataFolder, .. options]);
    }

    public Process Process { get; }

    /// <summary>Waits for a line of the log, and answers how many seconds after the launch it was written.</summary>
    public double SecondsTo(string text)
    {
        var stamp = DateTimeOffset.ParseExact(Await(text)[..STAMP_LENGTH], STAMP_FORMAT, CultureInfo.InvariantCulture);
        return (stamp - _started).TotalSeconds;
    }

    /// <summary>The first line of the log that holds a text, once there is one.</summary>
    public string Await(string text)
    {
        for (
            ;
            !Process.HasExited && TimeProvider.System.GetLocalNow() - _started < Patience;
            Thread.Sleep(PollInterval)
        )
            if (
                Directory.GetFiles(_logFolder).SelectMany(ReadLines).FirstOrDefault(line => line.Contains(text)) is
                { } line
            )
                return line;
        throw new TimeoutException($"The game never logged \"{text}\". It needs a display, or xvfb-run.");
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    private static string[] ReadLines(string file)
    {
        using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    }
}
