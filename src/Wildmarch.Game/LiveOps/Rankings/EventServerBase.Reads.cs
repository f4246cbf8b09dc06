using System.Runtime.CompilerServices;

namespace Wildmarch.LiveOps;

// Callbacks get a LogicCode first: 0 for an answer, 1 for a failed query.
public abstract partial class EventServerBase<T>
{
    public const int UNLISTED_RANK = 999;

    private List<T>? _cacheRanks;
    private long _cachedAt;

    /// <summary>Joins when needed and delivers the top list of the player's table. Answers as the join did.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    public async Task<bool> CheckJoinAndGetTopTank(Action<int, List<T>?> callback, long timeEventRemain)
    {
        await InitAsync();
        var joinedBefore = await CheckAndJoinToEvent();
        if (HasJoined)
            await GetTopTank(
                PlayerData.Season,
                callback,
                PlayerData.Table,
                EventConstant.GetTimeCacheEventRanking(timeEventRemain)
            );
        else
            callback(LogicCode.FAILED, null);
        return joinedBefore;
    }

    /// <summary>Delivers the cached list while it is young, and also, with the failure, when the query fails.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    public async Task GetTopTank(long season, Action<int, List<T>?> callback, long table, long timeCacheOverride)
    {
        var code = LogicCode.SUCCESS;
        if (_cacheRanks is null || TimeManager.NowInSeconds - _cachedAt >= timeCacheOverride)
        {
            if (await Collection.GetTopLeaderBoard(season, NumberGetLeaderBoard, table) is { } entries)
                (_cacheRanks, _cachedAt) = (AddBotToResult(entries), TimeManager.NowInSeconds);
            else
                code = LogicCode.FAILED;
        }
        callback(code, _cacheRanks);
    }

    /// <summary>Fills a thin table with the season's bots, which are drawn once. Players stay ahead of bots on equal points.</summary>
    public List<T> AddBotToResult(List<T> currentRankingData)
    {
        var missing = NumberGetLeaderBoard - currentRankingData.Count;
        if (missing <= 0)
            return currentRankingData;

        if (ListBotCacheCurrent.Count == 0)
        {
            var bots = DataManager.Config.GetBotConfig();
            ListBotCacheCurrent.AddRange(
                bots.RandomBossIndex(DataManager.Config.BotOrder, missing)
                    .Select(index => GetBotDefaultData(bots, index))
            );
            Local.Save();
        }
        return [.. ByPoints(currentRankingData.Concat(ListBotCacheCurrent)).Take(NumberGetLeaderBoard)];
    }

    /// <summary>Brings the player's own row of the cached list up to date.</summary>
    public void UpdateCache()
    {
        if (_cacheRanks?.Find(IsOwn) is { } own)
            Refresh(own);
        if (_cacheRanks is not null)
            SortByPoints(_cacheRanks);
    }

    /// <summary>The player's place in the cached list, from 1.</summary>
    public int GetPlayerRank()
    {
        UpdateCache();
        return _cacheRanks?.FindIndex(IsOwn) is >= 0 and var index ? index + 1 : UNLISTED_RANK;
    }

    public async Task GetPlayerRankFromServer(long point, long season, Action<int, long> callback, int table)
    {
        await InitAsync();
        Deliver(await Collection.GetUserRank(point, season, table), callback);
    }

    public async Task GetTotalPlayerFromServer(long season, Action<int, long> callback, int table) =>
        Deliver(await Collection.GetTotalUser(season, table), callback);

    public void ClearCacheRank() => _cacheRanks = null;

    protected static bool IsOwn(T entry) => entry.PlayerId is { Length: > 0 } id && id == Local.CurrentPlayerId;

    protected static void SortByPoints(List<T> entries)
    {
        var sorted = ByPoints(entries).ToArray();
        entries.Clear();
        entries.AddRange(sorted);
    }

    protected virtual T GetBotDefaultData(BotConfig botConfig, int index) =>
        new()
        {
            Name = botConfig.GetBotNameByIndex(index),
            Point = 0,
            Icon = Rng.Pick(DataManager.Config.GetHeroFragmentItems()).FragmentId,
        };

    private static IEnumerable<T> ByPoints(IEnumerable<T> entries) => entries.OrderByDescending(entry => entry.Point);

    private static void Deliver(long count, Action<int, long> callback) =>
        callback(count == FirebaseManager.COUNT_FAILED ? LogicCode.FAILED : LogicCode.SUCCESS, count);
}
