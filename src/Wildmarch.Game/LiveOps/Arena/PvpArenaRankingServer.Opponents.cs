namespace Wildmarch.LiveOps;

// A search fills a saved pool of ten opponents, and four of the pool are on offer at a time.
public sealed partial class PvpArenaRankingServer
{
    private const string POINT = RankCollection<PvpArenaRankingData>.POINT;
    private const int POOL_SIZE = Constant.PVP_NUMBER_FIND_OPPONENTS;
    private const int OFFER_SIZE = Constant.PVP_NUMBER_POP_OPPONENTS;

    public List<PvpArenaRankingData> OpponentPlayersPvp => Record.OpponentPlayers;

    public List<string> CurrentOpponentsCanSelectPlayerId => Record.CurrentOpponentsCanSelectPlayerId;

    private DocumentQuery Rivals => Collection.GetCommonQuery(PlayerData.Season);

    /// <summary>Makes a new offer, and asks the cloud only when the pool cannot supply one.</summary>
    public async Task RunFindOpponentPlayersAsync()
    {
        var succeeded = CanPopOpponents(OFFER_SIZE) || await RefillPoolAsync();
        PopOpponents(OFFER_SIZE);
        Log.Info(succeeded ? "OpponentFindingCompletedSuccessfully" : "OpponentFindingCompletedFailed");
    }

    /// <summary>Makes a new offer without the cloud; when the pool cannot supply one, only readies the bots.</summary>
    public void RunFindOpponentsPlayerWithFakeData()
    {
        if (CanPopOpponents(OFFER_SIZE))
            PopOpponents(OFFER_SIZE);
        else
            CacheBot(GetTableRankType());
        Log.Info("success");
    }

    /// <summary>An offered opponent who has left the pool is a null item.</summary>
    public List<PvpArenaRankingData?> GetCurrentSelectOpponents() =>
        CurrentOpponentsCanSelectPlayerId.ConvertAll(GetOpponentDataByPlayerId);

    public PvpArenaRankingData? GetOpponentDataByPlayerId(string playerId) =>
        OpponentPlayersPvp.Find(opponent => opponent.PlayerId == playerId);

    public bool CanPopOpponents(int popNumber) =>
        OpponentPlayersPvp.Count - CurrentOpponentsCanSelectPlayerId.Count >= popNumber;

    /// <summary>Replaces the offer, whose opponents leave the pool. A pool that is too small gives an empty offer.</summary>
    public void PopOpponents(int popNumber)
    {
        var canOffer = CanPopOpponents(popNumber);
        if (canOffer)
            ForceRemoveOldOpponent();
        CurrentOpponentsCanSelectPlayerId.Clear();
        if (canOffer)
            CurrentOpponentsCanSelectPlayerId.AddRange(
                Draw(OpponentPlayersPvp, popNumber).Select(opponent => opponent.PlayerId ?? "")
            );
        Local.Save();
    }

    /// <summary>After a battle: a new offer, or else the old one used up.</summary>
    public void PopNewOpponent()
    {
        if (CanPopOpponents(OFFER_SIZE))
            PopOpponents(OFFER_SIZE);
        else
            ForceRemoveOldOpponent();
    }

    public void ForceRemoveOldOpponent()
    {
        foreach (var playerId in CurrentOpponentsCanSelectPlayerId)
        {
            if (GetOpponentDataByPlayerId(playerId) is { } opponent)
                OpponentPlayersPvp.Remove(opponent);
        }
        Local.Save();
    }

    private static List<PvpArenaRankingData> Draw(IEnumerable<PvpArenaRankingData> from, int count)
    {
        var left = from.ToList();
        var drawn = new List<PvpArenaRankingData>();
        while (drawn.Count < count && left.Count > 0)
        {
            var index = Rng.Range(0, left.Count);
            drawn.Add(left[index]);
            left.RemoveAt(index);
        }
        return drawn;
    }

    /// <summary>False when a query failed; the old pool then stays.</summary>
    private async Task<bool> RefillPoolAsync()
    {
        var found = await FindNearestRatingsAsync();
        if (found is [] && PlayerData.TableRank == (int)PvpRankType.Master)
            found = await FindOthersAsync(Rivals.OrderByDescending(POINT).Limit(POOL_SIZE));
        if (found is null)
            return false;

        if (found.Count < POOL_SIZE)
        {
            CacheBot(GetTableRankType());
            found.AddRange(GetBotRandom(POOL_SIZE - found.Count));
        }
        Record.OpponentPlayers = found;
        return true;
    }

    /// <summary>From all tables and tiers: the ratings nearest above a point just below the player's, then those under it.</summary>
    private async Task<List<PvpArenaRankingData>?> FindNearestRatingsAsync()
    {
        var pivot = CurrentPoint - Constant.PVP_FIND_OPPONENT_ELO_DEDUCTION;
        var above = await FindOthersAsync(
            Rivals.Where(DocumentFilter.GreaterThan(POINT, pivot)).OrderBy(POINT).Limit(POOL_SIZE)
        );
        if (above is not { Count: < POOL_SIZE })
            return above;

        var below = await FindOthersAsync(
            Rivals.Where(DocumentFilter.LessThan(POINT, pivot)).OrderByDescending(POINT).Limit(POOL_SIZE - above.Count)
        );
        return below is null ? null : [.. above, .. below];
    }

    private async Task<List<PvpArenaRankingData>?> FindOthersAsync(DocumentQuery query) =>
        (await Collection.Season(PlayerData.Season).Find(query))?.FindAll(entry => !IsOwn(entry));
}
