/*
 * Answers whether each live event is open to the player. Most questions go through IsEventOpen,
 * which needs a player who is not banned, enough completed chapters, a clock that is in time and a
 * player record that the clock does not report as reset. The limited-time events share one chapter
 * rule and take their clocks from EventLimitedTimeUnlockDefinition instead.
 */
namespace Wildmarch.LiveOps;

public static partial class FeatureUnlockChecker
{
    private static EventManager Events => EventManager.Instance;

    /// <summary>A store's reviewers are shown three of the events whatever their progress.</summary>
    private static bool IsUnderReview => FirebaseManager.Instance.IsVersionReview();

    /// <summary>
    /// Rests on completed chapters alone: no clock is read, and a ban does not close it, since
    /// MayJoinEvents is not asked.
    /// </summary>
    public static bool IsDeforestEventActive() => Completed(UnlockChapters.Events);

    public static bool IsEventTreasureRankingUnlocked() =>
        IsEventOpen(
            UnlockChapters.TreasureRanking,
            Events.EventRankingTreasureRemoteConfig,
            Player.Event.PlayerEventRankingTreasure
        );

    public static bool IsJackPotEventUnlocked() =>
        IsEventOpen(UnlockChapters.JackPot, Events.EventJackPotRemoteConfig, Player.Event.PlayerEventJackPot);

    public static bool IsEventAdventureUnlocked() =>
        IsEventOpen(UnlockChapters.Adventure, Events.EventAdventureRemoteConfig, Player.Event.PlayerEventAdventure);

    public static bool IsDiceEventUnlocked() =>
        IsEventOpen(UnlockChapters.Events, Events.EventDiceRemoteConfig, Player.Event.PlayerEventDice);

    public static bool IsBingoEventUnlocked() =>
        IsEventOpen(UnlockChapters.Events, Events.EventBingoRemoteConfig, Player.Event.PlayerEventBingo);

    public static bool IsEventSlotMachineUnlocked() =>
        IsEventOpen(UnlockChapters.Events, Events.EventSlotMachineRemoteConfig, Player.Event.PlayerEventSlotMachine);

    /// <summary>
    /// The four "Active" questions from here on repeat their "Unlocked" twins, so a changed rule
    /// reaches both.
    /// </summary>
    public static bool IsEventAdventureActive() => IsEventAdventureUnlocked();

    public static bool IsDiceEventActive() => IsDiceEventUnlocked();

    public static bool IsBingoEventActive() => IsBingoEventUnlocked();

    public static bool IsEventSlotMachineActive() => IsEventSlotMachineUnlocked();

    /// <summary>
    /// The review check stands first and skips the ban, the chapters and the clock. A reviewer with
    /// no completed chapter gets true, where another player needs ten chapters and a running
    /// season.
    /// </summary>
    public static bool IsMiningAreaEventActive() =>
        IsUnderReview
        || IsEventOpen(UnlockChapters.Events, Events.EventMiningAreaRemoteConfig, Player.Event.PlayerEventMiningArea);

    public static bool IsFishingEventActive() =>
        IsUnderReview
        || IsEventOpen(UnlockChapters.Events, Events.EventFishingRemoteConfig, Player.Event.PlayerEventFishing);

    public static bool IsPlantHarvestEventActive() =>
        IsUnderReview
        || IsEventOpen(
            UnlockChapters.PlantHarvest,
            Events.EventPlantHarvestRemoteConfig,
            Player.Event.PlayerEventPlantHarvest
        );

    /// <summary>
    /// True as soon as one of the events is open, so it does not tell which.
    /// CanReceivePointEventLimited therefore checks its own type as well.
    /// </summary>
    public static bool IsEventLimitedTimeUnlocked() =>
        MayJoinEvents(EventLimitedTimeUnlockDefinition.CHAPTER) && EventLimitedTimeUnlockDefinition.AnyEventOpened();

    /// <summary>Points of a limited-time event go to a leaderboard, so they need a signed-in player.</summary>
    public static bool CanReceivePointEventLimited(EventLimitedTimeType type) =>
        EventLimitedTimeUnlockDefinition.IsOpened(type) && IsEventLimitedTimeUnlocked() && Local.IsLogon;

    /// <summary>
    /// Shared by the looping and the limited-time events, so a ban closes both kinds whatever the
    /// progress.
    /// </summary>
    private static bool MayJoinEvents(int chapters) => !Player.IsBaned && Completed(chapters);

    /// <summary>An event stays closed until the player's record has been moved on to its running season.</summary>
    private static bool IsEventOpen(int chapters, AbstractEventLoopTimeConfig clock, EventRecord record) =>
        MayJoinEvents(chapters) && clock.IsInTime() && !clock.IsReset(record.LastSeason);
}
