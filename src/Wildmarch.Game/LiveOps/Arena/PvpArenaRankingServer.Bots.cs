namespace Wildmarch.LiveOps;

// Bots live on the device only, and serve both the top list and the opponent pool.
public sealed partial class PvpArenaRankingServer
{
    /// <summary>Completes the saved bots, and tops them up to a pool's worth.</summary>
    public void CacheBot(PvpRankType rankType)
    {
        while (ListBotCacheCurrent.Count < POOL_SIZE)
            ListBotCacheCurrent.Add(new PvpArenaRankingData());

        var changed = false;
        foreach (var bot in ListBotCacheCurrent)
            changed |= FilterBotPvp(rankType, bot);
        if (!changed)
            return;
        SortByPoints(ListBotCacheCurrent);
        Local.Save();
    }

    /// <summary>Seats a bot at the player's table and gives it a team, unless it has one. True when it changed.</summary>
    public bool FilterBotPvp(PvpRankType rankType, PvpArenaRankingData? bot)
    {
        if (bot is null or { BotPlayerPower: not null, CombatPower: not 0 })
            return false;
        (bot.Season, bot.Table, bot.TableRank) = (PlayerData.Season, PlayerData.Table, PlayerData.TableRank);
        bot.WithFakeData(rankType);
        return true;
    }

    /// <summary>The bots stay in their list, so a later search can offer them again.</summary>
    public List<PvpArenaRankingData> GetBotRandom(int count) => Draw(ListBotCacheCurrent, count);
}
