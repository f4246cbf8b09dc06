using System.Diagnostics;
using Wildmarch.App;
using Wildmarch.Desktop;
using Wildmarch.Engine.Assets;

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

    /// <summary>Only a lock that another copy holds is blamed on one; anything else says what stands in the way.</summary>
    [Theory]
    [InlineData("held", "Another copy of Wildmarch is using the data folder {0}.")]
    [InlineData("a folder", "cannot lock its data folder: {1} is a folder")]
    [InlineData("a link into nowhere", "cannot open the lock file {1} of its data folder: Could not find")]
    public async Task A_lock_that_cannot_be_taken_says_why_with_its_path(string lockIs, string why)
    {
        var data = Directory.CreateDirectory(Path.Join(_folder, "data")).FullName;
        var lockFile = Path.Join(data, "lock");
        using var held =
            lockIs == "held" ? File.Open(lockFile, FileMode.Create, FileAccess.Write, FileShare.None) : null;
        if (lockIs == "a folder")
            Directory.CreateDirectory(lockFile);
        if (lockIs == "a link into nowhere")
            File.CreateSymbolicLink(lockFile, Path.Join(_folder, "gone", "lock"));

        Assert.Contains(string.Format(why, data, lockFile), await Start(data));
    }

    [Fact]
    public async Task A_log_folder_that_is_a_file_is_told_once_and_the_game_goes_on_to_the_window()
    {
        var data = Directory.CreateDirectory(Path.Join(_folder, "data")).FullName;
        var logs = Path.Join(data, "logs");
        File.WriteAllText(logs, "");

        var said = (await Start(data)).Split('\n');
        Assert.Single(said, line => line.Contains($"cannot write its log to {logs}: it is a file, not a folder"));
        Assert.Contains(said, line => line.Contains("no display"));
    }

    /// <summary>The settings are read once the window stands, so the refusal is made here from the fault they raise.</summary>
    [Fact]
    public void A_setting_of_the_wrong_kind_is_refused_with_its_file_its_field_and_what_it_takes()
    {
        var settings = Path.Join(_folder, "settings.json");
        File.WriteAllText(
            settings,
            ContentFiles.ReadText("settings.json").Replace("\"arenaEnabled\": false", "\"arenaEnabled\": \"yes\"")
        );
        var fault = Assert.Throws<ContentException>(() => ContentFiles.ReadJson<GameConfig>(settings));

        var refusal = StartupException.After(new InvalidOperationException("", fault), _folder).Message;
        Assert.Contains("settings.json, line 5: \"arenaEnabled\" takes true or false, not \"yes\".", refusal);
        Assert.DoesNotContain("the log", refusal);
    }

    /// <summary>The box on X11 cuts off what runs past its one line, as much on the left as on the right.</summary>
    [Fact]
    public void The_box_breaks_a_long_refusal_between_words_and_keeps_a_long_path_whole()
    {
        var path = "/home/" + new string('p', 90);
        var refusal =
            $"Wildmarch cannot write to its data folder {path}: {path} is a file, not a folder.\nChoose another.";

        var lines = RefusalBox.Wrapped(refusal).Split('\n');
        Assert.Equal(refusal.Replace("\n", " ").Split(' '), lines.SelectMany(line => line.Split(' ')));
        Assert.All(lines, line => Assert.True(line.Length <= 72 || !line.Contains(' '), line));
        Assert.Equal("Choose another.", lines[^1]);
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
