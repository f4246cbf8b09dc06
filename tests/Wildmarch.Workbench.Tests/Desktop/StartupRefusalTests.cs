using System.Diagnostics;
using Wildmarch.Desktop;

namespace Wildmarch.Workbench.Tests.Desktop;

/// <summary>
/// The game started as a player starts it, with no display: what it says of its data folder comes before it looks for
/// one, so each line can be read from its console.
/// </summary>
public sealed class StartupRefusalTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly string _folder = Directory.CreateTempSubdirectory("wildmarch-refusal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_data_folder_that_is_a_file_is_refused_as_a_file()
    {
        var data = Path.Join(_folder, "data");
        File.WriteAllText(data, "");
        var said = await Start(data);
        Assert.Contains($"cannot write to its data folder {data}: {data} is a file, not a folder", said);
    }

    private static async Task<string> Start(string data)
    {
        string game = typeof(DataFolder).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [game, "--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        using var limit = new CancellationTokenSource(Limit);
        var said = await Task.WhenAll(
            process.StandardError.ReadToEndAsync(limit.Token),
            process.StandardOutput.ReadToEndAsync(limit.Token)
        );
        await process.WaitForExitAsync(limit.Token);
        Assert.NotEqual(0, process.ExitCode);
        return said[0];
    }
}
