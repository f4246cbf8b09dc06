namespace Wildmarch.LiveOps;

/// <summary>Ends the player's arena season: mails the reward of their final rank, and finds their new tier.</summary>
public sealed class ArenaRollover : Singleton<ArenaRollover>
{
    private const int POINTS_FOR_A_RANK = 2;

    private Task _check = Task.CompletedTask;

    private static EventPvpArenaRemoteConfig Clock => EventManager.Instance.EventPvpArenaRemoteConfig;
    private static PvpArenaRankingServer Server => EventManager.Instance.PvpArenaRankingServer;
    private static PlayerPvpArena Record => PlayerService.Instance.Player.Event.PlayerPvpArena;

    /// <summary>A call made while a check waits for the cloud joins that check, so that nothing is mailed twice.</summary>
    public Task CheckAndResetEventPvpArena() => _check.IsCompleted ? _check = Check() : _check;

    private static async Task Check()
    {
        if (Clock.IsReset(Record.LastSeason))
            await Settle(Record.LastSeason, Record.PvpArenaRankingData);
        if (Clock.IsInTime())
            Server.InitAsync().Forget();
    }

    private static async Task Settle(long season, PvpArenaRankingData entry)
    {
        if (season < 0 || entry.Table < 0 || entry.Point < POINTS_FOR_A_RANK)
        {
            Reset(DecayedTier());
            return;
        }
        Log.Info($"Start claim pvp rewards final season {season} point {entry.Point}");
        var answer = await FinalStanding.Ask(reply =>
            Server.GetPlayerRankFromServer(entry.Point, season, reply, entry.Table)
        );
        if (answer is not { } rank)
            return;
        var newTier = rank < 1 ? DecayedTier() : await CalculateNewRankPvpArena(season, entry.Table, (int)rank);
        // No wait lies between the mail and the stamp, so quitting cannot have the season rewarded again.
        CalculateRewardPvpArena(Server.GetTableRankType(), rank);
        Reset(newTier);
    }

    /// <summary>Without a final rank, the tier falls a step for each season that has passed.</summary>
    private static PvpRankType DecayedTier()
    {
        var seasons = Math.Abs(Clock.CurrentSeason() - Record.LastSeason);
        return (PvpRankType)Math.Max((int)PvpRankType.Bronze, Record.PvpArenaRankingData.TableRank - seasons);
    }

    /// <summary>When the table's size cannot be had, the player keeps their tier.</summary>
    private static async Task<PvpRankType> CalculateNewRankPvpArena(long lastSeason, int lastTable, int topNumber)
    {
        var tier = Server.GetTableRankType();
        var count = await FinalStanding.Ask(reply => Server.GetTotalPlayerFromServer(lastSeason, reply, lastTable));
        if (count is not { } players)
            return tier;
        var newTier = Constant.GetPvpRankTransitionNewSeason(tier, topNumber, players);
        Log.Info(
            $"[UPDATE RANK PVP:] Old season: {lastSeason}, Total player same rank: {players}, "
                + $"Current top number {topNumber}, Current rank: {tier}, New rank: {newTier}"
        );
        return newTier;
    }

    private static void CalculateRewardPvpArena(PvpRankType rankType, long topNumber)
    {
        Log.Info($"pvp rewards season: {rankType}_{topNumber}");
        if (DataManager.Config.GetPvpArenaConfig().GetTopRewardSeason(rankType, topNumber) is { } bracket)
            FinalStanding.Mail("mail_title_pvp_arena", "mail_desc_pvp_arena", bracket, topNumber);
    }

    private static void Reset(PvpRankType tier)
    {
        Record.Reset((int)tier);
        Record.LastSeason = Record.PvpArenaRankingData.Season = Clock.CurrentSeason();
        Record.PvpArenaRankingData.CombatPower = (long)DataManager.Transitioned.CachePower;
        Server.ClearCacheRank();
        SeasonRollover.AnnounceReset();
    }
}
