using System.CommandLine;

namespace Wildmarch.Workbench.Survival;

public sealed class MonkeyCommand : WorkbenchCommand
{
    private readonly Option<int> _inputs = new("--inputs")
    {
        Description = "How many inputs to make.",
        DefaultValueFactory = _ => 2000,
    };
    private readonly Option<bool> _late = new("--late")
    {
        Description = "Plays a late-game player instead of a new one.",
    };

    public MonkeyCommand()
        : base(
            "monkey",
            "Makes random taps, drags, double clicks and Escapes. Blocked input and a negative balance are faults too."
        )
    {
        Options.Add(_inputs);
        Options.Add(_late);
    }

    protected override void Run() =>
        InGame(
            $"seed {Seed}",
            game =>
            {
                if (Given.GetValue(_late))
                    game.BootLateGame().SkipLessons().Restart();
                game.Launch();
                var monkey = new Monkey(game, Seed);
                for (var input = 1; input <= Given.GetValue(_inputs); input++)
                {
                    monkey.Act();
                    if (game.Errors.Count > 0)
                        throw new InvalidOperationException($"Stopped at input {input}, after: {monkey.Trail}");
                }
                Console.WriteLine($"Saw {monkey.Seen.Count} scenes, pages and windows.");
            }
        );
}
