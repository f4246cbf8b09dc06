using Earn = Wildmarch.Definitions.ResourceEarnSourceType;
using Spend = Wildmarch.Definitions.ResourceSpendSourceType;

namespace Wildmarch.LiveOps;

/// <summary>A tab of an exchange shop: the offers priced in one of its currencies.</summary>
public sealed record ExchangeTab(string Key, params ResourceType[] Prices);

/// <summary>
/// What a press on a used-up offer does: the shop says so in <see cref="SoldOutToast"/>, or, without one, takes the
/// button off the offer and marks it claimed.
/// </summary>
public sealed record ExchangeLimitStyle(string? SoldOutToast)
{
    /// <summary>A press on a used-up offer says it is sold out.</summary>
    public static readonly ExchangeLimitStyle Counted = new("limited");

    /// <summary>A press on a used-up offer says the limit is reached.</summary>
    public static readonly ExchangeLimitStyle Remaining = new("purchase_limit_reached");

    /// <summary>The used-up offer is marked claimed in place of its button.</summary>
    public static readonly ExchangeLimitStyle Claimed = new((string?)null);
}

/// <summary>How a shop marks an offer that holds a chest: not at all, by the colour of its name, or with a badge too.</summary>
public enum BestOfferMark
{
    None,
    Colour,
    Badge,
}

/// <summary>
/// One exchange shop: its offers, the ledger that counts them (none for a shop without limits), how it is tagged, its
/// tabs, and how its offers are named and marked. <see cref="PriceType"/> overrides the offers' own currency where the season
/// chooses it. <see cref="DescriptionKey"/> names an offer by its id; without it an offer is named after its reward.
/// <see cref="ClosesAtOnce"/>: its close button takes the window away without the closing animation.
/// <see cref="IsOpen"/> is whether its event runs: the gate of its red dot and, unless <see cref="OpensUnchecked"/>,
/// the check at opening (a shop without one opens whenever its event's window asks). <see cref="Season"/> is the
/// clock that its countdown shows (a shop without one shows none and stays open past the season's end until the
/// player closes it, the season's own offers still on it).
/// </summary>
public sealed record EventExchangeShop(
    string Name,
    string TitleKey,
    Func<IEnumerable<EventShopExchangeConfigItem>> Offers,
    Func<EventLedger>? Ledger,
    Func<bool>? IsOpen,
    Func<AbstractEventLoopTimeConfig>? Season,
    Spend SpendSource,
    Earn EarnSource,
    DataUpdatedType Changed,
    ExchangeTab[] Tabs,
    string? DescriptionKey = null,
    Func<ResourceType>? PriceType = null,
    string? EndToast = null,
    bool ClosesAtEnd = false,
    ExchangeLimitStyle? LimitStyle = null,
    bool ShowsFirstReward = false,
    BestOfferMark BestMark = BestOfferMark.None,
    bool ClosesAtOnce = false,
    bool OpensUnchecked = false
)
{
    public ExchangeLimitStyle Limits => LimitStyle ?? ExchangeLimitStyle.Counted;

    /// <summary>False when the shop must close as it opens, its event not running.</summary>
    public bool MayOpen => OpensUnchecked || IsOpen?.Invoke() != false;
}

/// <summary>The exchange shops of the played events and the limited-time events' growth shop, by window address.</summary>
public static class EventExchangeShops
{
    private static ConfigDataManager Config => DataManager.Config;
    private static LocalDataManager Local => DataManager.Local;
    private static EventManager Events => EventManager.Instance;

    public static readonly EventExchangeShop Adventure = new(
        "adventure",
        "adventure_exchange_title",
        () => Config.AdventureEvent_GetShopExchangeData().ShopExchangeConfigItems,
        () => Local.Adventure,
        FeatureUnlockChecker.IsEventAdventureActive,
        null,
        Spend.AdventureEventShopExchange,
        Earn.AdventureEventExchange,
        DataUpdatedType.PlayerEventAdventure,
        [],
        PriceType: () => Events.EventAdventureRemoteConfig.GetCurrentFlowerResourceType(),
        ClosesAtOnce: true,
        OpensUnchecked: true
    );

    public static readonly EventExchangeShop Bingo = new(
        "bingo",
        "bingo_exchange_title",
        () => Config.GetBingoEventConfig().ShopExchangeData,
        () => Local.Bingo,
        FeatureUnlockChecker.IsBingoEventActive,
        () => Events.EventBingoRemoteConfig,
        Spend.BingoEventShopExchange,
        Earn.BingoEventExchange,
        DataUpdatedType.PlayerEventBingo,
        [
            new("bingo_tab_normal", ResourceType.BingoNormalCard),
            new("bingo_tab_special", ResourceType.BingoSpecialCard),
        ],
        EndToast: "event_ended",
        ClosesAtEnd: true
    );

