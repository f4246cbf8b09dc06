namespace Wildmarch.LiveOps;

/// <summary>The four limited-time events in the order the hub lists them, with the window and leaderboard of each.</summary>
public static class LimitedTimeEvents
{
    public static readonly IReadOnlyList<EventLimitedTimeType> Order =
    [
        EventLimitedTimeType.PetEgg,
        EventLimitedTimeType.PetBuild,
        EventLimitedTimeType.CollectibleChest,
        EventLimitedTimeType.GlowGrowth,
    ];

    /// <summary>Those whose season runs and whose record has been moved on to it.</summary>
    public static List<EventLimitedTimeType> Running() => [.. Order.Where(EventLimitedTimeUnlockDefinition.IsOpened)];

    /// <summary>Glow growth has no leaderboard.</summary>
    public static EventLimitedTimeServer? ServerOf(EventLimitedTimeType type) =>
        type switch
        {
            EventLimitedTimeType.PetEgg => EventManager.Instance.PetEggServer,
            EventLimitedTimeType.PetBuild => EventManager.Instance.PetBuildServer,
            EventLimitedTimeType.CollectibleChest => EventManager.Instance.CollectibleChestServer,
            _ => null,
        };

    /// <summary>The events with a leaderboard have a window with its tabs; glow growth a window without.</summary>
    public static string DetailWindowOf(EventLimitedTimeType type) =>
        ServerOf(type) is null ? ModalId.EVENT_LIMITED_TIME_DETAIL_2_MODAL : ModalId.EVENT_LIMITED_TIME_DETAIL_MODAL;

    /// <summary>The rewards by rank range; none for glow growth.</summary>
    public static IReadOnlyList<TopReward> TopRewardsOf(EventLimitedTimeType type) =>
        DataManager.Config.GetEventLimitedTimeTypeOneConfig().GetTotalTopReward(type)?.TopRewards ?? [];
}
