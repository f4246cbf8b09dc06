namespace Wildmarch.Screens.Challenges;

/// <summary>How far a dive went, and all that it brought.</summary>
public sealed class DungeonDiveRewadModalData(int passFloor, List<ResourceData> resources, Action? onClosed = null)
    : ModalData(onClosed)
{
    public int PassFloor { get; } = passFloor;
    public List<ResourceData> Resources { get; } = resources;

    /// <summary>The seal battle ends in the same window, and counts seals instead of floors.</summary>
    public bool IsSealBattle { get; init; }

    /// <summary>All that a seal battle dealt to its boss.</summary>
    public double Damage { get; init; }
}
