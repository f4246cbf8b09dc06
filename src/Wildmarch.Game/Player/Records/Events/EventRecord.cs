namespace Wildmarch.Players;

/// <summary>The saved state of one live event, which belongs to one season of it.</summary>
public abstract class EventRecord
{
    /// <summary>The event stays closed while this is below its running season.</summary>
    [Saved("0", "season")]
    public long LastSeason { get; set; } = -1;
}
