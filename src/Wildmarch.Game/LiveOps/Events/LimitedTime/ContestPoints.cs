namespace Wildmarch.LiveOps;

/// <summary>
/// The points of the limited-time contests. A hatch, a pet's roll and a glow fed announce what they are worth, and
/// while the contest of their kind runs for a signed-in player, its points are granted as they are announced.
/// </summary>
public static class ContestPoints
{
    private static MessageRegistry<ContestPointsMessage>? s_listening;

    static ContestPoints() => GameLoop.OnReset(() => s_listening = null);

    /// <summary>Listens once for the whole run; start-up calls it before anything can earn a point.</summary>
    public static void Listen() =>
        s_listening ??= Messenger.Subscribe<ContestPointsMessage>(message =>
            Grant(message.Contest, message.Source, message.Points)
        );

    /// <summary>Grants the points to the contest of that kind, if it runs and the player may take part.</summary>
    public static void Grant(EventLimitedTimeType contest, ResourceEarnSourceType source, long points)
    {
        if (FeatureUnlockChecker.CanReceivePointEventLimited(contest))
            DataManager.Local.AddResource(
                ResourceType.EventLimitedTimePoint,
                source,
                EventLimitedTimeUnlockDefinition.ClockOf(contest).GetResourceId(),
                points
            );
    }
}
