namespace Wildmarch.Players;

/// <summary>An entry of the arena's leaderboard: a real player's, or a generated opponent with its team.</summary>
public sealed class PvpArenaRankingData : PlayerLeaderboardData
{
    /// <summary>What the id of a generated opponent starts with.</summary>
    public const string BOT_ID_PREFIX = "bot_";

    public PvpArenaRankingData() => Reset(forceTableRank: -1);

    [Saved("0")]
    public PlayerPower? BotPlayerPower { get; set; }

    public bool IsBot() => PlayerId?.StartsWith(BOT_ID_PREFIX, StringComparison.Ordinal) == true;

    public void Reset(int forceTableRank)
    {
        Season = -1;
        Table = -1;
        TableRank = forceTableRank;
        Point = Constant.PVP_DEFAULT_ELO;
    }
}
