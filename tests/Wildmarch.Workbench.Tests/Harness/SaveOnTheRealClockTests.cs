using System.Diagnostics;
using Wildmarch.Engine.Assets;
using Wildmarch.Players;

namespace Wildmarch.Workbench.Tests.Harness;

/// <summary>A tester makes a save with the workbench, and then opens it in the game on the machine's clock.</summary>
public sealed class SaveOnTheRealClockTests : IDisposable
{
    private static readonly string Checkout = Path.GetDirectoryName(ContentFiles.Root)!;

    private readonly string _folder = Directory.CreateTempSubdirectory("wildmarch-now-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Made on the workbench's fixed morning, the save stood ahead of the machine's clock: the game opened on it found
    /// the clock set back, and ran that far ahead with the next seasons live. Made with --now, it goes on from the
    /// present.
    /// </summary>
    [Fact]
    public async Task A_save_made_with_now_opens_on_the_machines_clock_without_running_ahead()
    {
        var script = Path.Combine(_folder, "menu.play");
        File.WriteAllText(script, "menu-after 2\n");
        var data = Path.Combine(_folder, "data");

        var (exitCode, output) = await Workbench("play", script, "--data", data, "--now");

        Assert.True(exitCode == 0, output);
        using var game = new HeadlessGame(dataFolder: data);
        var opened = TimeProvider.System.GetUtcNow();
        game.Clock.Set(opened);
        game.Boot();
        Assert.Equal(TimeSpan.Zero, TimeManager.Lead);
        Assert.InRange(TimeManager.Time, opened.UtcDateTime, opened.UtcDateTime.AddMinutes(5));
    }

    private static async Task<(int, string)> Workbench(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(HeadlessGame).Assembly.Location, .. arguments])
        {
            WorkingDirectory = Checkout,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = await Task.WhenAll(
            process.StandardOutput.ReadToEndAsync(),
            process.StandardError.ReadToEndAsync()
        );
        await process.WaitForExitAsync();
        return (process.ExitCode, string.Concat(output));
    }
}
