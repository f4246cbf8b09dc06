/*
 * Describes each live event's button as data: its window, its icon, what can notify on it, and the
 * delegates that give its gate, times, caption, counter and click. MenuButtons makes one button
 * for each entry of All, refreshes them in array order and reads StartTime to wait for the next
 * hidden event to begin; an entry without a StartTime is left out of that wait. The delegates read
 * the event configs when they are called, not when the array is built, so the same entry serves
 * one season after another. Clicks that open a window by its id go through the handlers at the
 * end, which ask SignInGate first.
 */
using Wildmarch.Screens.Challenges;
using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.LiveOps.FeatureUnlockChecker;

namespace Wildmarch.Screens.MainMenu;

/// <summary>The Battle tab's buttons for live events. Each counts down to the end of its season.</summary>
public static class MenuEvents
{
    /// <summary>In the order in which they are refreshed and shown.</summary>
    public static readonly MenuFeature[] All =
    [
        new(
            "pvp_arena",
            ModalId.PVP_ARENA_MODAL,
            () => ModeLook.Of(ChallengeType.PvpArena).LandmarkSprite,
            CanPlayPvpArena
        )
        {
            // The unlock check comes first, so while the arena is locked the config is not asked
            // whether its season runs. Both must hold, which is why StartTime is also given: an
            // unlocked arena can still be waiting for its season.
            Gate = () => IsPvpUnlocked() && Events.EventPvpArenaRemoteConfig.IsInTime(),
            EndTime = () => Events.EventPvpArenaRemoteConfig.EndTime(),
            StartTime = () => Events.EventPvpArenaRemoteConfig.StartTime(),
            OnClick = _ => ModeEntry.OpenPvpArena().Forget(),
        },
        new(
            "menu_treasure_ranking",
            ModalId.EVENT_TREASURE_RANKING_MODAL,
            () => SpriteAssetsLoader.GetResourceIcon(Events.EventRankingTreasureRemoteConfig.GetCurrentICon()),
            CanClaimEventTreasureRanking
        )
        {
            // A static check can be handed over as it stands, but the calls on Events below need
            // their lambdas: written as a bare method group,
            // Events.EventRankingTreasureRemoteConfig.EndTime would fetch the config object once,
            // while All is built, and keep it. Counter likewise asks for the resource id at each
            // call, so that the number follows the current season's points.
            Gate = IsEventTreasureRankingUnlocked,
            // The season's name, which titles its window.
            Caption = () => Events.EventRankingTreasureRemoteConfig.GetCurrentTitleKeyLocalize(),
            EndTime = () => Events.EventRankingTreasureRemoteConfig.EndTime(),
            StartTime = () => Events.EventRankingTreasureRemoteConfig.StartTime(),
            Counter = () =>
                Local.GetResource(
                    ResourceType.TreasureRankingPoint,
                    Events.EventRankingTreasureRemoteConfig.GetCurrentResourceId()
                ),
            OnClick = OpenSignedIn,
        },
        new(
            "menu_limited_time",
            ModalId.EVENT_LIMITED_TIME_COMMON_MODAL,
            "menu/limited_time",
            CanClaimPetEggFreePack,
            CanClaimPetEggTask,
            CanClaimPetBuildFreePack,
            CanClaimPetBuildTask,
            CanClaimCollectibleFreePack,
            CanClaimCollectibleTask,
            CanClaimGlowGrowthFreePack,
            CanClaimGlowGrowthTask
        )
        {
            Gate = IsEventLimitedTimeUnlocked,
            EndTime = EventLimitedTimeUnlockDefinition.NearestEndTime,
            OnClick = OnClickEventLimitedTime,
        },
        new("menu_jackpot", ModalId.EVENT_JACKPOT_MODAL, "menu/jackpot", CanClaimJackPotReward, CanSpinJackPotEvent)
        {
            Gate = IsJackPotEventUnlocked,
            EndTime = () => Events.EventJackPotRemoteConfig.EndTime(),
            StartTime = () => Events.EventJackPotRemoteConfig.StartTime(),
            Counter = () => Local.GetResource(ResourceType.EventJackPotResource),
            OnClick = OpenSignedIn,
        },
        new(
            "menu_slot_machine",
            ModalId.SlotMachineEventModal,
            "menu/slot_machine",
            CanClaimSlotMachineEventQuest,
            CanClaimSlotMachineEventCheckPoint,
            CanDrawSlotMachineEvent,
            CanClaimFreeSlotMachineEventPack
        )
        {
            Gate = IsEventSlotMachineUnlocked,
            EndTime = () => Events.EventSlotMachineRemoteConfig.EndTime(),
            StartTime = () => Events.EventSlotMachineRemoteConfig.StartTime(),
            OnClick = OpenSignedIn,
        },
        new(
            "menu_dice",
            ModalId.DiceEventModal,
            "menu/dice",
            CanClaimDiceEventQuest,
            CanClaimDiceEventPass,
            CanClaimDiceEventCheckPoint,
            CanClaimDiceEventPackage,
            CanDrawDiceEvent
        )
        {
            Gate = IsDiceEventUnlocked,
            EndTime = () => Events.EventDiceRemoteConfig.EndTime(),
            StartTime = () => Events.EventDiceRemoteConfig.StartTime(),
            OnClick = OpenSignedIn,
        },
        new(
            "menu_mining",
            ModalId.MiningAreaEventModal,
            "menu/mining",
            CanClaimMiningAreaEventQuest,
            CanClaimMiningAreaEventPass,
            CanClaimMiningAreaEventPackage
        )
        {
            Gate = IsMiningAreaEventActive,
            EndTime = () => Events.EventMiningAreaRemoteConfig.EndTime(),
            StartTime = () => Events.EventMiningAreaRemoteConfig.StartTime(),
            OnClick = OpenSignedIn,
        },
        new(
            "menu_adventure",
            ModalId.AdventureEventModal,
            () => ResourceLook.IconOf(new(Events.EventAdventureRemoteConfig.GetCurrentFlowerResourceType(), 0, 1)),
            CanClaimAdventureEventCheckPoint,
            CanDrawAdventureEvent,
            CanClaimFreeAdventureEventPack
        )
        {
            // The caption below is put together from the config's data id at each call: an id of 3
            // gives event_adventure_title_3. A season with a new id therefore needs a text under
            // the matching key.
            Gate = IsEventAdventureUnlocked,
            Caption = () => $"event_adventure_title_{Events.EventAdventureRemoteConfig.GetDataId()}",
            EndTime = () => Events.EventAdventureRemoteConfig.EndTime(),
            StartTime = () => Events.EventAdventureRemoteConfig.StartTime(),
            OnClick = OpenSignedIn,
        },
        new(
            "menu_bingo",
            ModalId.BingoEventModal,
            "menu/bingo",
            CanClaimBingoEventQuest,
            CanClaimBingoEventPass,
            CanClaimBingoEventCheckPoint,
            CanClaimBingoEventPackage,
            CanDrawBingoEvent
        )
        {
            Gate = IsBingoEventUnlocked,
            EndTime = () => Events.EventBingoRemoteConfig.EndTime(),
            StartTime = () => Events.EventBingoRemoteConfig.StartTime(),
            OnClick = OpenSignedIn,
        },
        new("menu_hero_pass", ModalId.HERO_PASS_MODAL, HeroPassIcon, CanClaimHeroPass)
        {
            Prepare = FeatureUpkeep.RenewHeroPass,
            Gate = IsHeroPassTimeUnlocked,
            EndTime = () => HeroPassUtil.Instance.EndTime(),
            StartTime = () => HeroPassUtil.Instance.StartTime(),
        },
        new(
            "menu_plant_harvest",
            ModalId.PlantHarvestEventModal,
            "menu/plant_harvest",
            CanPlantingPlantHarvest,
            CanHarvestPlantHarvest,
            CanClaimPlantHarvestQuest,
            CanClaimPlantHarvestPass,
            CanClaimPlantHarvestPackage
        )
        {
            Gate = () => IsPlantHarvestEventActive() && TimeManager.HasServerTime,
            Resume = FeatureUpkeep.ResumePlantHarvest,
            EndTime = () => Events.EventPlantHarvestRemoteConfig.EndTime(),
            StartTime = () => Events.EventPlantHarvestRemoteConfig.StartTime(),
            OnClick = OpenOrShowSettings,
        },
        new(
            "menu_fishing",
            ModalId.FishingEventModal,
            "menu/fishing",
            CanClaimFishingEventQuest,
            CanClaimFishingEventPass,
            CanClaimFishingEventPackage,
            CanClaimFishingEventCodex
        )
        {
            Gate = () => IsFishingEventActive() && TimeManager.HasServerTime,
            Resume = () => FeatureUpkeep.DealQuestsIfNone(GroupQuestType.FishingEventQuest),
            EndTime = () => Events.EventFishingRemoteConfig.EndTime(),
            StartTime = () => Events.EventFishingRemoteConfig.StartTime(),
            OnClick = OpenOrShowSettings,
        },
    ];

