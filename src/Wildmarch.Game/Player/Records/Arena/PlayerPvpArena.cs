/*
 * Holds one arena season: the player's own entry, the opponents, and the refresh and ticket
 * counts, all of which Reset returns to their starting state.
 */
namespace Wildmarch.Players;

/// <summary>The player's arena season. The opponents stay on the device.</summary>
public sealed class PlayerPvpArena
{
    [Saved("0", "season")]
    public long LastSeason { get; set; } = -1;

    [Saved("2", "ranking_data")]
    public PvpArenaRankingData PvpArenaRankingData { get; set; } = new();

    [Saved("3")]
    public List<PvpArenaRankingData> ListBot { get; set; } = [];

    [Saved("4")]
    public List<PvpArenaRankingData> OpponentPlayers { get; set; } = [];

    [Saved("5")]
    public List<string> CurrentOpponentsCanSelectPlayerId { get; set; } = [];

    [Saved("6", "c_refresh")]
    public int CurrentRefreshCount { get; set; }

    [Saved("7", "c_buy_tic")]
    public int CurrentBuyTicketCount { get; set; }

    /// <summary>
    /// Works in place, so references to the lists and the entry stay valid; the entry keeps its
    /// name and icon but loses its seat and points.
    /// </summary>
    public void Reset(int forceTableRank)
    {
        LastSeason = -1;
        PvpArenaRankingData.Reset(forceTableRank);
        ListBot.Clear();
        OpponentPlayers.Clear();
        CurrentOpponentsCanSelectPlayerId.Clear();
        CurrentRefreshCount = 0;
        CurrentBuyTicketCount = 0;
    }
}
