/*
 * Groups the saved records of the live events under one player object. Each record starts as a
 * fresh instance, so callers need no null check before first use. The properties announce nothing
 * when they or their contents change; PublishChangeData announces the whole group at once, going
 * through the Published list.
 */
namespace Wildmarch.Players;

/// <summary>One record for each live event.</summary>
public sealed class PlayerEvent : PlayerBase
{
    /// <summary>
    /// The types do not match the records one to one: the four limited-time records share a single
    /// type, and the slot machine has a second one for its quests. A new record needs its type
    /// added here, or PublishChangeData will not announce it.
    /// </summary>
    private static readonly DataUpdatedType[] Published =
    [
        DataUpdatedType.PlayerEventTreasure,
        DataUpdatedType.PlayerEventLimitedTime,
        DataUpdatedType.PlayerEventJackpot,
        DataUpdatedType.PlayerPvpAren,
        DataUpdatedType.PlayerEventSlotMachine,
        DataUpdatedType.SlotMachineEventQuest,
        DataUpdatedType.PlayerEventDice,
        DataUpdatedType.PlayerEventMiningArea,
        DataUpdatedType.PlayerEventAdventure,
        DataUpdatedType.PlayerEventPlantHarvest,
        DataUpdatedType.PlayerEventBingo,
        DataUpdatedType.PlayerEventFishing,
    ];

    [Saved("0", "treasure_ranking")]
    public PlayerEventRankingTreasure PlayerEventRankingTreasure { get; set; } = new();

    [Saved("1", "pet_egg")]
    public PlayerEventLimitedTime PlayerEventPetEgg { get; set; } = new();

    [Saved("2", "pet_build")]
    public PlayerEventLimitedTime PlayerEventPetBuild { get; set; } = new();

    [Saved("3", "collectible_chest")]
    public PlayerEventLimitedTime PlayerEventCollectibleChest { get; set; } = new();

    [Saved("4", "jack_pot")]
    public PlayerEventJackPot PlayerEventJackPot { get; set; } = new();

    /// <summary>
    /// The arena record does not derive from EventRecord, so code written against that base cannot
    /// take it.
    /// </summary>
    [Saved("5", "pvp_arenaa")]
    public PlayerPvpArena PlayerPvpArena { get; set; } = new();

    [Saved("6", "slot_machine")]
    public PlayerEventSlotMachine PlayerEventSlotMachine { get; set; } = new();

    [Saved("7", "glow_growth")]
    public PlayerEventLimitedTime PlayerEventGlowGrowth { get; set; } = new();

    [Saved("8", "adventure")]
    public PlayerEventAdventure PlayerEventAdventure { get; set; } = new();

    [Saved("9", "dice")]
    public PlayerEventDice PlayerEventDice { get; set; } = new();

    [Saved("10", "mining_area")]
    public PlayerEventMiningArea PlayerEventMiningArea { get; set; } = new();

    [Saved("11", "plant_harvest")]
    public PlayerEventPlantHarvest PlayerEventPlantHarvest { get; set; } = new();

    [Saved("12", "bingo")]
    public PlayerEventBingo PlayerEventBingo { get; set; } = new();

    [Saved("13", "fishing")]
    public PlayerEventFishing PlayerEventFishing { get; set; } = new();

    /// <summary>
    /// Returns the live record, so changes made to it are changes to the saved state. A type
    /// without a record throws instead of falling back to another event's data.
    /// </summary>
    public PlayerEventLimitedTime GetLimitedTime(EventLimitedTimeType type) =>
        type switch
        {
            EventLimitedTimeType.PetEgg => PlayerEventPetEgg,
            EventLimitedTimeType.PetBuild => PlayerEventPetBuild,
            EventLimitedTimeType.CollectibleChest => PlayerEventCollectibleChest,
            EventLimitedTimeType.GlowGrowth => PlayerEventGlowGrowth,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    public override void PublishChangeData()
    {
        foreach (var type in Published)
            Changed(type);
    }
}
