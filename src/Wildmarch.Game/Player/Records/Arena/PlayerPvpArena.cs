namespace Wildmarch.Players;

/// <summary>The player's arena season. The opponents stay on the device.</summary>
public sealed class PlayerPvpArena
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    [Saved("0", "season")]
    public long LastSeason { get; set; } = -1;

    [Saved("5")]
    public List<string> CurrentOpponentsCanSelectPlayerId { get; set; } = [];

    [Saved("6", "c_refresh")]
    public int CurrentRefreshCount { get; set; }

    [Saved("7", "c_buy_tic")]
    public int CurrentBuyTicketCount { get; set; }
}
