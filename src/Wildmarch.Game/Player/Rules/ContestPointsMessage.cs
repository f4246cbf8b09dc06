namespace Wildmarch.Players;

/// <summary>
/// An advance, a roll or a hatch that counts toward the limited-time contest of its kind, with the points it is worth.
/// The contest's own rule decides whether it runs and grants them.
/// </summary>
public readonly record struct ContestPointsMessage(
    EventLimitedTimeType Contest,
    ResourceEarnSourceType Source,
    long Points
) : IMessage;
