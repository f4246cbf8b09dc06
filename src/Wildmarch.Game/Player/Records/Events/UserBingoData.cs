namespace Wildmarch.Players;

/// <summary>One slot of the bingo board.</summary>
public sealed class UserBingoData
{
    [Saved("0", "slot_bingo_open")]
    public bool SlotBingoOpen { get; set; }

    [Saved("1", "bingo_resource")]
    public ResourceData ResourceData { get; set; } = new();
}
