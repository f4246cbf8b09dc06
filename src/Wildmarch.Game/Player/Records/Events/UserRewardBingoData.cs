namespace Wildmarch.Players;

/// <summary>The reward for one line of the bingo board.</summary>
public sealed class UserRewardBingoData
{
    /// <summary>Every slot of the line is open.</summary>
    [Saved("0", "slot_bingo_open")]
    public bool SlotBingoUnlock { get; set; }

    [Saved("1", "bingo_resource")]
    public ResourceData ResourceData { get; set; } = new();

    [Saved("2", "multiple")]
    public int Multiple { get; set; }

    [Saved("3", "is_claim")]
    public bool IsClaim { get; set; }
}
