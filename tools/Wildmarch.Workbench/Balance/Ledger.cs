namespace Wildmarch.Workbench.Balance;

/// <summary>What a day's play took and spent, by kind, for its row.</summary>
public sealed class Ledger
{
    private readonly Dictionary<string, int> _spent = [];
    private readonly Dictionary<string, int> _taken = [];

    /// <summary>Notes presses that bought or grew something.</summary>
    public void Spent(string what, int times = 1) => Add(_spent, what, times);

    /// <summary>Notes presses that collected something.</summary>
    public void Took(string what, int times = 1) => Add(_taken, what, times);

    public string SpentOn => Describe(_spent);

    public string TookFrom => Describe(_taken);

    public void Clear()
    {
        _spent.Clear();
        _taken.Clear();
    }

    private static void Add(Dictionary<string, int> counts, string what, int times)
    {
        if (times > 0)
            counts[what] = counts.GetValueOrDefault(what) + times;
    }

    private static string Describe(Dictionary<string, int> counts) =>
        counts.Count == 0
            ? "-"
            : string.Join(", ", counts.OrderByDescending(row => row.Value).Select(row => $"{row.Key} {row.Value}"));
}