    /// <summary>
    /// A property, so that each counter reads the manager that is current at that moment; a static
    /// field would hold on to the one present when the class was first used.
    /// </summary>
    private static LocalDataManager Local => DataManager.Local;
    /// <summary>
    /// Used only inside lambdas in All. A direct call there would run in the type's initialiser,
    /// where an exception makes every later use of the class fail as well.
    /// </summary>
    private static EventManager Events => EventManager.Instance;

    /// <summary>
    /// Finds the hero of the current pass by its data id and asks for that hero's icon by the id as
    /// text, so a HeroId of 12 becomes "12". When no config row matches, the ?. skips the ToString
    /// too, and GetPlayerIcon receives null.
    /// </summary>
    private static Sprite HeroPassIcon() =>
        SpriteAssetsLoader.GetPlayerIcon(
            DataManager
                .Config.GetHeroPassConfig()
                .GetConfigByDataId(HeroPassUtil.Instance.GetDataId())
                ?.HeroId.ToString()
        );

    /// <summary>
    /// Takes the window from the button's own feature, so one handler serves many entries, and a
    /// new event needs only its window id to use it.
    /// </summary>
    private static void OpenSignedIn(MenuFeatureButton button)
    {
        // On false the click ends here: no window opens, and this method shows no message of its
        // own.
        if (SignInGate.Passes())
            ScreenNavigator.Open(button.Feature.Window);
    }

    /// <summary>
    /// Serves the plant harvest and fishing entries, whose gates also require the server's time.
    /// </summary>
    private static void OpenOrShowSettings(MenuFeatureButton button)
    {
        // The flag alters only how the gate is asked; as in OpenSignedIn, the window opens only
        // when it answers true.
        if (SignInGate.Passes(bySettings: true))
            ScreenNavigator.Open(button.Feature.Window);
    }

    /// <summary>
    /// Checks the event again at the tap, as it may have ended since the button was last refreshed:
    /// shown at 11:59 for an event that ends at 12:00 and tapped at 12:01, the button hides and the
    /// toast says that the event has ended.
    /// </summary>
    private static void OnClickEventLimitedTime(MenuFeatureButton button)
    {
        // Asked before the event's state, so a refused sign-in leaves the button as it was, with
        // no toast from here.
        if (!SignInGate.Passes())
            return;
        // The same check as the entry's Gate, so the two must change together. MenuButtons listens
        // to the button's VisibilityChanged and lays out both menus again when it hides.
        button.Active = IsEventLimitedTimeUnlocked();
        if (button.Active)
            ScreenNavigator.Open(button.Feature.Window);
        else
            ToastManager.ShowKey("event_ended");
    }
}
