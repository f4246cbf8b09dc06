using System.CommandLine;
using System.Diagnostics;

namespace Wildmarch.Workbench.Survival;

public sealed class KillCommand : WorkbenchCommand
{
    private const int LONGEST_LIFE_MILLISECONDS = 60;

    private readonly Option<int> _times = new("--times")
    {
        Description = "How often to kill it.",
        DefaultValueFactory = _ => 200,
    };

    private readonly Option<string?> _from = new("--from")
    {
        Description = "A save to start from, such as one that used-save made; a late-game player by default.",
    };

    public KillCommand()
        : base(
            "kill",
            "Kills a process that does nothing but save, at random moments, and looks at what a restart finds."
        )
    {
        Options.Add(_times);
        Options.Add(_from);
    }

    protected override void Run() =>
        InGame(
            Name,
            game =>
            {
                var dice = new Random(Seed);
                var cutShort = 0;
                if (Given.GetValue(_from) is { } from)
                    UsedSave.CopyInto(from, game);
                else
                    game.BootLateGame().Restart();
                for (var kill = 1; kill <= Given.GetValue(_times); kill++)
                {
                    var lastFinished = RunAndKill(game.DataFolder, dice.Next(LONGEST_LIFE_MILLISECONDS));
                    cutShort += Directory.GetFiles(game.DataFolder, "*.tmp", SearchOption.AllDirectories).Length;
                    game.Boot(startClock: false);
                    // The save under way may have landed before the process could say so.
                    if (DataManager.Local.GetResource(ResourceType.Gold) - lastFinished is not (0 or 1) and var ahead)
                        Fault($"After kill {kill} the save is {ahead} away from the last one that finished.");
                    game.Restart();
                }
                Console.WriteLine($"{Given.GetValue(_times)} kills, {cutShort} of them in the middle of a write.");
            }
        );

    private static long RunAndKill(string folder, int afterMilliseconds)
    {
        string[] arguments = [typeof(KillCommand).Assembly.Location, "save-loop", "--data", folder];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var first = process.StandardOutput.ReadLine();
        Thread.Sleep(afterMilliseconds);
        process.Kill();
        var lines = $"{first}\n{process.StandardOutput.ReadToEnd()}".Split('\n');
        process.WaitForExit();
        return long.Parse(lines[^2]);
    }
}
