namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private const int ARENA_MAIL_DAYS = 30;

    private static PlayerPvpArena Arena => Player.Event.PlayerPvpArena;

    private static int DailyArenaTickets =>
        Config.GetPvpArenaConfig().GetCommonConfigItem() is { DailyTicket: >= 1 } common
            ? common.DailyTicket
            : Constant.MAX_PVP_PLAY_TICKET;

    public int GetCurrentRefreshPvpCount() => Arena.CurrentRefreshCount;

    public void AddCurrentRefreshPvpCount() => Store(() => Arena.CurrentRefreshCount++);

    public void ResetCurrentRefreshPvpCount() => Store(() => Arena.CurrentRefreshCount = 0);

    public int GetCurrentBuyTicketPvpCount() => Arena.CurrentBuyTicketCount;

    public void AddCurrentBuyTicketPvpCount(int valueAdd) =>
        Store(() => Arena.CurrentBuyTicketCount += Math.Max(0, valueAdd));

    public void ResetCurrentBuyTicketPvpCount() => Store(() => Arena.CurrentBuyTicketCount = 0);

    /// <summary>On joining a season everybody starts with the same tickets, even those who held more.</summary>
    public void ResetPvpPlayTicket()
    {
        ResetCurrentBuyTicketPvpCount();
        SetResource(ResourceType.PvpPlayTicket, 0, DailyArenaTickets);
    }

    public void ResetDailyPvpPlayTicket()
    {
        ResetCurrentBuyTicketPvpCount();
        TopUp(ResourceType.PvpPlayTicket, DailyArenaTickets);
    }

    public void ResetDailyPvpArena()
    {
        ResetDailyPvpPlayTicket();
        ResetCurrentRefreshPvpCount();
        if (Arena.PvpArenaRankingData.Table >= 0 && EventManager.Instance.EventPvpArenaRemoteConfig.IsInTime())
            ClaimRewardDailyPvp().Forget();
    }

    /// <summary>Mails the reward for today's rank. A failed request is not tried again.</summary>
    private async Task ClaimRewardDailyPvp()
    {
        var entry = Arena.PvpArenaRankingData;
        if (entry.Season < 0 || entry.Point <= 1)
            return;

        Log.Info($"Start claim pvp rewards daily season {entry.Season} point {entry.Point}");
        var server = EventManager.Instance.PvpArenaRankingServer;
        await server.GetPlayerRankFromServer(
            entry.Point,
            entry.Season,
            (code, rank) =>
            {
                if (code == LogicCode.SUCCESS)
                    MailDailyArenaReward(server.GetTableRankType(), rank);
            },
            entry.Table
        );
    }

    private void MailDailyArenaReward(PvpRankType rankType, long rank)
    {
        Log.Info($"pvp rewards daily: {rankType}_{rank}");
        if (Config.GetPvpArenaConfig().GetTopRewardDaily(rankType, rank) is { } top)
            AddNewMail(
                "mail_title_pvp_arena_daily",
                "mail_desc_pvp_arena_daily",
                ARENA_MAIL_DAYS,
                [.. top.Rewards],
                [rank.ToString()]
            );
    }
}
