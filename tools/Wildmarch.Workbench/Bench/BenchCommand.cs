using System.CommandLine;
using System.Diagnostics;

namespace Wildmarch.Workbench.Bench;

public sealed class BenchCommand : WorkbenchCommand
{
    private readonly List<IBenchmark> _benchmarks = [.. Discovery.All<IBenchmark>()];
    private readonly Argument<string?> _name = new("NAME")
    {
        Description = "The one benchmark to run; all by default.",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private readonly Option<string[]> _only = new("--only")
    {
        Description =
            "For windows: only the windows that these gallery entries open, * as a wildcard, each the first time "
            + "this process opens it, after the menu.",
        AllowMultipleArgumentsPerToken = true,
    };

    public BenchCommand()
        : base("bench", "Measures speed and memory, each figure beside its budget. Build in Release first.")
    {
        _name.AcceptOnlyFromAmong([.. _benchmarks.Select(benchmark => benchmark.Name)]);
        Arguments.Add(_name);
        Options.Add(_only);
    }

    /// <summary>A bench times what a player's process does: each game builds its tables and waits for the disk.</summary>
    protected override bool LikeAPlayer => true;

    protected override void Run()
    {
#if DEBUG
        Fault("This is a Debug build, whose figures mean nothing.");
#endif
        var only = Given.GetValue(_only) ?? [];
        if (only.Length > 0)
        {
            if (Given.GetValue(_name) is not (null or WindowBenchmark.NAME))
                Fault("--only is for the windows bench.");
            Measure(new WindowBenchmark { Only = only });
        }
        else if (Given.GetValue(_name) is { } name)
            Measure(_benchmarks.Single(benchmark => benchmark.Name == name));
        else
            _benchmarks.ForEach(RunInOwnProcess);
    }

    private void Measure(IBenchmark benchmark)
    {
        var readings = benchmark.Measure((label, work) => InGame(label, work)).ToList();
        readings.ForEach(Console.WriteLine);
        foreach (var reading in readings.Where(reading => !reading.Holds))
            Fault($"Over budget: {reading.What}");
    }

    private void RunInOwnProcess(IBenchmark benchmark)
    {
        Console.WriteLine($"\n{benchmark.Name}");
        var program = Path.ChangeExtension(
            typeof(BenchCommand).Assembly.Location,
            OperatingSystem.IsWindows() ? "exe" : null
        );
        using var child = Process.Start(program, [Name, benchmark.Name, "--seed", $"{Seed}"]);
        child.WaitForExit();
        if (child.ExitCode != 0)
            Fault($"The benchmark \"{benchmark.Name}\" has faults.");
    }
}
