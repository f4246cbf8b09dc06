using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Wildmarch.Workbench.Survival;

/// <summary>
/// Kills a game that takes every kind of paying action in turn, at random moments, and looks at what a restart finds:
/// the step under way paid and spent wholly or not at all, and every step before it on the device.
/// </summary>
public sealed class KillCommand : WorkbenchCommand
{
    private const int LONGEST_LIFE_MILLISECONDS = 400;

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
            "Kills a game in the middle of paying actions, at random moments, and looks at what a restart finds."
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
                var (cutShort, inFlight) = (0, 0);
                var tally = new SortedDictionary<string, (int Inside, int After)>(StringComparer.Ordinal);
                if (Given.GetValue(_from) is { } from)
                    UsedSave.CopyInto(from, game);
                else
                    game.BootLateGame().SignIn().Restart();
                Payments.MakeLiveFolder(game);
                for (var kill = 1; kill <= Given.GetValue(_times); kill++)
                {
                    var lines = RunAndKill(game.DataFolder, dice.Next(LONGEST_LIFE_MILLISECONDS));
                    foreach (var wrong in lines.Where(line => line.StartsWith("FAULT", StringComparison.Ordinal)))
                        Fault($"Before kill {kill}: {wrong}");
                    cutShort += Directory.GetFiles(game.DataFolder, "*.tmp", SearchOption.AllDirectories).Length;
                    Payments.InstallServices(game);
                    game.Boot(startClock: false);
                    if (Check(kill, lines) is { } found)
                    {
                        var (kind, isInside, isInFlight) = found;
                        var (inside, after) = tally.GetValueOrDefault(kind);
                        tally[kind] = isInside ? (inside + 1, after) : (inside, after + 1);
                        inFlight += isInFlight ? 1 : 0;
                    }
                    game.Restart();
                }
                Console.WriteLine(
                    $"{Given.GetValue(_times)} kills, {cutShort} of them in the middle of a write, {inFlight} while a "
                        + "service's reply was under way, each granted after the restart."
                );
                foreach (var (kind, (inside, after)) in tally)
                    Console.WriteLine($"{kind}: {inside} kills inside it, {after} after it");
            }
        );

    /// <summary>Compares the restart with the last step begun. Gives its kind, whether the kill fell inside it, and
    /// whether a reply that a service had recorded was still under way. Such a step must have been granted by the
    /// restart, which takes what the service still owes.</summary>
    private (string Kind, bool IsInside, bool IsInFlight)? Check(int kill, string[] lines)
    {
        if (Array.FindLast(lines, line => line.StartsWith("step ", StringComparison.Ordinal)) is not { } begun)
            return null;
        var words = begun.Split(' ');
        var (step, kind) = (long.Parse(words[1], CultureInfo.InvariantCulture), words[2]);
        var moves = words[3..].Select(Move.Parse).ToArray();
        var isDone = lines.Contains($"done {step}");
        var isAnswered = lines.Contains($"answered {step}");
        var now = moves.Select(move => Payments.Read(move.Measure)).ToArray();
        var isBefore = moves.Select((move, i) => now[i] == move.Before).ToArray();
        var isAfter = moves.Select((move, i) => now[i] == move.After).ToArray();
        var marker = Payments.Marker;
        var state = string.Join(", ", moves.Select((move, i) => $"{move.Measure} {now[i]}"));

        // The service had counted the step when the game died, its reply still under way.
        var isAnsweredKind = Payments.Answered.Contains(kind);
        var isInFlight = isAnsweredKind && !isAnswered && !isBefore.All(Is);
        if (marker != step && marker != step - 1)
            Fault($"After kill {kill} the save is of step {marker}, where step {step} had begun.");
        else if ((isAfter.All(Is) && marker == step) || isBefore.All(Is))
        {
            // Paid and spent wholly, or not at all.
        }
        else if (isAnsweredKind && isAfter.All(Is))
        {
            // The restart took what the service still owed, in a save from before the step.
        }
        else
            Fault($"After kill {kill} in step {step} ({kind}) the save has {state}, half of {begun}.");
        return (kind, !isDone, isInFlight);

        static bool Is(bool value) => value;
    }

    private static string[] RunAndKill(string folder, int afterMilliseconds)
    {
        string[] arguments = [typeof(KillCommand).Assembly.Location, "pay-loop", "--data", folder];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // The moment is drawn from the first step on, so that the kills fall among the paying actions, not the start.
        var begun = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            begun.Add(line);
            if (line.StartsWith("step ", StringComparison.Ordinal))
                break;
        }
        Thread.Sleep(afterMilliseconds);
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended by itself, and says why.
        }
        var rest = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return [.. begun, .. rest.Split('\n')];
    }

    /// <summary>One measure of a step line, "name=before>after".</summary>
    private sealed record Move(string Measure, long Before, long After)
    {
        public static Move Parse(string word)
        {
            var (name, values) = (word[..word.IndexOf('=')], word[(word.IndexOf('=') + 1)..].Split('>'));
            return new(
                name,
                long.Parse(values[0], CultureInfo.InvariantCulture),
                long.Parse(values[1], CultureInfo.InvariantCulture)
            );
        }
    }
}
