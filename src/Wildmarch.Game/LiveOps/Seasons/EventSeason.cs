namespace Wildmarch.LiveOps;

/// <summary>One run of an event. Its dates are numbers of the form yyyyMMddHHmmss on the game clock.</summary>
/// <param name="TimeEnd">The first moment at which the season no longer runs.</param>
/// <param name="DataId">The content variant.</param>
/// <param name="LockedDuration">The seconds before the end in which the event takes no more play.</param>
public sealed record EventSeason(long TimeStart, long TimeEnd, long Season, int DataId = 0, long LockedDuration = 0)
{
    public bool StrictlyContains(long date) => TimeStart < date && date < TimeEnd;
}
