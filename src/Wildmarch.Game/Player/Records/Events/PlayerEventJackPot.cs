namespace Wildmarch.Players;

/// <summary>The player's state at the jackpot wheel.</summary>
public sealed class PlayerEventJackPot : EventRecord, IClaimedLevel
{
    [Saved("1", "lv_claimed")]
    public int LevelClaimed { get; set; } = -1;

    /// <summary>The stake last chosen; -1 before the first choice.</summary>
    [Saved("2", "multiplier")]
    public int Multiplier { get; set; } = -1;

    /// <summary>The next spin costs nothing.</summary>
    [Saved("3", "free")]
    public bool Free { get; set; }
}
