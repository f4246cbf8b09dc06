namespace Wildmarch.Players;

/// <summary>The player's season on the dice board.</summary>
public sealed class PlayerEventDice : TrackEventRecord
{
    [Saved("14", "extra")]
    public override List<int> ExtraClaimed { get; set; } = [];
}
