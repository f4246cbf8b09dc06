/*
 * Keeps the player's arena entry in the saved player record and gives the shared event base its
 * entry threshold, table size and bots. A rating change is written to the entry, saved, then
 * announced; the handler here hears that announcement and calls UpdateIfLoggedOn. A power change
 * is only saved and announces nothing. The stored tier sets the table size, steers the bot filter
 * and carries over into a new entry.
 */
namespace Wildmarch.LiveOps;

/// <summary>The arena's leaderboard. The score is the player's rating, and the tables are grouped by tier.</summary>
public sealed partial class PvpArenaRankingServer(EventPvpArenaRemoteConfig clock)
    : EventServerBase<PvpArenaRankingData>(CollectionName.EVENT_PVP_ARENA_PRODUCTION, clock)
{
    public override long MinPointToJoin => EventConstant.MIN_POINT_TO_JOIN_PVP_ARENA_RANKING;

    public override int NumberGetLeaderBoard => MaxInTable;

    /// <summary>
    /// Follows the player's tier, so a change of TableRank also changes how many rows
    /// NumberGetLeaderBoard asks for.
    /// </summary>
    public override int MaxInTable => EventConstant.GetMaxPlayerInTablePvpArena(GetTableRankType());

    public override List<PvpArenaRankingData> ListBotCacheCurrent => Record.ListBot;

    public override PvpArenaRankingData PlayerData
    {
        get => Record.PvpArenaRankingData;
        set => Record.PvpArenaRankingData = value;
    }

    public override long CurrentPoint => PlayerData.Point;

    public string? Name => PlayerData.Name;

    public string? Icon => PlayerData.Icon;

    private static PlayerPvpArena Record => Player.Event.PlayerPvpArena;

    /// <summary>
    /// A stored rank outside Silver to Master reads as Bronze, so an unset or unknown number still
    /// gives a tier.
    /// </summary>
    public PvpRankType GetTableRankType() =>
        (PvpRankType)PlayerData.TableRank is >= PvpRankType.Silver and <= PvpRankType.Master and var tier
            ? tier
            : PvpRankType.Bronze;

    /// <summary>True while the player has no table this season.</summary>
    public bool ReadyJoinPvp() => !HasJoined;

    public long GetCurrentPointPlayer() => CurrentPoint;

    public void UpdateMyPlayerElo(long eloDelta)
    {
        // The floor absorbs part of a loss: at 10 points above PVP_MIN_ELO, a change of -24 takes
        // only 10.
        PlayerData.Point = Math.Max(PlayerData.Point + eloDelta, Constant.PVP_MIN_ELO);
        Local.Save();
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PvpArenaPointChanged));
    }

    /// <summary>The new power reaches the cloud with the next push.</summary>
    public void UpdateDataPlayerPower()
    {
        PlayerData.CombatPower = (long)DataManager.Transitioned.CachePower;
        Local.Save();
    }

    protected override void OnGameStateChanged(GameStateChangedMessage message)
    {
        base.OnGameStateChanged(message);
        if (message.GameStateEventType == GameStateEventType.PowerCacheCompleted && Local.IsLogon)
            UpdateDataPlayerPower();
        else if (message.GameStateEventType == GameStateEventType.PvpArenaPointChanged)
            UpdateIfLoggedOn();
    }

    protected override Task<bool> SetupDataJoinToEvent()
    {
        // Runs before the base's join has given its result, so the tickets are reset even if that
        // join returns false.
        Local.ResetPvpPlayTicket();
        return base.SetupDataJoinToEvent();
    }

    /// <summary>A new entry keeps the tier that the last season earned.</summary>
    protected override void SetTableRank(PvpArenaRankingData record, int tableRank) =>
        record.TableRank = PlayerData.TableRank > 0 ? PlayerData.TableRank : tableRank;

    protected override PvpArenaRankingData GetBotDefaultData(BotConfig botConfig, int index)
    {
        // The base must build the bot first, because the filter works on the finished entry.
        var bot = base.GetBotDefaultData(botConfig, index);
        FilterBotPvp(GetTableRankType(), bot);
        return bot;
    }
}
