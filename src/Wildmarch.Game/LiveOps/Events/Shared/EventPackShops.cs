/*
 * Builds one record per event from delegates and tags, so that a single sale routine can serve
 * every shop listed here. EventPackSale calls Packs to list what is for sale and Ledger to read
 * and raise purchase counts, then passes the tags on with the video, the spend, the grant and the
 * update message. The delegates run at each call, so building a record reads no table, save or
 * season. Two collections at the end gather the same instances, by window address and as a plain
 * list.
 */
using Earn = Wildmarch.Definitions.ResourceEarnSourceType;
using Spend = Wildmarch.Definitions.ResourceSpendSourceType;

namespace Wildmarch.LiveOps;

/// <summary>
/// One played event's pack shop: where its packs come from, the ledger that counts them, and how a video, a price and
/// a grant are tagged. <see cref="SoldOutLast"/> lists the sold-out packs after the rest; <see cref="ClosesAtEnd"/>
/// closes the window when the season ends, where the others stay open at zero and sell on. <see cref="BannerKey"/>
/// names the season on a banner where seasons differ.
/// </summary>
public sealed record EventPackShop(
    string Name,
    string TitleKey,
    Func<IEnumerable<EventPackIapData>> Packs,
    Func<EventLedger> Ledger,
    Func<bool> IsOpen,
    Func<AbstractEventLoopTimeConfig> Season,
    string VideoPlacement,
    EarnSource VideoSource,
    Spend SpendSource,
    Earn EarnSource,
    DataUpdatedType Changed,
    bool SoldOutLast,
    bool ClosesAtEnd,
    Func<string>? BannerKey = null
);

/// <summary>The pack shops of the seven played events, by the address of the window that shows each.</summary>
public static class EventPackShops
{
    /// <summary>
    /// A property, not a stored field: each delegate below that uses it asks DataManager again when
    /// it runs, so these records can be built before any config is read.
    /// </summary>
    private static ConfigDataManager Config => DataManager.Config;
    private static LocalDataManager Local => DataManager.Local;
    /// <summary>
    /// Used only inside the Season and BannerKey delegates, so initialising this class does not
    /// touch the event manager.
    /// </summary>
    private static EventManager Events => EventManager.Instance;

    /// <summary>
    /// The banner key follows the season's data id, with negative ids raised to 0: an id of 3 gives
    /// event_adventure_title_3, and -1 gives event_adventure_title_0. The key is passed by position
    /// after two named arguments, which compiles only while those names stay in their declared
    /// places.
    /// </summary>
    public static readonly EventPackShop Adventure = new(
        "adventure",
        "adventure_pack_title",
        () => Config.AdventureEvent_GetCommonConfig().ShopIapPacksData,
        () => Local.Adventure,
        FeatureUnlockChecker.IsEventAdventureActive,
        () => Events.EventAdventureRemoteConfig,
        "festival_week",
        EarnSource.FestivalWeek,
        Spend.AdventureEvent,
        Earn.AdventureEventPack,
        DataUpdatedType.AdventureEventPack,
        SoldOutLast: true,
        ClosesAtEnd: true,
        () => $"event_adventure_title_{Math.Max(0, Events.EventAdventureRemoteConfig.GetDataId())}"
    );

    /// <summary>
    /// Shares its video placement and video source with Adventure, so those two tags do not tell
    /// the shops apart; the spend, earn and update tags do. With SoldOutLast the sort is stable: if
    /// A of A, B, C is sold out, the list reads B, C, A.
    /// </summary>
    public static readonly EventPackShop SlotMachine = new(
        "slot_machine",
        "slot_machine_pack_title",
        () => Config.GetSlotMachineEventConfig().CommonConfig.ShopIapPacksData,
        () => Local.SlotMachine,
        FeatureUnlockChecker.IsEventSlotMachineActive,
        () => Events.EventSlotMachineRemoteConfig,
        "festival_week",
        EarnSource.FestivalWeek,
        Spend.SlotMachineEvent,
        Earn.SLotMachineEventPack,
        DataUpdatedType.SlotMachineEventPack,
        SoldOutLast: true,
        ClosesAtEnd: true
    );

