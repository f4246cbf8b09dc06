/*
 * Finds a pass's season at server time, or none without a usable calendar or server time. The
 * season held comes first while it strictly contains now, then a running override, then the rule
 * through SeasonAt, which subclasses can replace.
 */
namespace Wildmarch.LiveOps;

/// <summary>The season clock of one pass. Its calendar counts only if it has a rule.</summary>
public abstract class PassClock(string remoteKey) : SeasonClock(remoteKey)
{
    private EventSeason? _currentSeason;

    public override bool Cache() => base.Cache() && Calendar!.Rule is not null;

    public override EventSeason? GetCurrentSeason()
    {
        if (!Cache() || !TimeManager.HasServerTime)
            return null;
        if (_currentSeason?.StrictlyContains(NowAsDate) == true)
            return _currentSeason;
        if (Calendar!.OverrideSeason is { Season: > 0 } special && special.StrictlyContains(NowAsDate))
            return _currentSeason = special;
        // A season that does not contain now is held too, but fails the check above, so the next
        // call works it out again.
        return _currentSeason = SeasonAt(Calendar.Rule!, TimeManager.Time);
    }

    protected virtual EventSeason? SeasonAt(EventRule rule, DateTime time) => rule.SeasonAt(time);
}
