namespace Wildmarch.Screens.Events;

/// <summary>What a limited-time event's window and each of its sheets are given: the event, and what it has fetched.</summary>
public sealed class EventTypeOneModalData(EventLimitedTimeType type, Action? onClosed = null) : ModalData(onClosed)
{
    public EventLimitedTimeType Type => type;

    public LimitedTimeRounds Rounds { get; } = new(type);

    public EventLimitedTimeRemoteConfig EventRemoteConfig => Rounds.Clock;

    /// <summary>None for glow growth, which has no leaderboard.</summary>
    public EventLimitedTimeServer? EventServerBase => LimitedTimeEvents.ServerOf(type);

    public IReadOnlyList<TopReward> TopRewards => LimitedTimeEvents.TopRewardsOf(type);

    /// <summary>The leaderboard as the last fetch that succeeded ranked it; none before.</summary>
    public Standings? RankingData { get; set; }

    /// <summary>Set by the window; each sheet calls it whenever it has been entered.</summary>
    public Action? CallBackOnSheetEnter { get; set; }
}
