namespace Wildmarch.Players;

/// <summary>
/// The latest game time at which the progress changed, and how far the game's clock then ran ahead of the time
/// service's, so that a clock set back before the next start takes the game back to neither a season that has ended
/// nor a day already renewed.
/// </summary>
public sealed class PlayerClock : PlayerBase
{
    [Saved("0", "seen")]
    public DateTime Seen { get; set; } = Constant.JAN1St1970;

    /// <summary>Whole seconds.</summary>
    [Saved("1", "lead")]
    public long Lead { get; set; }

    /// <summary>Stamps the present, once the time service has answered.</summary>
    public void Stamp()
    {
        if (!TimeManager.HasServerTime)
            return;
        Seen = TimeManager.Time;
        Lead = (long)Math.Ceiling(TimeManager.Lead.TotalSeconds);
    }

    /// <summary>The clock takes up where this progress had seen it.</summary>
    public void KeepClockUp() => TimeManager.KeepUpWith(Seen, TimeSpan.FromSeconds(Lead));
}
