/*
 * Gives four events one shared implementation: each factory method fills a Vocabulary with what
 * sets its event apart, and the other members read from it. The vocabulary's name also forms the
 * remote key handed to the base clock. The season comes from that clock and the player's progress
 * from Record, and IsInTimeAndResetted joins the two.
 */
namespace Wildmarch.LiveOps;

/// <summary>The clock and the vocabulary of one of the four limited-time events.</summary>
public sealed class EventLimitedTimeRemoteConfig : AbstractEventLoopTimeConfig
{
    /// <summary>
    /// Set once in the constructor, so an instance stays with its event for life.
    /// </summary>
    private readonly Vocabulary _event;

    /// <summary>
    /// The name pet_egg gives the remote key event_limited_pet_egg. Renaming an event here
    /// therefore also changes which calendar is read.
    /// </summary>
    private EventLimitedTimeRemoteConfig(Vocabulary vocabulary)
        : base($"event_limited_{vocabulary.Name}") => _event = vocabulary;

    /// <summary>The player's record of this event.</summary>
    public PlayerEventLimitedTime Record => _event.RecordIn(PlayerService.Instance.Player.Event);

    /// <summary>
    /// Each call builds a new clock that has yet to read its calendar, so callers should share the
    /// instance EventManager holds.
    /// </summary>
    public static EventLimitedTimeRemoteConfig PetEgg() =>
        new(
            new(
                "pet_egg",
                PointId: 0,
                ResourceEarnSourceType.EventLimitedTimePetEgg,
                GameActionType.OpenEgg,
                "draw_pet",
                NotificationType.CanClaimPetEggTask,
                NotificationType.CanClaimPetEggFreePack,
                events => events.PlayerEventPetEgg
            )
        );

    public static EventLimitedTimeRemoteConfig PetBuild() =>
        new(
            new(
                "pet_build",
                PointId: 1,
                ResourceEarnSourceType.EventLimitedTimePetBuild,
                GameActionType.PetBuild,
                "pet_build_title",
                NotificationType.CanClaimPetBuildTask,
                NotificationType.CanClaimPetBuildFreePack,
                events => events.PlayerEventPetBuild
            )
        );

    public static EventLimitedTimeRemoteConfig CollectibleChest() =>
        new(
            new(
                "collectible_chest",
                PointId: 2,
                ResourceEarnSourceType.EventLimitedTimeCollectibleChest,
                GameActionType.OpenChest,
                "open_chest",
                NotificationType.CanClaimCollectibleTask,
                NotificationType.CanClaimCollectibleFreePack,
                events => events.PlayerEventCollectibleChest
            )
        );

    /// <summary>
    /// Point ids tell the events' balances apart under one resource type, so each must differ from
    /// the others; they need not be consecutive.
    /// </summary>
    public static EventLimitedTimeRemoteConfig GlowGrowth() =>
        new(
            new(
                "glow_growth",
                PointId: 99,
                ResourceEarnSourceType.EventLimitedTimeGlowGrowth,
                GameActionType.GlowUpgrade,
                "glow",
                NotificationType.CanClaimGlowGrowthTask,
                NotificationType.CanClaimGlowGrowthFreePack,
                events => events.PlayerEventGlowGrowth
            )
        );

    /// <summary>
    /// This key and the texts below are built from the name, so a new event needs entries under the
    /// same patterns, such as banner_pet_egg and title_pet_egg.
    /// </summary>
    public string GetCurrentBanner() => $"banner_{_event.Name}";

    public string GetCurrentTitleKeyLocalize() => $"title_{_event.Name}";

    public string GetTitleMailReward() => $"title_mail_{_event.Name}";

    /// <summary>The key of a text that takes the player's rank.</summary>
    public string GetDescriptionMailReward() => $"desc_mail_{_event.Name}_fm";

    public string GetCurrentDetailsEventDescKeyLocalize() => $"{_event.Name}_details_event";

    /// <summary>The id under which <see cref="ResourceType.EventLimitedTimePoint"/> holds this event's points.</summary>
    public int GetResourceId() => _event.PointId;

    public ResourceEarnSourceType GetResourceSource() => _event.Source;

    /// <summary>The action that earns the event's points, to whose screen the go-to button leads.</summary>
    public GameActionType GetGoToAction() => _event.EarnedBy;

    /// <summary>
    /// Uses the same action that earns the points, so the button and the earning rule cannot drift
    /// apart.
    /// </summary>
    public void GoToFeature() => AcquisitionRoutes.GoToAcquisition(GetGoToAction());

    public string GetGoToKeyLocalize() => _event.GoToKey;

    public NotificationType GetNotificationTask() => _event.TaskDot;

    public NotificationType GetNotificationPack() => _event.PackDot;

    /// <summary>Whether the season runs and the player's record already belongs to it.</summary>
    public bool IsInTimeAndResetted() => IsInTime() && !IsReset(Record.LastSeason);

    /// <summary>
    /// RecordIn is a selector and not a record, so Record looks in the current player's data at
    /// each access, and a clock can be built before any player is loaded.
    /// </summary>
    private sealed record Vocabulary(
        string Name,
        int PointId,
        ResourceEarnSourceType Source,
        GameActionType EarnedBy,
        string GoToKey,
        NotificationType TaskDot,
        NotificationType PackDot,
        Func<PlayerEvent, PlayerEventLimitedTime> RecordIn
    );
}
