namespace Wildmarch.Workbench.Balance;

/// <summary>The chapters cleared by the end of each day, from day 0 of the first launch, and how long each took.</summary>
public sealed class ChapterCalendar(int clearedAtLaunch)
{
    private readonly List<int> _cleared = [clearedAtLaunch];

    /// <summary>Whole days played after the first launch.</summary>
    public int Days => _cleared.Count - 1;

    public int Cleared => _cleared[^1];

    public void EndDay(int cleared) => _cleared.Add(cleared);

    /// <summary>Days since the last chapter fell.</summary>
    public int DaysSinceProgress => Days - Fell(Cleared);

    /// <summary>
    /// The days that each chapter after the first launch's took: from the day that the chapter before it fell to the
    /// day that it fell, and one for a chapter that fell on the same day.
    /// </summary>
    public IEnumerable<(int Chapter, int Days)> Holds() =>
        Enumerable
            .Range(clearedAtLaunch + 1, Math.Max(0, Cleared - clearedAtLaunch))
            .Select(chapter => (chapter, Math.Max(1, Fell(chapter) - Fell(chapter - 1))));

    /// <summary>The day at the end of which a chapter, counted from 1, had fallen.</summary>
    private int Fell(int chapter) => _cleared.FindIndex(cleared => cleared >= chapter);
}
