namespace Wildmarch.Players;

/// <summary>The ledger of an event that also has a pass.</summary>
public sealed class PassEventLedger(Func<PassEventRecord> record, Func<long> progress, PassExtraRule extraRule)
    : EventLedger(record)
{
    private readonly Func<PassEventRecord> _record = record;

    public PassEventRecord Record => _record();

    /// <summary>The number that this event's pass levels are measured in.</summary>
    public long Progress => progress();

    public bool ActivePremium => Record.IsActivePremium;

    /// <summary>The saved list itself; a claim appends to it.</summary>
    public List<int> ExtraClaimed => Record.ExtraClaimed;

    public PassExtraRow InitExtra(PassSeasonData season) => extraRule(season, Progress, ExtraClaimed);

    public bool IsActiveExtra(PassSeasonData season) => ActivePremium && PassExtraTrack.IsReached(season, Progress);
}