    /// <summary>
    /// With SoldOutLast false a sold-out pack keeps its table place, so buying never reorders the
    /// list.
    /// </summary>
    public static readonly EventPackShop Bingo = new(
        "bingo",
        "bingo_pack_title",
        () => Config.GetBingoEventConfig().CommonConfig.ShopIapPacksData,
        () => Local.Bingo,
        FeatureUnlockChecker.IsBingoEventActive,
        () => Events.EventBingoRemoteConfig,
        "bingo_event_pack",
        EarnSource.BingoEvent,
        Spend.BingoEvent,
        Earn.BingoEventPack,
        DataUpdatedType.BingoEventPack,
        SoldOutLast: false,
        ClosesAtEnd: false
    );

    /// <summary>
    /// The packs come from CommonConfigItem, where the other shops' configs that nest them use
    /// CommonConfig.
    /// </summary>
    public static readonly EventPackShop PlantHarvest = new(
        "plant_harvest",
        "plant_harvest_pack_title",
        () => Config.GetPlantHarvestEventConfig().CommonConfigItem.ShopIapPacksData,
        () => Local.PlantHarvest,
        FeatureUnlockChecker.IsPlantHarvestEventActive,
        () => Events.EventPlantHarvestRemoteConfig,
        "plant_harvest_event_pack",
        EarnSource.PlantHarvest,
        Spend.PlantHarvestEvent,
        Earn.PlantHarvestIapEventPack,
        DataUpdatedType.PlantHarvestEventPack,
        SoldOutLast: false,
        ClosesAtEnd: false
    );

    /// <summary>The pack tab of the dice event's sheet.</summary>
    public static readonly EventPackShop Dice = new(
        "dice",
        "dice_pack_title",
        () => Config.GetDiceEventConfig().CommonConfig.ShopIapPacksData,
        () => Local.Dice,
        FeatureUnlockChecker.IsDiceEventActive,
        () => Events.EventDiceRemoteConfig,
        "dice_event_pack",
        EarnSource.DiceEvent,
        Spend.DiceEvent,
        Earn.DiceEventPack,
        DataUpdatedType.DiceEventPack,
        SoldOutLast: false,
        ClosesAtEnd: false
    );

    /// <summary>
    /// The ledger is looked up through Local on each count and each purchase, so both go to the
    /// record that Local holds at that moment.
    /// </summary>
    public static readonly EventPackShop Fishing = new(
        "fishing",
        "fishing_pack_title",
        () => Config.GetFishingEventConfig().CommonConfig.ShopIapPacksData,
        () => Local.Fishing,
        FeatureUnlockChecker.IsFishingEventActive,
        () => Events.EventFishingRemoteConfig,
        "fishing_event_pack",
        EarnSource.FishingEvent,
        Spend.FishingEvent,
        Earn.FishingEventPack,
        DataUpdatedType.FishingEventPack,
        SoldOutLast: false,
        ClosesAtEnd: false
    );

    /// <summary>
    /// The placement text is handed to the ad call unchanged, so its capitals are part of the
    /// value.
    /// </summary>
    public static readonly EventPackShop MiningArea = new(
        "mining_area",
        "mining_area_pack_title",
        () => Config.GetMiningAreaEventConfig().CommonConfig.ShopIapPacksData,
        () => Local.MiningArea,
        FeatureUnlockChecker.IsMiningAreaEventActive,
        () => Events.EventMiningAreaRemoteConfig,
        "MiningArea_event_pack",
        EarnSource.MiningAreaEvent,
        Spend.MiningAreaEvent,
        Earn.MiningAreaEventPack,
        DataUpdatedType.MiningAreaEventPack,
        SoldOutLast: false,
        ClosesAtEnd: false
    );

    /// <summary>The windows of their own; the dice shop is a tab of the dice event's sheet.</summary>
    public static readonly IReadOnlyDictionary<string, EventPackShop> ByWindow = new Dictionary<string, EventPackShop>
    {
        [ModalId.AdventureEventPackModal] = Adventure,
        [ModalId.SlotMachineEventPackModal] = SlotMachine,
        [ModalId.BingoEventShopIapModal] = Bingo,
        [ModalId.PlantHarvestEventShopIapModal] = PlantHarvest,
        [ModalId.FishingEventShopIapModal] = Fishing,
        [ModalId.MiningAreaEventShopIapModal] = MiningArea,
    };

    /// <summary>
    /// Holds Dice too, which ByWindow leaves out, so a pass over all seven shops must use this
    /// list. Static fields initialise in textual order: placed above the shops, it would capture
    /// nulls.
    /// </summary>
    public static readonly IReadOnlyList<EventPackShop> All =
    [
        Adventure,
        SlotMachine,
        Bingo,
        PlantHarvest,
        Dice,
        Fishing,
        MiningArea,
    ];
}
