/*
 * Finds the arena's rewards by rank type and place, and its settings and made-up opponents. Daily
 * and season rewards are separate tables with the same two-step lookup: the rank type selects a
 * list, then RewardOfRank selects the entry for the place. A rank type without rewards gives null,
 * whereas a missing opponent row falls back to the first.
 */
namespace Wildmarch.Config;

/// <summary>The arena's rewards, prices and made-up opponents.</summary>
public sealed class PvpArenaConfig
{
    public RewardByRankType[] DailyRewardByRanks { get; init; } = [];
    public RewardByRankType[] SeasonRewardByRanks { get; init; } = [];
    public PvpFakePlayerConfigItem[] PvpFakePlayerConfigItems { get; init; } = [];
    public PvpArenaCommonConfigItem[] PvpArenaCommonConfigItem { get; init; } = [];

    public TopReward? GetTopRewardSeason(PvpRankType rankType, long topRank) =>
        RewardOfRank(GetTopRewardAllOfSeason(rankType), topRank);

    public TopReward? GetTopRewardDaily(PvpRankType rankType, long topRank) =>
        RewardOfRank(GetTopRewardAllOfDaily(rankType), topRank);

    public TopReward[]? GetTopRewardAllOfSeason(PvpRankType rankType) =>
        Array.Find(SeasonRewardByRanks, row => row.RankType == rankType)?.TopRewards;

    public TopReward[]? GetTopRewardAllOfDaily(PvpRankType rankType) =>
        Array.Find(DailyRewardByRanks, row => row.RankType == rankType)?.TopRewards;

    /// <summary>
    /// The fallback needs at least one row in the table. Its first row therefore also sets the Elo
    /// and power ranges for rank types that have none of their own.
    /// </summary>
    public PvpFakePlayerConfigItem GetFakePlayerConfigItem(PvpRankType rankType) =>
        Array.Find(PvpFakePlayerConfigItems, row => row.TableRankType == rankType) ?? PvpFakePlayerConfigItems[0];

    /// <summary>
    /// Only the first row is read, so settings put in further rows have no effect here.
    /// </summary>
    public PvpArenaCommonConfigItem GetCommonConfigItem() => PvpArenaCommonConfigItem[0];

    /// <summary>
    /// A place that no entry holds gets the last entry, so the list should end with its lowest
    /// reward. If the entries cover places 1, 2 to 10 and 11 to 100, place 500 is paid as 11 to
    /// 100. Null means that the rank type has no list at all; a list that exists must not be empty.
    /// </summary>
    private static TopReward? RewardOfRank(TopReward[]? rewards, long rank) =>
        rewards is null ? null : Array.Find(rewards, reward => reward.Holds(rank)) ?? rewards[^1];
}

public sealed class RewardByRankType
{
    public PvpRankType RankType { get; init; }
    public TopReward[] TopRewards { get; init; } = [];
}

public sealed class PvpFakePlayerConfigItem
{
    public PvpRankType TableRankType { get; init; }
    public int MinPlayerElo { get; init; }
    public int MaxPlayerElo { get; init; }
    public long MinPlayerPower { get; init; }
    public long MaxPlayerPower { get; init; }
}

public sealed class PvpArenaCommonConfigItem
{
    public int DailyTicket { get; init; }
    public ResourceData RequiredRefreshData { get; init; } = new();
    public int MaxRequiredRefreshValue { get; init; }
    public ResourceData RequiredBuyTicketData { get; init; } = new();
}
