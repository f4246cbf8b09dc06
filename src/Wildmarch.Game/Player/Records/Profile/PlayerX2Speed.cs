namespace Wildmarch.Players;

/// <summary>The timed double-speed boost.</summary>
public sealed class PlayerX2Speed : PlayerBase
{
    [Saved("0", "free_number")]
    public uint FreeNumber { get; set; }

    [Saved("1", "ad_number")]
    public uint AdNumber { get; set; }

    /// <summary>The game second at which the running boost ends; 0 for none.</summary>
    [Saved("2", "time_end")]
    public long TimeEnd { get; set; }

    public override void ResetDaily(DateTime time) => AdNumber = 0;
}
