using Earn = Wildmarch.Definitions.ResourceEarnSourceType;

namespace Wildmarch.LiveOps;

/// <summary>
/// One played event's quests: their group, how a claim is tagged, and how the window behaves. A board that
/// <see cref="ShowsEveryQuest"/> lists all quests at once; the others list one unclaimed quest of each kind, the next
/// of its chain once it is claimed. <see cref="EndToast"/> is shown when the season ends and closes the window, or
/// null with <see cref="ClosesAtEnd"/> for a quiet close. <see cref="Counters"/> are balances the window shows, the
/// currency its quests pay first. A board that <see cref="RefreshesOnReturn"/> redraws its list when a window opened
/// above it closes, so that progress made there shows; one that <see cref="RebuildsOnNewDay"/> rebuilds it at each daily and weekly reset.
/// </summary>
public sealed record EventQuestBoard(
    string Name,
    string TitleKey,
    GroupQuestType Group,
    DataUpdatedType Changed,
    Earn EarnSource,
    Func<bool> IsOpen,
    Func<AbstractEventLoopTimeConfig> Season,
    bool ShowsEveryQuest,
    bool ClosesAtEnd,
    string? EndToast,
    bool ClosesOnGo,
    ResourceType[] Counters,
    bool RefreshesOnReturn = false,
    bool RebuildsOnNewDay = false
);

/// <summary>The quest lists of the six played events that have them, by the address of the window of each.</summary>
public static class EventQuestBoards
{
    private static EventManager Events => EventManager.Instance;

    public static readonly EventQuestBoard Bingo = new(
        "bingo",
        "bingo_quest_title",
        GroupQuestType.BingoEventQuest,
        DataUpdatedType.BingoEventQuest,
        Earn.BingoEventQuest,
        FeatureUnlockChecker.IsBingoEventActive,
        () => Events.EventBingoRemoteConfig,
        ShowsEveryQuest: false,
        ClosesAtEnd: true,
        EndToast: "event_ended",
        ClosesOnGo: false,
        [ResourceType.BingoEvent, ResourceType.BingoNormalCard, ResourceType.BingoSpecialCard],
        RefreshesOnReturn: true
    );

    /// <summary>The quest tab of the dice event's sheet.</summary>
    public static readonly EventQuestBoard Dice = new(
        "dice",
        "dice_quest_title",
        GroupQuestType.DiceEventQuest,
        DataUpdatedType.DiceEventQuest,
        Earn.DiceEventQuest,
        FeatureUnlockChecker.IsDiceEventActive,
        () => Events.EventDiceRemoteConfig,
        ShowsEveryQuest: false,
        ClosesAtEnd: false,
        EndToast: null,
        ClosesOnGo: false,
        []
    );

    public static readonly EventQuestBoard SlotMachine = new(
        "slot_machine",
        "slot_machine_quest_title",
        GroupQuestType.SlotMachineEventQuest,
        DataUpdatedType.SlotMachineEventQuest,
        Earn.SLotMachineEventQuest,
        FeatureUnlockChecker.IsEventSlotMachineActive,
        () => Events.EventSlotMachineRemoteConfig,
        ShowsEveryQuest: true,
        ClosesAtEnd: true,
        EndToast: null,
        ClosesOnGo: true,
        [ResourceType.SlotMachineEventLuckyCoin],
        RebuildsOnNewDay: true
    );

    public static readonly EventQuestBoard PlantHarvest = new(
        "plant_harvest",
        "plant_harvest_quest_title",
        GroupQuestType.PlantHarvestQuest,
        DataUpdatedType.PlantHarvestEventQuest,
        Earn.PlantHarvestEventQuest,
        FeatureUnlockChecker.IsPlantHarvestEventActive,
        () => Events.EventPlantHarvestRemoteConfig,
        ShowsEveryQuest: false,
        ClosesAtEnd: true,
        EndToast: "event_ended",
        ClosesOnGo: false,
        [ResourceType.PlantHarvestSeedNormal, ResourceType.PlantHarvestSeedPremium],
        RefreshesOnReturn: true
    );

    public static readonly EventQuestBoard Fishing = new(
        "fishing",
        "fishing_quest_title",
        GroupQuestType.FishingEventQuest,
        DataUpdatedType.FishingEventQuest,
        Earn.FishingEventQuest,
        FeatureUnlockChecker.IsFishingEventActive,
        () => Events.EventFishingRemoteConfig,
        ShowsEveryQuest: false,
        ClosesAtEnd: false,
        EndToast: null,
        ClosesOnGo: false,
        [ResourceType.FishingEventBait]
    );

    /// <summary>The mining quests show the mine's own pickaxes and gems, where the cards of another event would mean nothing.</summary>
    public static readonly EventQuestBoard MiningArea = new(
        "mining_area",
        "mining_area_quest_title",
        GroupQuestType.MiningAreaEventQuest,
        DataUpdatedType.MiningAreaEventQuest,
        Earn.MiningAreaEventQuest,
        FeatureUnlockChecker.IsMiningAreaEventActive,
        () => Events.EventMiningAreaRemoteConfig,
        ShowsEveryQuest: false,
        ClosesAtEnd: true,
        EndToast: "event_ended",
        ClosesOnGo: false,
        [ResourceType.MiningPickaxe, ResourceType.MiningGemGold, ResourceType.MiningGemSilver]
    );

    public static readonly IReadOnlyDictionary<string, EventQuestBoard> ByWindow = new Dictionary<
        string,
        EventQuestBoard
    >
    {
        [ModalId.BingoEventQuestModal] = Bingo,
        [ModalId.SlotMachineEventQuestModal] = SlotMachine,
        [ModalId.PlantHarvestEventQuestModal] = PlantHarvest,
        [ModalId.FishingEventQuestModal] = Fishing,
        [ModalId.MiningAreaEventQuestModal] = MiningArea,
    };

    public static readonly IReadOnlyList<EventQuestBoard> All =
    [
        Bingo,
        Dice,
        SlotMachine,
        PlantHarvest,
        Fishing,
        MiningArea,
    ];
}
