namespace Wildmarch.LiveOps;

/// <summary>
/// The treasure ranking's track of steps and its table. Each season has a theme of its own (the season number modulo
/// three), whose point resource the player earns while playing, climbing a <see cref="PointTrack"/> whose steps must be
/// passed, not only reached. The player joins the table at five points.
/// </summary>
public static class TreasureTrack
{
    /// <summary>
    /// The track of rewards that the points climb; claims are taken while the season runs, and what it leaves unclaimed
    /// comes by mail at its end.
    /// </summary>
    public static PointTrack Steps { get; } =
        new(
            () => Table,
            () => Points,
            () => Record,
            ResourceEarnSourceType.EventTreasureRanking,
            DataUpdatedType.PlayerEventTreasure,
            () => Season.IsInTime()
        );

    private static LocalDataManager Local => DataManager.Local;

    private static PlayerEventRankingTreasure Record => PlayerService.Instance.Player.Event.PlayerEventRankingTreasure;

    public static EventRankingTreasurePointRemoteConfig Season =>
        EventManager.Instance.EventRankingTreasureRemoteConfig;

    public static EventTreasureRankingServer Server => EventManager.Instance.EventTreasureRankingServer;

    public static EventRankingTreasurePointConfig Table => DataManager.Config.GetEventRankingTreasurePointConfig();

    /// <summary>The running season's theme, 0 to 2; 0 outside a season.</summary>
    public static int Theme => Math.Max(0, Season.GetCurrentResourceId());

    public static long Points => Local.GetResource(ResourceType.TreasureRankingPoint, Theme);

    public static bool HasJoined => Points >= EventConstant.MIN_POINT_TO_JOIN_TREASURE_RANKING;

    /// <summary>The reward of a place in the table: the range that holds it, else the last range.</summary>
    public static TopReward RewardOf(int rank) => Table.GetTopReward(rank);
}
