namespace Wildmarch.Players;

/// <summary>The player's season on the dice board.</summary>
public sealed class PlayerEventDice : TrackEventRecord
{
    private const long STARTING_POINTS = 1;

    [Saved("14", "extra")]
    public override List<int> ExtraClaimed { get; set; } = [];

    public override void Reset()
    {
        base.Reset();
        DataManager.Local.SetResource(ResourceType.DiceEvent, 0, STARTING_POINTS);
    }
}
