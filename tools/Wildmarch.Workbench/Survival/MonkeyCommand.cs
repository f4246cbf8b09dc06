using System.CommandLine;
using Wildmarch.Screens.MainMenu;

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
                if (Given.GetValue(_late))
                    game.BootLateGame().SkipLessons().Restart();
                game.Launch();
                EnterSeasons(game);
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

    private void EnterSeasons(HeadlessGame game)
    {
        var names = Given.GetValue(_seasons) ?? [];
        if (names.Length == 0)
            return;
        // The seasons move on as the menu is entered, so the player goes there first.
        GameLoop.RunUntil(() => Stage.Scene is MainMenuScene && MainMenuScreen.IsInitSuccess && !Input.IsBlocked);
        game.EnterSeasonsTogether(names);
        var live = names
            .Where(name => HeadlessGame.SeasonNow(name).StrictlyContains(TimeManager.Time.ToLongDateTimeConfig()))
            .ToList();
        Console.WriteLine($"Live: {(live.Count > 0 ? string.Join(", ", live) : "none")}.");
    }
}
