/*
 * Ties the shared leaderboard code to one limited-time event: the score is the event's point
 * balance, while the player's entry and bots sit in the event's own record, so a join writes
 * there.
 */
namespace Wildmarch.LiveOps;

/// <summary>The leaderboard of a limited-time event: pet eggs, pet builds or collectible chests.</summary>
public sealed class EventLimitedTimeServer : EventPointServer
{
    private readonly EventLimitedTimeRemoteConfig _event;

    public EventLimitedTimeServer(string nameCollection, EventLimitedTimeRemoteConfig limitedEvent)
        : base(nameCollection, limitedEvent) => _event = limitedEvent;

    /// <summary>
    /// UpdateRankingData stops only below this, so a balance of 0 still gets a seat.
    /// </summary>
    public override long MinPointToJoin => 0;

    public override int MaxInTable => EventConstant.MAX_PLAYER_IN_TABLE_EVENT_WEEK;

    public override List<PlayerLeaderboardData> ListBotCacheCurrent => _event.Record.ListBot;

    public override PlayerLeaderboardData PlayerData
    {
        get => _event.Record.MyPlayerRankingData;
        set => _event.Record.MyPlayerRankingData = value;
    }

    public override long CurrentPoint => Local.GetResource(ResourceType.EventLimitedTimePoint, _event.GetResourceId());

    /// <summary>
    /// Points under another resource id leave CurrentPoint unchanged, so they must not trigger a
    /// push.
    /// </summary>
    protected override bool IsScore(ResourceUpdatedMessage change) =>
        change.ResourceType == ResourceType.EventLimitedTimePoint && change.ResourceId == _event.GetResourceId();
}
