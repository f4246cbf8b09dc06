using System.Diagnostics;
using Wildmarch.Engine.Assets;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Workbench.Tests;

/// <summary>
/// The long runs, each in a process of its own and side by side: every script of tests/scripts among them. They hold
/// no game in this process, so they are a collection of their own, which starts them at once beside the tests that do.
/// </summary>
[Collection(nameof(WorkbenchRunTests))]
public sealed class WorkbenchRunTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(12);
    private static readonly string Checkout = Path.GetDirectoryName(ContentFiles.Root)!;
    private static readonly SemaphoreSlim Cores = new(Math.Max(1, Environment.ProcessorCount - 2));

    // The gallery is the longest run by far, so it is shared among processes of its own.
    private const int GALLERY_PARTS = 4;
    private static readonly string[] GalleryCommands =
    [
        .. Enumerable.Range(1, GALLERY_PARTS).Select(part => $"gallery --part {part}/{GALLERY_PARTS}"),
    ];

    private static readonly string[] Commands =
    [
        .. GalleryCommands,
        "check",
        "autoplay --chapters 3 --minutes 40",
        "autoplay --never-upgrade --tries 2",
        "campaign --from 20 --every 40",
        "monkey --inputs 1500",
        "monkey --inputs 1500 --late --seasons event_bingo event_jackpot event_limited_glow_growth",
        // Every other event's window gets some time too, three that run at once in each.
        "monkey --inputs 800 --late --seed 2 --seasons event_limited_pet_egg event_fishing event_treasure_ranking",
        "monkey --inputs 800 --late --seed 3 --seasons event_limited_pet_build event_dice event_mining_area",
        "monkey --inputs 800 --late --seed 4 --seasons event_plant_harvest event_slot_machine event_adventure",
        "kill --times 3",
        "damage --files 21",
        .. Directory
            .GetFiles(Path.Combine(Checkout, "tests", "scripts"), "*.play")
            .Order()
            .Select(file => $"play tests/scripts/{Path.GetFileName(file)}"),
    ];

    private static readonly Lazy<Dictionary<string, Task<(int ExitCode, string Output)>>> Runs = new(() =>
        Commands.ToDictionary(command => command, Run)
    );

    public static TheoryData<string> Cases => [.. Commands];

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Finds_no_fault(string command)
    {
        var (exitCode, output) = await Runs.Value[command];
        Assert.True(exitCode == 0, output);
    }

    [Fact]
    public async Task Every_window_is_in_the_gallery()
    {
        var outputs = await Task.WhenAll(GalleryCommands.Select(command => Runs.Value[command]));
        string[] Listed(string output, string line) =>
            output.Split('\n').FirstOrDefault(text => text.StartsWith(line))?[line.Length..].Split(' ', REMOVE) ?? [];
        var windows = outputs.SelectMany(run => Listed(run.Output, GalleryCommand.WindowsLine)).ToHashSet();
        var shown = outputs.SelectMany(run => Listed(run.Output, GalleryCommand.ShownLine)).ToHashSet();
        Assert.NotEmpty(windows);
        Assert.Empty(windows.Except(shown).Order());
    }

    private const StringSplitOptions REMOVE = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private static async Task<(int, string)> Run(string command)
    {
        await Cores.WaitAsync();
        try
        {
            string[] arguments = [typeof(HeadlessGame).Assembly.Location, .. command.Split(' ')];
            var start = new ProcessStartInfo("dotnet", arguments)
            {
                WorkingDirectory = Checkout,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            using var limit = new CancellationTokenSource(Limit);
            using var killer = limit.Token.Register(process.Kill);
            var output = await Task.WhenAll(
                process.StandardOutput.ReadToEndAsync(),
                process.StandardError.ReadToEndAsync()
            );
            await process.WaitForExitAsync();
            return (process.ExitCode, string.Concat(output));
        }
        finally
        {
            Cores.Release();
        }
    }
}
