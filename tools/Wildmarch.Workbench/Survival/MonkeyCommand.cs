/*
 * Plays the game with random input from a seeded monkey until the requested number of inputs is
 * made or a fault turns up. The player is started first, since the monkey acts on a game already
 * launched and with its seasons entered. Each turn makes one input, sometimes sweeps all windows
 * shut, then looks at the game's error list, where both steps record what they find. The closing
 * summary reports which registered windows were never seen on top.
 */
using System.CommandLine;

namespace Wildmarch.Workbench.Survival;

public sealed class MonkeyCommand : WorkbenchCommand
{
    // Every so many inputs, and at the end, every window open is closed: one that nothing closes is a fault.
    private const int INPUTS_PER_SWEEP = 2000;

    // A long run says how far it has got, so that one stopped from outside still tells.
    private const int INPUTS_PER_PROGRESS = 10000;

    private readonly Option<int> _inputs = new("--inputs")
    {
        Description = "How many inputs to make.",
        DefaultValueFactory = _ => 2000,
    };
    private readonly Option<bool> _late = new("--late")
    {
        Description = "Plays a late-game player instead of a new one.",
    };

    private readonly Option<string[]> _seasons = new("--seasons")
    {
        Description = "Calendars, such as event_bingo, whose seasons to enter together after the launch.",
        AllowMultipleArgumentsPerToken = true,
    };

    public MonkeyCommand()
        : base(
            "monkey",
            "Makes random taps, drags, double clicks and Escapes. Blocked input and a negative balance are faults too."
        )
    {
        Options.Add(_inputs);
        Options.Add(_late);
        Options.Add(_seasons);
    }

    protected override void Run() =>
        InGame(
            $"seed {Seed}",
            game =>
            {
                var player = new MonkeyPlayer(game, Given.GetValue(_late), Given.GetValue(_seasons) ?? []);
                player.Start();
                // The pattern matches only an array with at least one element, so a null or empty
                // option prints nothing.
                if (Given.GetValue(_seasons) is [_, ..])
                    Console.WriteLine($"Live: {(player.Live.Count > 0 ? string.Join(", ", player.Live) : "none")}.");
                var monkey = new Monkey(game, player, Seed);
                var inputs = Given.GetValue(_inputs);
                for (var input = 1; input <= inputs && game.Errors.Count == 0; input++)
                {
                    monkey.Act();
                    // With 5000 inputs the sweeps come after 2000, 4000 and 5000.
                    if (input % INPUTS_PER_SWEEP == 0 || input == inputs)
                        monkey.CloseEveryWindow();
                    // The trail holds only inputs made by Act, so a fault found in a sweep is
                    // reported with the inputs before it, not the closing moves.
                    if (game.Errors.Count > 0)
                        throw new InvalidOperationException($"Stopped at input {input}, after: {monkey.Trail}");
                    if (input % INPUTS_PER_PROGRESS == 0)
                        Console.WriteLine($"Input {input}: no fault so far.");
                }
                Console.WriteLine(
                    $"Saw {monkey.Seen.Count} scenes, pages and windows; {monkey.Windows.Count} windows open, "
                        + $"{monkey.Relaunches} relaunches, the seasons entered again {player.SeasonsAgain} times."
                );
                Console.WriteLine($"Windows: {string.Join(' ', monkey.Windows)}");
                // A window counts as seen only if it was on top when the monkey looked, after an
                // input or during a sweep.
                var never = Monkey.RegisteredWindows().Except(monkey.Windows).Order(StringComparer.Ordinal).ToList();
                Console.WriteLine(
                    $"Never on top ({never.Count} of {Monkey.RegisteredWindows().Count()}): {string.Join(' ', never)}"
                );
            }
        );
}
