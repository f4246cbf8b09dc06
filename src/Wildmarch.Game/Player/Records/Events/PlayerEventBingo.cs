namespace Wildmarch.Players;

/// <summary>The player's season of bingo, with the board in play.</summary>
public sealed class PlayerEventBingo : TrackEventRecord
{
    [Saved("14", "user_data")]
    public List<UserBingoData> SlotBingo { get; set; } = [];

    [Saved("15", "user_data_reward")]
    public List<UserRewardBingoData> SlotRewardBingo { get; set; } = [];

    /// <summary>The board is a special one, whose draws count towards nothing.</summary>
    [Saved("16", "is_special")]
    public bool IsSpecial { get; set; }

    [Saved("17", "user_data_progress")]
    public List<UserProgressBingoData> IsClaimProgress { get; set; } = [];

    [Saved("18", "count_purchased_ticket")]
    public int CountPurchasedBingoTicket { get; set; }

    /// <summary>Draws since the last special board: the pity counter.</summary>
    [Saved("19", "count_from_last_event")]
    public int CountFromLastEvent { get; set; }

    [Saved("20", "extra")]
    public override List<int> ExtraClaimed { get; set; } = [];

    /// <summary>Puts a new card's slots and lines into the same lists, which an open screen may be holding.</summary>
    public void SetBoard(List<UserBingoData> slots, List<UserRewardBingoData> lines)
    {
        SlotBingo.Clear();
        SlotBingo.AddRange(slots);
        SlotRewardBingo.Clear();
        SlotRewardBingo.AddRange(lines);
    }

    /// <summary>Empties the record for a new season; the bingo's rule deals its card (<c>BingoCard.StartSeason</c>).</summary>
    public override void Reset()
    {
        base.Reset();
        CountPurchasedBingoTicket = CountFromLastEvent = 0;
        IsSpecial = false;
    }
}
