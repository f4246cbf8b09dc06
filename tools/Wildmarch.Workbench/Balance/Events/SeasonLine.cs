namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// What one event's season (or week, for one always open) gave the player, visit by visit: the turns played and claims made, as the day's rows count
/// them, and what the visits paid, every balance that they raised.
/// </summary>
public sealed class SeasonLine(string name, bool weekly)
{
    /// <summary>Rounds of the day without a visit after which the season is taken to be over.</summary>
    private const int MISSES_TO_END = 2;

    private const int PAID_SHOWN = 8;

    /// <summary>A week of visits, two a day, after which an event that is always open has its line.</summary>
    private const int WEEK_OF_VISITS = 14;

    private static readonly ResourceType[] Kinds = Enum.GetValues<ResourceType>();

    private readonly Dictionary<ResourceType, long> _paid = [];
    private int _misses;

    /// <summary>Turns and claims, without the event's name.</summary>
    public Ledger Counts { get; } = new();

    public int Visits { get; private set; }

    public bool IsWeek => weekly && Visits >= WEEK_OF_VISITS;

    /// <summary>Notes a visit, which the action makes; what it raised counts as paid.</summary>
    public void Visit(Action visit)
    {
        var before = Balances();
        visit();
        foreach (var (kind, now) in Balances())
            if (now > before[kind])
                _paid[kind] = _paid.GetValueOrDefault(kind) + now - before[kind];
        (_misses, Visits) = (0, Visits + 1);
    }

    /// <summary>Notes a round of the day without a visit. True once the season is over.</summary>
    public bool Missed() => ++_misses >= MISSES_TO_END;

    public override string ToString() =>
        $"{(weekly ? "week" : "season")} of the {name}: {Visits} visits, {Counts.SpentOn} | {Counts.TookFrom} | paid "
        + string.Join(
            ", ",
            _paid.OrderByDescending(row => row.Value).Take(PAID_SHOWN).Select(row => $"{row.Key} {row.Value:N0}")
        );

    private static Dictionary<ResourceType, long> Balances() =>
        Kinds.Distinct().ToDictionary(kind => kind, kind => DataManager.Local.GetResource(kind));
}
