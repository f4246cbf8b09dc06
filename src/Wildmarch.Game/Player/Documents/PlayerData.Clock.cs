namespace Wildmarch.Players;

// Beside what the clock ended, paid and renewed, the time at which it did.
public sealed partial class PlayerData
{
    [Saved("_clock", "_clock")]
    public PlayerClock Clock { get; set; } = new();
}
