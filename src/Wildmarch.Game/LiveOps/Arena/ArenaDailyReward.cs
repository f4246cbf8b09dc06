namespace Wildmarch.LiveOps;

/// <summary>
/// The arena's daily reward. At each new day, while a season runs and the player has a table in it, the rank of the
/// day before is asked of the season's board and its reward mailed. A failed request is not tried again.
/// </summary>
public static class ArenaDailyReward
{
    private const int MAIL_DAYS = 30;

    private static MessageRegistry<GameStateChangedMessage>? s_listening;

    static ArenaDailyReward() => GameLoop.OnReset(() => s_listening = null);

    private static PvpArenaRankingData Entry => PlayerService.Instance.Player.Event.PlayerPvpArena.PvpArenaRankingData;

    /// <summary>Listens once for the whole run; start-up calls it before the first day's reset.</summary>
    public static void Listen() =>
        s_listening ??= Messenger.Subscribe<GameStateChangedMessage>(message =>
        {
            if (message.GameStateEventType == GameStateEventType.NewDayReset)
                Claim();
        });

    public static void Claim()
    {
        if (Entry.Table >= 0 && EventManager.Instance.EventPvpArenaRemoteConfig.IsInTime())
            ClaimAsync().Forget();
    }

    private static async Task ClaimAsync()
    {
        var entry = Entry;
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
                    Mail(server.GetTableRankType(), rank);
            },
            entry.Table
        );
    }

    private static void Mail(PvpRankType rankType, long rank)
    {
        Log.Info($"pvp rewards daily: {rankType}_{rank}");
        if (DataManager.Config.GetPvpArenaConfig().GetTopRewardDaily(rankType, rank) is { } top)
            DataManager.Local.AddNewMail(
                "mail_title_pvp_arena_daily",
                "mail_desc_pvp_arena_daily",
                MAIL_DAYS,
                [.. top.Rewards],
                [rank.ToString()]
            );
    }
}