    public static readonly EventExchangeShop Dice = new(
        "dice",
        "dice_exchange_title",
        () => Config.GetDiceEventConfig().ShopExchangeData,
        () => Local.Dice,
        FeatureUnlockChecker.IsDiceEventActive,
        () => Events.EventDiceRemoteConfig,
        Spend.DiceEventShopExchange,
        Earn.DiceEventExchange,
        DataUpdatedType.PlayerEventDice,
        [],
        DescriptionKey: "event_dice_shop_exchange_item_desc_{0}",
        ClosesAtEnd: true,
        LimitStyle: ExchangeLimitStyle.Claimed,
        BestMark: BestOfferMark.Badge
    );

    public static readonly EventExchangeShop SlotMachine = new(
        "slot_machine",
        "slot_machine_exchange_title",
        () => Config.GetSlotMachineEventConfig().ShopExchangeData,
        () => Local.SlotMachine,
        FeatureUnlockChecker.IsEventSlotMachineActive,
        null,
        Spend.SlotMachineEventShopExchange,
        Earn.SlotMachineEventExchange,
        DataUpdatedType.PlayerEventSlotMachine,
        [],
        ClosesAtOnce: true,
        OpensUnchecked: true
    );

    public static readonly EventExchangeShop PlantHarvest = new(
        "plant_harvest",
        "plant_harvest_exchange_title",
        () => Config.GetPlantHarvestEventConfig().ShopExchangeConfigItems,
        () => Local.PlantHarvest,
        FeatureUnlockChecker.IsPlantHarvestEventActive,
        null,
        Spend.PlantHarvestEventShopExchange,
        Earn.PlantHarvestEventExchange,
        DataUpdatedType.PlayerEventPlantHarvest,
        [
            new("plant_harvest_tab_gold", ResourceType.PlantHarvestGoldTicket),
            new("plant_harvest_tab_silver", ResourceType.PlantHarvestSilverTicket),
        ],
        DescriptionKey: "event_plant_harvest_shop_exchange_item_desc_{0}",
        LimitStyle: ExchangeLimitStyle.Remaining,
        ShowsFirstReward: true
    );

    public static readonly EventExchangeShop Fishing = new(
        "fishing",
        "fishing_exchange_title",
        () => Config.GetFishingEventConfig().ShopExchangeConfigItems,
        () => Local.Fishing,
        FeatureUnlockChecker.IsFishingEventActive,
        () => Events.EventFishingRemoteConfig,
        Spend.FishingEventShopExchange,
        Earn.FishingEventExchange,
        DataUpdatedType.PlayerEventFishing,
        [
            new("exchange_tab_gold", ResourceType.FishingEventGoldCoin),
            new("exchange_tab_silver", ResourceType.FishingEventBrokenLine, ResourceType.FishingEventSilverCoin),
        ],
        DescriptionKey: "event_fishing_shop_exchange_item_desc_{0}",
        LimitStyle: ExchangeLimitStyle.Claimed,
        ShowsFirstReward: true
    );

    public static readonly EventExchangeShop MiningArea = new(
        "mining_area",
        "mining_area_exchange_title",
        () => Config.GetMiningAreaEventConfig().ShopExchangeData,
        () => Local.MiningArea,
        FeatureUnlockChecker.IsMiningAreaEventActive,
        () => Events.EventMiningAreaRemoteConfig,
        Spend.MiningAreaEventShopExchange,
        Earn.MiningAreaEventExchange,
        DataUpdatedType.PlayerEventMiningArea,
        [
            new("exchange_tab_gold", ResourceType.MiningGemGold),
            new("exchange_tab_silver", ResourceType.MiningGemSilver),
        ],
        DescriptionKey: "event_mining_area_shop_exchange_item_desc_{0}",
        LimitStyle: ExchangeLimitStyle.Claimed,
        ShowsFirstReward: true,
        BestMark: BestOfferMark.Colour
    );

    /// <summary>The limited-time events' growth shop: fixed goods, bought as often as the player can pay.</summary>
    public static readonly EventExchangeShop Growth = new(
        "growth",
        "growth_shop_title",
        () => Config.GetEventLimitedTimeTypeOneConfig().AllGrowthShopConfigItemsData,
        null,
        null,
        null,
        Spend.GrowthShop,
        Earn.GrowthShop,
        DataUpdatedType.PlayerEventLimitedTime,
        []
    );

    public static readonly IReadOnlyDictionary<string, EventExchangeShop> ByWindow = new Dictionary<
        string,
        EventExchangeShop
    >
    {
        [ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT] = Adventure,
        [ModalId.BingoEventShopExchangeModal] = Bingo,
        [ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL] = Dice,
        [ModalId.SHOP_EXCHANGE_SLOT_MACHINE_EVENT] = SlotMachine,
        [ModalId.PlantHarvestEventShopExchangeModal] = PlantHarvest,
        [ModalId.FishingEventShopExchangeModal] = Fishing,
        [ModalId.MiningAreaEventShopExchangeModal] = MiningArea,
        [ModalId.GROWTH_SHOP] = Growth,
    };
}
