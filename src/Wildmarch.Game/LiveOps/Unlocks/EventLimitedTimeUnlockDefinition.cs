namespace Wildmarch.LiveOps;

/// <summary>Which of the four limited-time events are running, whatever the player's progress.</summary>
public static class EventLimitedTimeUnlockDefinition
{
    public const int CHAPTER = UnlockChapters.Events;

    private static readonly EventLimitedTimeType[] Types = Enum.GetValues<EventLimitedTimeType>();

    public static EventLimitedTimeRemoteConfig ClockOf(EventLimitedTimeType type) =>
        type switch
        {
            EventLimitedTimeType.PetEgg => EventManager.Instance.EventLimitedPetEggRemoteConfig,
            EventLimitedTimeType.PetBuild => EventManager.Instance.EventLimitedPetBuildRemoteConfig,
            EventLimitedTimeType.CollectibleChest => EventManager.Instance.EventLimitedCollectibleChestRemoteConfig,
            EventLimitedTimeType.GlowGrowth => EventManager.Instance.EventLimitedGlowGrowthRemoteConfig,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public static bool IsOpened(EventLimitedTimeType type) => ClockOf(type).IsInTimeAndResetted();

    public static bool AnyEventOpened() => Array.Exists(Types, IsOpened);

    /// <summary>When the first of the open events ends; the present when none is open.</summary>
    public static DateTime NearestEndTime() =>
        Types.Where(IsOpened).Select(type => ClockOf(type).EndTime()).DefaultIfEmpty(TimeManager.Time).Min();
}
