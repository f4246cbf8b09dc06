using System.CommandLine;

namespace Wildmarch.Workbench;

/// <summary>A command that runs games, prints the faults it finds, and fails if there are any.</summary>
public abstract class WorkbenchCommand : Command
{
    private readonly Option<int> _seed = new("--seed")
    {
        Description = "Seeds every random draw.",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<string?> _data = new("--data")
    {
        Description = "The data folder; a fresh temporary one by default.",
    };
    private readonly Option<bool> _now = new("--now")
    {
        Description =
            "Starts the game's clock at the present, in place of the fixed morning that keeps runs alike, "
            + "for a save in --data that the desktop game opens afterwards.",
    };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Prints the game's whole log." };
    private readonly HashSet<string> _faults = [];

    protected WorkbenchCommand(string name, string description)
        : base(name, description)
    {
        Options.Add(_seed);
        Options.Add(_data);
        Options.Add(_now);
        Options.Add(_verbose);
        SetAction(Execute);
    }

    protected ParseResult Given { get; private set; } = null!;

    protected int Seed => Given.GetValue(_seed);

    /// <summary>The data folder given, or null for a fresh temporary one.</summary>
    protected string? DataFolder => Given.GetValue(_data);

    /// <summary>Whether its games build their tables and wait for the disk as a player's do (see <see cref="HeadlessGame"/>).</summary>
    protected virtual bool LikeAPlayer => false;

    protected static Option<int> Number(string name, int value, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => value };

    protected abstract void Run();

    protected void Fault(string fault)
    {
        if (_faults.Add(fault))
            Console.WriteLine($"FAULT {fault}");
    }

    /// <summary>Runs some work in a game of its own. What it throws and what the game logs as errors become faults.</summary>
    /// <param name="dataFolder">In place of the one given, for a command whose games must not share one.</param>
    protected void InGame(string label, Action<HeadlessGame> work, int? seed = null, string? dataFolder = null)
    {
        using var game = new HeadlessGame(seed ?? Seed, dataFolder ?? DataFolder, LikeAPlayer);
        if (Given.GetValue(_now))
            game.Clock.StartNow();
        try
        {
            work(game);
        }
        catch (Exception error)
        {
            game.Errors.Add(HeadlessGame.Describe(error.Message, error));
        }
        foreach (var error in game.TakeErrors())
            Fault($"{label}: {error}");
    }

    private int Execute(ParseResult given)
    {
        Given = given;
        if (given.GetValue(_verbose))
            Log.Written += (level, message, _) => Console.WriteLine($"{Time.RealNow, 8:0.00} {level} {message}");
        Run();
        Console.WriteLine(_faults.Count == 0 ? $"{Name}: no faults" : $"{Name}: {_faults.Count} faults");
        return _faults.Count == 0 ? 0 : 1;
    }
}
