namespace Wildmarch.Players;

/// <summary>A reward for a number of bingo draws.</summary>
public sealed class UserProgressBingoData
{
    [Saved("0", "is_claim")]
    public bool IsClaim { get; set; }

    [Saved("1", "bingo_resource")]
    public List<ResourceData> ResourceData { get; set; } = [];

    [Saved("2", "required_draw")]
    public int RequiredDraw { get; set; }
}
