using System.Diagnostics;
using Wildmarch.Engine.Assets;

namespace Wildmarch.Workbench.Tests.Gallery;

/// <summary>Entries run one after another in one process, on a data folder given, each start from the player they name.</summary>
public sealed class GalleryDataFolderTests : IDisposable
{
    private static readonly string Checkout = Path.GetDirectoryName(ContentFiles.Root)!;

    private readonly string _folder = Directory.CreateTempSubdirectory("wildmarch-gallery-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A dive left under way made the menu of the next entry ask whether to go on with it, over the shop; a bingo
    /// season left in the save kept the dice season of the next entry from starting.
    /// </summary>
    [Theory]
    [InlineData("mode-battle-dive", "shop-gold-late")]
    [InlineData("event-bingo-notice-new", "event-dice-rolling-new")]
    public async Task An_entry_does_not_boot_on_what_the_one_before_it_saved(string first, string second)
    {
        var (exitCode, output) = await Gallery(first, second, "--data", _folder);

        Assert.True(exitCode == 0, output);
        Assert.Contains("2 pictures", output);
        Assert.True(Directory.Exists(Path.Combine(_folder, second)), output);
    }

    private static async Task<(int, string)> Gallery(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(HeadlessGame).Assembly.Location, "gallery", .. arguments])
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
