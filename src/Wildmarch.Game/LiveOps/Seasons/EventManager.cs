/*
 * Creates one season clock for each live event together with the manager and keeps it, so callers
 * share the calendar that clock has read. Events whose looks never change by season use
 * EventRemoteConfig with a remote key and two text keys; the others have a class of their own. The
 * ranking servers in this class are built over these same clocks.
 */
using static Wildmarch.Online.FirebaseRemoteConfigKey;

namespace Wildmarch.LiveOps;

/// <summary>Where the game finds the live events: a season clock for each, and a server for each ranked one.</summary>
public sealed partial class EventManager : PersistentMonoSingleton<EventManager>
{
    /// <summary>
    /// Creating a clock this early is possible because SeasonClock reads its calendar only in
    /// Cache, once the remote configuration has been fetched.
    /// </summary>
    public EventRankingTreasurePointRemoteConfig EventRankingTreasureRemoteConfig { get; } = new();
    /// <summary>
    /// The four limited-time events share one type, so only the factory method decides which event
    /// a property stands for.
    /// </summary>
    public EventLimitedTimeRemoteConfig EventLimitedPetEggRemoteConfig { get; } = EventLimitedTimeRemoteConfig.PetEgg();
    public EventLimitedTimeRemoteConfig EventLimitedPetBuildRemoteConfig { get; } =
        EventLimitedTimeRemoteConfig.PetBuild();
    public EventLimitedTimeRemoteConfig EventLimitedCollectibleChestRemoteConfig { get; } =
        EventLimitedTimeRemoteConfig.CollectibleChest();
    public EventLimitedTimeRemoteConfig EventLimitedGlowGrowthRemoteConfig { get; } =
        EventLimitedTimeRemoteConfig.GlowGrowth();
    public EventPvpArenaRemoteConfig EventPvpArenaRemoteConfig { get; } = new();
    public EventSlotMachineRemoteConfig EventSlotMachineRemoteConfig { get; } = new();
    public EventAdventureRemoteConfig EventAdventureRemoteConfig { get; } = new();

    /// <summary>
    /// The arguments are remote key, title key and description key. All are strings, so the
    /// compiler will not notice a swapped pair.
    /// </summary>
    public EventRemoteConfig EventJackPotRemoteConfig { get; } =
        new(EVENT_JACKPOT_CONFIG_PRODUCTION, "title_jack_pot_event", "jack_pot_event_description");

    /// <summary>A season's data id is the id of the chest's drop table.</summary>
    public EventRemoteConfig EventSecretChestRemoteConfig { get; } =
        new(CHEST_SECRET_CONFIG_PRODUCTION, "title_secret_chest", "secret_chest_description");

    public EventRemoteConfig EventDiceRemoteConfig { get; } =
        new(EVENT_DICE_CONFIG_PRODUCTION, "dice_event_title", "dice_event_description");

    /// <summary>
    /// The constants come from FirebaseRemoteConfigKey through the static using above.
    /// </summary>
    public EventRemoteConfig EventMiningAreaRemoteConfig { get; } =
        new(EVENT_MINING_AREA_CONFIG_PRODUCTION, "mining_area_event_title", "mining_area_event_description");

    public EventRemoteConfig EventPlantHarvestRemoteConfig { get; } =
        new(EVENT_PLANT_HARVEST_CONFIG_PRODUCTION, "plant_harvest_event_title", "plant_harvest_event_description");

    public EventRemoteConfig EventBingoRemoteConfig { get; } =
        new(EVENT_BINGO_CONFIG_PRODUCTION, "bingo_event_title", "bingo_event_description");

    public EventRemoteConfig EventFishingRemoteConfig { get; } =
        new(EVENT_FISHING_CONFIG_PRODUCTION, "fishing_area_event_title", "fishing_area_event_description");
}
