/*
 * Gathers the limits, costs and cache times of the live events, with one lookup that shortens a
 * ranking's cache near the season's end and one that sizes an arena table by rank.
 */
namespace Wildmarch.LiveOps;

/// <summary>The fixed numbers of the live events.</summary>
public static class EventConstant
{
    public const int MIN_POINT_TO_JOIN_TREASURE_RANKING = 5;
    public const int MAX_PLAYER_IN_TABLE_TREASURE_RANKING = 50;
    public const int MAX_PLAYER_IN_TABLE_EVENT_WEEK = 300;
    public const int TIME_CACHE_RANK_IN_SECOND_NORMAL = 600;
    /// <summary>
    /// In seconds, and inclusive: with 3600 left a ranking is reused for 60 seconds, with 3601 for
    /// 600.
    /// </summary>
    public const int REMAIN_TIME_SPRINT = 3600;
    public const int TIME_CACHE_RANK_IN_SECOND_SPRINT = 60;
    public const int COST_BASE_EVENT_JACKPOT = 20;
    public const int MIN_POINT_TO_JOIN_PVP_ARENA_RANKING = 1;
    public const int MAX_PLAYER_IN_TABLE_PVP_ARENA = 50;

    /// <summary>The seconds for which a fetched ranking is reused; fewer in a season's last hour.</summary>
    public static long GetTimeCacheEventRanking(long timeEventRemainInSecond) =>
        timeEventRemainInSecond <= REMAIN_TIME_SPRINT
            ? TIME_CACHE_RANK_IN_SECOND_SPRINT
            : TIME_CACHE_RANK_IN_SECOND_NORMAL;

    /// <summary>
    /// A rank not listed here, such as a newly added one, gets the default of 50.
    /// </summary>
    public static int GetMaxPlayerInTablePvpArena(PvpRankType tableRankType) =>
        tableRankType switch
        {
            PvpRankType.Silver or PvpRankType.Gold or PvpRankType.Platinum => 100,
            PvpRankType.Diamond => 200,
            PvpRankType.Master => 300,
            _ => MAX_PLAYER_IN_TABLE_PVP_ARENA,
        };
}
