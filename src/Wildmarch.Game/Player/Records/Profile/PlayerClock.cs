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

    /// <summary>What the time service's own clock said then, without the lead, so that a clock set back is found.</summary>
    [Saved("2", "service")]
    public DateTime Service { get; set; } = Constant.JAN1St1970;

    /// <summary>Stamps the present, once the time service has answered.</summary>
    public void Stamp()
    {
        if (!TimeManager.HasServerTime)
            return;
        Seen = TimeManager.Time;
        Lead = (long)Math.Ceiling(TimeManager.Lead.TotalSeconds);
        Service = TimeManager.ServiceTime ?? Seen;
    }

    /// <summary>
    /// The clock takes up where this progress had seen it. A progress from before it kept the service's time takes the
    /// time seen, less the lead, for it.
    /// </summary>
    public void KeepClockUp()
    {
        var lead = TimeSpan.FromSeconds(Lead);
        TimeManager.KeepUpWith(Seen, lead, Service > Constant.JAN1St1970 ? Service : Seen - lead);
    }
}
