namespace Wildmarch.Config;

/// <summary>The rewards for the ranks from start to end, both included.</summary>
public sealed class TopReward
{
    public int TopStart { get; init; }
    public int TopEnd { get; init; }
    public ResourceData[] Rewards { get; init; } = [];

    public bool Holds(long rank) => TopStart <= rank && rank <= TopEnd;
}
