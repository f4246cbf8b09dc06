namespace Wildmarch.Workbench.Bench;

/// <summary>Runs some work in a fresh game, whose errors count as faults.</summary>
public delegate void GameRunner(string label, Action<HeadlessGame> work);

/// <summary>A group of figures for <c>bench</c>. It has a process to itself, so that it finds nothing warm.</summary>
public interface IBenchmark
{
    string Name { get; }

    IEnumerable<Reading> Measure(GameRunner inGame);
}
