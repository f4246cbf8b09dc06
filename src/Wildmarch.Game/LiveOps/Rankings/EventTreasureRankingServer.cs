/*
 * Ties the shared leaderboard code to the treasure ranking: the clock gives the season and the
 * resource id to count, and the player's event record holds the entry and bots.
 */
namespace Wildmarch.LiveOps;

/// <summary>The treasure ranking's leaderboard. Each season counts the point resource of its own theme.</summary>
public sealed class EventTreasureRankingServer : EventPointServer
{
    private readonly EventRankingTreasurePointRemoteConfig _clock;

    public EventTreasureRankingServer(EventRankingTreasurePointRemoteConfig clock)
        : base(CollectionName.EVENT_TREASURE_RANKING_PRODUCTION, clock) => _clock = clock;

    /// <summary>
    /// Below this score UpdateRankingData returns before it joins or pushes.
    /// </summary>
    public override long MinPointToJoin => EventConstant.MIN_POINT_TO_JOIN_TREASURE_RANKING;

    public override int MaxInTable => EventConstant.MAX_PLAYER_IN_TABLE_TREASURE_RANKING;

    public override List<PlayerLeaderboardData> ListBotCacheCurrent => Record.ListBot;

    public override PlayerLeaderboardData PlayerData
    {
        get => Record.MyPlayerRankingData;
        set => Record.MyPlayerRankingData = value;
    }

    public override long CurrentPoint =>
        Local.GetResource(ResourceType.TreasureRankingPoint, _clock.GetCurrentResourceId());

    private static PlayerEventRankingTreasure Record => Player.Event.PlayerEventRankingTreasure;

    /// <summary>
    /// The resource id is not compared: a change to another theme's points also starts an update,
    /// which rereads CurrentPoint and so sends the current theme's score.
    /// </summary>
    protected override bool IsScore(ResourceUpdatedMessage change) =>
        change.ResourceType == ResourceType.TreasureRankingPoint;
}
