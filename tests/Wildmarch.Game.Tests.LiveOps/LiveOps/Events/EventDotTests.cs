/*
 * Runs a table of cases, one for each way a red dot can be turned on and off, against the live
 * game. A case names the dot, the calendar that opens its event, and two actions, Raise and Lower,
 * which write the shared player state or make the claims that change it. The tests pick a case by
 * index, open its event with Open, run the actions and ask RedDots.IsLit. Further tests move the
 * clock into a season's locked hour, watch a standing icon, and try closed events, exchange offers
 * and task points.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps.Events;

/// <summary>Each event's red dots, off, raised by what they point at, and off again once it has been done.</summary>
public sealed class EventDotTests : BootedGame
{
    /// <summary>
    /// Lower runs before Raise as well as after it, so it has to turn the dot off both from a
    /// freshly opened event and from the raised state.
    /// </summary>
    private sealed record Case(NotificationType Dot, string Calendar, Action Raise, Action Lower);

    private static PlayerEvent Records => Player.Event;

    private static void Quest(GroupQuestType group, bool done)
    {
        // The quest is picked before the loop below marks completed ones as claimed. When
        // lowering, that pick is the quest raised earlier: the loop marks it claimed too, and the
        // last line takes its completion back.
        var quest = Local.GetQuests(group)!.First(quest => !quest.HasClaimed && quest.CompletedCount == 0);
        // A quest completed by something else, such as opening the menu, would light the dot on
        // its own, so it is marked as claimed first.
        foreach (var other in Local.GetQuests(group)!.Where(other => other.HasCompleted))
            other.HasClaimed = true;
        (quest.Value, quest.HasCompleted) = done ? (quest.Required, true) : (0, false);
    }

    private static void WatchAll(EventPackShop shop)
    {
        var sale = new EventPackSale(shop);
        // Watched does the work and reports whether it counted; the empty loop ends when the
        // pack's limit refuses another video.
        foreach (var pack in shop.Packs().Where(pack => pack.IsAds))
            while (sale.Watched(pack)) { }
    }

    /// <summary>
    /// Sets the held amount and does not add to it, so an amount of 0 takes everything away.
    /// </summary>
    private static void Give(ResourceType type, long amount, int id = 0) => Local.SetResource(type, id, amount);

    private static Case Exchange(NotificationType dot, string calendar, EventExchangeShop shop, ResourceType price) =>
        Exchange(dot, calendar, () => price);

    /// <summary>
    /// The currency is asked for when the action runs. Some events can name it only from their
    /// running season, which is not open yet when the table is built.
    /// </summary>
    private static Case Exchange(NotificationType dot, string calendar, Func<ResourceType> price) =>
        new(dot, calendar, () => Give(price(), 1_000_000), () => Give(price(), 0));

    /// <summary>The event's quests, one done and unclaimed, then none.</summary>
    private static Case Quests(NotificationType dot, string calendar, GroupQuestType group) =>
        new(dot, calendar, () => Quest(group, true), () => Quest(group, false));

    /// <summary>The pass measured far past its last level, then every reward claimed.</summary>
    private static Case Pass(NotificationType dot, string calendar, PassTrack track, Action reach) =>
        new(dot, calendar, reach, () => track.ClaimAll());

    /// <summary>No video pack taken yet, then every one as often as its limit allows.</summary>
    private static Case FreePack(
        NotificationType dot,
        string calendar,
        EventPackShop shop,
        Func<MiniGameRecord> record
    ) => new(dot, calendar, () => record().PackPurchasedIds.Clear(), () => WatchAll(shop));

    /// <summary>The whole draw price held, then one short of it.</summary>
    private static Case Draw(NotificationType dot, string calendar, Func<ResourceData> price) =>
        new(
            dot,
            calendar,
            () => Give(price().ResourceType, price().ResourceNumber, price().ResourceId),
            () => Give(price().ResourceType, price().ResourceNumber - 1, price().ResourceId)
        );

    /// <summary>A limited-time event's task dot, on its own points, and its free-pack dot.</summary>
    private static IEnumerable<Case> LimitedTime(
        EventLimitedTimeType type,
        string calendar,
        NotificationType task,
        NotificationType pack
    )
    {
        // Looked up anew in each action, since the points are held under the resource id the
        // event's clock gives at that time.
        static EventLimitedTimeRemoteConfig Clock(EventLimitedTimeType type) =>
            EventLimitedTimeUnlockDefinition.ClockOf(type);
        yield return new(
            task,
            calendar,
            () => Give(ResourceType.EventLimitedTimePoint, 1_000_000, Clock(type).GetResourceId()),
            () => Give(ResourceType.EventLimitedTimePoint, 0, Clock(type).GetResourceId())
        );
        // Clearing the record makes the free packs available again, and claiming them until none
        // pays puts the dot out.
        yield return new(
            pack,
            calendar,
            () => Clock(type).Record.PackBought.Clear(),
            () =>
            {
                var packs = new LimitedTimePacks(type);
                // ClaimFree returns the rewards given. An empty array means the limit is reached,
                // and that is what ends the loop.
                foreach (var row in packs.Packs())
                    while (packs.ClaimFree(row).Length > 0) { }
            }
        );
    }

    /// <summary>
    /// These two names are keys for the switch in Open and are not passed to EnterSeason. The
    /// jackpot pass is apart from the event_jackpot season, which has cases of its own.
    /// </summary>
    private const string FESTIVAL = "festival_week";
    private const string JACK_POT_PASS = "battle_pass_jack_pot";

    /// <summary>The calendars of the seasons, and the two features that run on clocks of their own.</summary>
    private static void Open(HeadlessGame game, string calendar)
    {
        // The menu must be open before this runs. A calendar without a case of its own is taken as
        // a season's name.
        switch (calendar)
        {
            case FESTIVAL:
                // Max raises the highest chapter to the unlock without ever lowering a player who
                // is already past it.
                Player.Tracking.ChapterHighest = Math.Max(Player.Tracking.ChapterHighest, UnlockChapters.FestivalWeek);
                // The festival cases read the player's festival data, so it has to be set up
                // before their actions run.
                Local.SetupNewFestivalData(0);
                break;
            case JACK_POT_PASS:
                Player.Tracking.ChapterHighest = Math.Max(Player.Tracking.ChapterHighest, UnlockChapters.JackPot);
                break;
            default:
                game.EnterSeason(calendar);
                break;
        }
    }

    private static void ClaimFestivalQuests()
    {
        // The pattern also passes over an entry whose quest is null. On the first lowering nothing
        // may be completed yet, and the loop then does nothing.
        foreach (var (quest, _) in FestivalWeek.Quests(0).Where(pair => pair.Quest is { HasCompleted: true }))
            FestivalWeek.ClaimQuest(0, quest.UId);
    }

    private static void CompleteFestivalQuest()
    {
        // First throws if no quest is left unfinished, so this relies on a newly set up festival.
        var (quest, _) = FestivalWeek.Quests(0).First(pair => !pair.Quest.HasCompleted);
        // The count and the completed flag are written separately. Both are set so that the quest
        // looks as it does when finished in play.
        Local.SetQuestValue(GroupQuestType.FestivalWeekQuest, quest.UId, quest.Required);
        Local.SetQuestHasCompleted(GroupQuestType.FestivalWeekQuest, quest.UId);
    }

    /// <summary>
    /// Puts the same crop into each slot, either still growing or finished. With no slot left over,
    /// a dot that needs a free, growing or finished slot has one clear answer.
    /// </summary>
    private static void FillGarden(PlantHarvestSlotState state)
    {
        var crop = Config.GetPlantHarvestCropsConfigItems()[0].CropsId;
        for (var slot = 0; slot < Constant.MAX_SLOT_PLANT_HARVEST_EVENT; slot++)
        {
            // A slot is planted first even when it should end up completed, and even if it still
            // holds a finished crop: the acceleration case goes from a completed garden back to a
            // growing one.
            Local.Planting_PlantHarvest(slot, crop);
            if (state == PlantHarvestSlotState.Completed)
                Local.ForceCompleted_PlantHarvest(slot);
        }
    }

    private static void ClearGarden() => Local.UserPlantHarvestSlotData.Clear();

    /// <summary>
    /// The area is a position in the config's list and starts at 0, so area 1 is the second one.
    /// </summary>
    private static int[] FishOfArea(int area) =>
        [.. Config.GetFishingEventConfig().AreaConfigItems[area].FishPoolConfigItems.Select(fish => fish.FishId)];

    /// <summary>
    /// Built once, when the class is first used and before a test has opened its event. Records,
    /// config and season data must therefore be read inside the lambdas; a value read while
    /// building would belong to no running game. A dot may have several cases when different things
    /// can light it.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new(
            NotificationType.CanClaimBingoEventQuest,
            "event_bingo",
            () => Quest(GroupQuestType.BingoEventQuest, true),
            () => Quest(GroupQuestType.BingoEventQuest, false)
        ),
        new(
            NotificationType.CanClaimSlotMachineEventQuest,
            "event_slot_machine",
            () => Quest(GroupQuestType.SlotMachineEventQuest, true),
            () => Quest(GroupQuestType.SlotMachineEventQuest, false)
        ),
        new(
            NotificationType.CanClaimFishingEventQuest,
            "event_fishing",
            () => Quest(GroupQuestType.FishingEventQuest, true),
            () => Quest(GroupQuestType.FishingEventQuest, false)
        ),
        new(
            NotificationType.CanClaimBingoEventPass,
            "event_bingo",
            () => Records.PlayerEventBingo.CountDraw = 1000,
            () => PassTracks.Bingo.ClaimAll()
        ),
        new(
            NotificationType.CanClaimMiningAreaEventPass,
            "event_mining_area",
            () => Records.PlayerEventMiningArea.RowDepth = 1000,
            () => PassTracks.MiningArea.ClaimAll()
        ),
        new(
            NotificationType.CanClaimBingoEventPackage,
            "event_bingo",
            () => Records.PlayerEventBingo.PackPurchasedIds.Clear(),
            () => WatchAll(EventPackShops.Bingo)
        ),
        new(
            NotificationType.CanClaimFreeAdventureEventPack,
            "event_adventure",
            () => Records.PlayerEventAdventure.PackPurchasedIds.Clear(),
            () => WatchAll(EventPackShops.Adventure)
        ),
        new(
            NotificationType.CanClaimSlotMachineEventCheckPoint,
            "event_slot_machine",
            () =>
            {
                // Claims are wiped before the draws are set, so the check-point claimed by an
                // earlier lowering waits again.
                Records.PlayerEventSlotMachine.CheckPointClaimed.Clear();
                Records.PlayerEventSlotMachine.CountDraw = 20;
            },
            () => Local.ClaimCheckPointReward_SlotMachine(0)
        ),
        new(
            NotificationType.CanClaimDiceEventCheckPoint,
            "event_dice",
            () =>
            {
                Records.PlayerEventDice.CheckPointClaimed.Clear();
                // One finished lap reaches the first check-point, which is claimed by its lap
                // count 1, whereas the slot machine and adventure cases pass 0.
                Records.PlayerEventDice.CountFinish = 1;
            },
            () => Local.ClaimCheckPointReward_Dice(1)
        ),
        new(
            NotificationType.CanDrawBingoEvent,
            "event_bingo",
            () => Give(ResourceType.BingoEvent, 1),
            () => Give(ResourceType.BingoEvent, 0)
        ),
        new(
            NotificationType.CanDrawSlotMachineEvent,
            "event_slot_machine",
            () => Give(ResourceType.SlotMachineEventLuckyCoin, 1),
            () => Give(ResourceType.SlotMachineEventLuckyCoin, 0)
        ),
        Exchange(
            NotificationType.CanExchangeSpecialBingo,
            "event_bingo",
            EventExchangeShops.Bingo,
            ResourceType.BingoSpecialCard
        ),
        Exchange(
            NotificationType.CanExchangeSilverFishingEvent,
            "event_fishing",
            EventExchangeShops.Fishing,
            ResourceType.FishingEventSilverCoin
        ),
        Exchange(
            NotificationType.CanExchangeSlotMachine,
            "event_slot_machine",
            EventExchangeShops.SlotMachine,
            ResourceType.Rovoduziv
        ),
        new(
            NotificationType.CanPlantingPlantHarvest,
            "event_plant_harvest",
            () => Give(ResourceType.PlantHarvestSeedPremium, 1),
            () =>
            {
                // Either kind of seed can be planted, so both have to go, although raising gives
                // the premium kind alone.
                Give(ResourceType.PlantHarvestSeedNormal, 0);
                Give(ResourceType.PlantHarvestSeedPremium, 0);
            }
        ),
        new(
            NotificationType.CanPlayDeforest,
            "event_bingo",
            () => Give(ResourceType.Axe, 1),
            () =>
            {
                // Any of the three tools is enough to play, so each one is emptied.
                Give(ResourceType.Axe, 0);
                Give(ResourceType.Torch, 0);
                Give(ResourceType.Bomb, 0);
                // A video that could still be watched for axes counts as something to do, so the
                // videos are used up as well. That can leave axes in hand, which is why they are
                // emptied a second time.
                while (DeforestAxeVideos.Watched()) { }
                Give(ResourceType.Axe, 0);
            }
        ),
        new(
            NotificationType.CanClaimPetEggTask,
            "event_limited_pet_egg",
            () => Give(ResourceType.EventLimitedTimePoint, 1_000_000),
            () => Give(ResourceType.EventLimitedTimePoint, 0)
        ),
        new(
            NotificationType.CanClaimPetEggFreePack,
            "event_limited_pet_egg",
            () => Records.PlayerEventPetEgg.PackBought.Clear(),
            () =>
            {
                var packs = new LimitedTimePacks(EventLimitedTimeType.PetEgg);
                // Each free pack is claimed until it pays nothing more; a single claim would leave
                // the dot on for a pack with a higher limit.
                foreach (var pack in packs.Packs())
                    while (packs.ClaimFree(pack).Length > 0) { }
            }
        ),
        new(
            NotificationType.CanClaimJackPotReward,
            "event_jackpot",
            () =>
            {
                // Level -1 lies below the first level, so nothing counts as claimed and the points
                // given next make rewards wait. Lowering leaves the points and moves the claimed
                // level to the top, so the dot has to weigh one against the other.
                Records.PlayerEventJackPot.LevelClaimed = -1;
                Give(ResourceType.EventJackPotPoint, 1_000_000);
            },
            () => Records.PlayerEventJackPot.LevelClaimed = Config.GetEventJackPotConfig().LevelMax
        ),
        new(
            NotificationType.CanClaimEventTreasureRanking,
            "event_treasure_ranking",
            () =>
            {
                Records.PlayerEventRankingTreasure.LevelClaimed = -1;
                // Ranking points are held under the id of the current season; the same amount
                // under another id would not count for this dot.
                Give(
                    ResourceType.TreasureRankingPoint,
                    1_000_000,
                    EventManager.Instance.EventRankingTreasureRemoteConfig.GetCurrentResourceId()
                );
            },
            () =>
                Records.PlayerEventRankingTreasure.LevelClaimed = Config
                    .GetEventRankingTreasurePointConfig()
                    .DataRewards[^1]
                    .Level
        ),
        new(
            NotificationType.CanSpinJackPotEvent,
            "event_jackpot",
            () => Give(ResourceType.EventJackPotResource, PointEventDots.JACKPOT_SPIN_COST),
            () => Give(ResourceType.EventJackPotResource, PointEventDots.JACKPOT_SPIN_COST - 1)
        ),
        Quests(NotificationType.CanClaimDiceEventQuest, "event_dice", GroupQuestType.DiceEventQuest),
        Quests(NotificationType.CanClaimPlantHarvestQuest, "event_plant_harvest", GroupQuestType.PlantHarvestQuest),
        Quests(NotificationType.CanClaimMiningAreaEventQuest, "event_mining_area", GroupQuestType.MiningAreaEventQuest),
        new(NotificationType.CanClaimFestivalWeekQuest, FESTIVAL, CompleteFestivalQuest, ClaimFestivalQuests),
        Pass(
            NotificationType.CanClaimDiceEventPass,
            "event_dice",
            PassTracks.Dice,
            () => (Records.PlayerEventDice.CountDraw, Records.PlayerEventDice.PointDraw) = (1_000_000, 1_000_000)
        ),
        Pass(
            NotificationType.CanClaimPlantHarvestPass,
            "event_plant_harvest",
            PassTracks.PlantHarvest,
            () => Give(ResourceType.PlantHarvestEvent, 1_000_000)
        ),
        Pass(
            NotificationType.CanClaimFishingEventPass,
            "event_fishing",
            PassTracks.Fishing,
            () => Records.PlayerEventFishing.TotalFishingWeight = 1_000_000_000
        ),
        new(
            NotificationType.CanClaimBattlePassJackPotReward,
            JACK_POT_PASS,
            () =>
                Give(ResourceType.BattlePassJackPotPoint, 1_000_000, BattlePassJackPotUtil.Instance.GetCurrentDataId()),
            () => PassTracks.JackPot.ClaimAll()
        ),
        FreePack(
            NotificationType.CanClaimDiceEventPackage,
            "event_dice",
            EventPackShops.Dice,
            () => Records.PlayerEventDice
        ),
        FreePack(
            NotificationType.CanClaimFreeSlotMachineEventPack,
            "event_slot_machine",
            EventPackShops.SlotMachine,
            () => Records.PlayerEventSlotMachine
        ),
        FreePack(
            NotificationType.CanClaimPlantHarvestPackage,
            "event_plant_harvest",
            EventPackShops.PlantHarvest,
            () => Records.PlayerEventPlantHarvest
        ),
        FreePack(
            NotificationType.CanClaimFishingEventPackage,
            "event_fishing",
            EventPackShops.Fishing,
            () => Records.PlayerEventFishing
        ),
        FreePack(
            NotificationType.CanClaimMiningAreaEventPackage,
            "event_mining_area",
            EventPackShops.MiningArea,
            () => Records.PlayerEventMiningArea
        ),
        new(
            NotificationType.CanClaimFreeFestivalWeekPack,
            FESTIVAL,
            () => Local.UserFestivalData!.PackPurchasedIds.Clear(),
            () =>
            {
                // Packs that are not paid for by a video are left alone: they cost something and
                // must not keep this dot lit.
                foreach (var pack in FestivalWeek.Packs(0).Where(pack => pack.IsAds))
                    while (FestivalWeek.ClaimFree(pack).Length > 0) { }
            }
        ),
        new(
            NotificationType.CanClaimBingoEventCheckPoint,
            "event_bingo",
            () =>
            {
                // Exactly the required number of draws, so this also checks that reaching the
                // limit is enough and that it need not be passed.
                Records.PlayerEventBingo.CountDraw = Local.IsClaimProgress[0].RequiredDraw;
                // Lowering marks each step as claimed, so the first one has to be opened again or
                // the draws alone would light nothing.
                Local.IsClaimProgress[0].IsClaim = false;
            },
            () => Local.IsClaimProgress.ForEach(step => step.IsClaim = true)
        ),
        new(
            NotificationType.CanClaimAdventureEventCheckPoint,
            "event_adventure",
            () =>
            {
                Records.PlayerEventAdventure.CheckPointClaimed.Clear();
                // The limit comes from the config, so the case still holds when the table's first
                // check-point changes.
                Records.PlayerEventAdventure.CountDraw = Config
                    .GetAdventureEventConfig()
                    .CheckPointRewardsData[0]
                    .RequiredDrawNumber;
            },
            () => Local.ClaimCheckPointReward_Adventure(0)
        ),
        Draw(
            NotificationType.CanDrawDiceEvent,
            "event_dice",
            () => Config.GetDiceEventConfig().CommonConfig.RequiredDrawData
        ),
        new(
            NotificationType.CanDrawAdventureEvent,
            "event_adventure",
            () => Give(EventManager.Instance.EventAdventureRemoteConfig.GetCurrentAdventureResourceType(), 1),
            () => Give(EventManager.Instance.EventAdventureRemoteConfig.GetCurrentAdventureResourceType(), 0)
        ),
        Exchange(
            NotificationType.CanExchangeNormalBingo,
            "event_bingo",
            EventExchangeShops.Bingo,
            ResourceType.BingoNormalCard
        ),
        Exchange(
            NotificationType.CanExchangeGoldPlantHarvest,
            "event_plant_harvest",
            EventExchangeShops.PlantHarvest,
            ResourceType.PlantHarvestGoldTicket
        ),
        Exchange(
            NotificationType.CanExchangeSilverPlantHarvest,
            "event_plant_harvest",
            EventExchangeShops.PlantHarvest,
            ResourceType.PlantHarvestSilverTicket
        ),
        Exchange(
            NotificationType.CanExchangeGoldFishingEvent,
            "event_fishing",
            EventExchangeShops.Fishing,
            ResourceType.FishingEventGoldCoin
        ),
        Exchange(
            NotificationType.CanExchangeGoldMiningAreaEvent,
            "event_mining_area",
            EventExchangeShops.MiningArea,
            ResourceType.MiningGemGold
        ),
        Exchange(
            NotificationType.CanExchangeSilverMiningAreaEvent,
            "event_mining_area",
            EventExchangeShops.MiningArea,
            ResourceType.MiningGemSilver
        ),
        Exchange(
            NotificationType.CanExchangeDicePremiumCard,
            "event_dice",
            () => new EventExchange(EventExchangeShops.Dice).Offers()[0].RequiredResource.ResourceType
        ),
        Exchange(
            NotificationType.CanExchangeAdventure,
            "event_adventure",
            () => EventManager.Instance.EventAdventureRemoteConfig.GetCurrentFlowerResourceType()
        ),
        new(
            NotificationType.CanPlantingPlantHarvest,
            "event_plant_harvest",
            () =>
            {
                // Lowering fills the garden, so a free slot has to be made before a seed can light
                // the dot. The earlier case for this dot lowers it by taking the seeds away, and
                // this one by leaving no room.
                ClearGarden();
                Give(ResourceType.PlantHarvestSeedNormal, 1);
            },
            () => FillGarden(PlantHarvestSlotState.Planting)
        ),
        new(
            NotificationType.CanAccelerationPlantHarvest,
            "event_plant_harvest",
            () =>
            {
                // A booster needs a growing crop to work on. Lowering completes each slot and
                // leaves the booster count alone, so the dot must go out for lack of crops.
                FillGarden(PlantHarvestSlotState.Planting);
                Give(ResourceType.PlantHarvestBooster, 1);
            },
            () => FillGarden(PlantHarvestSlotState.Completed)
        ),
        new(
            NotificationType.CanHarvestPlantHarvest,
            "event_plant_harvest",
            () => FillGarden(PlantHarvestSlotState.Completed),
            () =>
            {
                // On the first lowering the slots have not been planted by this case, so
                // harvesting has to put up with a slot that holds nothing.
                for (var slot = 0; slot < Constant.MAX_SLOT_PLANT_HARVEST_EVENT; slot++)
                    Local.Harvest_PlantHarvest(slot);
            }
        ),
        new(
            NotificationType.CanSellPlantHarvest,
            "event_plant_harvest",
            () => Give(ResourceType.PlantHarvestCrops, 1, Config.GetPlantHarvestCropsConfigItems()[^1].CropsId),
            () =>
            {
                // Raising gives one of the last crop in the config, but a crop of any id can be
                // sold, so each id is set to 0.
                foreach (var crop in Config.GetPlantHarvestCropsConfigItems())
                    Give(ResourceType.PlantHarvestCrops, 0, crop.CropsId);
            }
        ),
        new(
            NotificationType.CanClaimFishingEventCodex,
            "event_fishing",
            () => Records.PlayerEventFishing.FishingCodex = [.. FishOfArea(1)],
            () =>
            {
                // Goes through the areas by position and claims those that are ready. Raising
                // fills in the fish of area 1 alone, and the check before the claim skips the
                // areas still incomplete.
                for (var area = 0; area < Config.GetFishingEventConfig().AreaConfigItems.Length; area++)
                    if (Local.FishingEvent_CanClaimCodexArea(area))
                        Local.FishingEvent_OnClaimCodexArea(area);
            }
        ),
        .. LimitedTime(
            EventLimitedTimeType.PetBuild,
            "event_limited_pet_build",
            NotificationType.CanClaimPetBuildTask,
            NotificationType.CanClaimPetBuildFreePack
        ),
        .. LimitedTime(
            EventLimitedTimeType.CollectibleChest,
            "event_limited_collectible_chest",
            NotificationType.CanClaimCollectibleTask,
            NotificationType.CanClaimCollectibleFreePack
        ),
        .. LimitedTime(
            EventLimitedTimeType.GlowGrowth,
            "event_limited_glow_growth",
            NotificationType.CanClaimGlowGrowthTask,
            NotificationType.CanClaimGlowGrowthFreePack
        ),
    ];

    /// <summary>
    /// The theory gets an index and not the case itself, because a case holds delegates, which a
    /// test runner cannot write out as test data.
    /// </summary>
    public static TheoryData<int> Indexes => [.. Enumerable.Range(0, Cases.Length)];

    [Theory]
    [MemberData(nameof(Indexes))]
    public void A_dot_rises_when_there_is_something_to_do_and_falls_once_it_is_done(int index)
    {
        var (dot, calendar, raise, lower) = Cases[index];
        Game.OpenMenu();
        Open(Game, calendar);

        // Lowering first shows that the dot can be off in this event. Without it, a dot lit for
        // some other reason would pass the raised check unnoticed.
        lower();
        Assert.False(RedDots.IsLit(dot), $"{dot} before");
        raise();
        Assert.True(RedDots.IsLit(dot), $"{dot} raised");
        lower();
        Assert.False(RedDots.IsLit(dot), $"{dot} lowered");
    }

    // The season's last hour of these events refuses the play, the quests, the pass and the packs; the exchange, the
    // check-points and the codex stay open.
    private static readonly (string Calendar, Func<AbstractEventLoopTimeConfig> Season)[] LockingSeasons =
    [
        ("event_bingo", () => EventManager.Instance.EventBingoRemoteConfig),
        ("event_plant_harvest", () => EventManager.Instance.EventPlantHarvestRemoteConfig),
        ("event_fishing", () => EventManager.Instance.EventFishingRemoteConfig),
    ];

    /// <summary>
    /// A dot from one of these seasons that is missing here is expected to stay lit in the locked
    /// hour. A new case for something the hour refuses therefore needs its dot added here too.
    /// </summary>
    private static readonly NotificationType[] RefusedWhenLocked =
    [
        NotificationType.CanDrawBingoEvent,
        NotificationType.CanClaimBingoEventQuest,
        NotificationType.CanClaimBingoEventPass,
        NotificationType.CanClaimBingoEventPackage,
        NotificationType.CanClaimPlantHarvestQuest,
        NotificationType.CanClaimPlantHarvestPass,
        NotificationType.CanClaimPlantHarvestPackage,
        NotificationType.CanPlantingPlantHarvest,
        NotificationType.CanAccelerationPlantHarvest,
        NotificationType.CanHarvestPlantHarvest,
        NotificationType.CanSellPlantHarvest,
        NotificationType.CanClaimFishingEventQuest,
        NotificationType.CanClaimFishingEventPass,
        NotificationType.CanClaimFishingEventPackage,
    ];

    /// <summary>
    /// Cases are chosen by the calendar they open, not by their dot. CanPlayDeforest is thus among
    /// them, as it runs under event_bingo, and it is expected to stay lit.
    /// </summary>
    public static TheoryData<int> LockingIndexes =>
        [
            .. Enumerable
                .Range(0, Cases.Length)
                .Where(index => LockingSeasons.Any(season => season.Calendar == Cases[index].Calendar)),
        ];

    [Theory]
    [MemberData(nameof(LockingIndexes))]
    public void In_the_seasons_locked_hour_only_what_stays_open_keeps_its_dot(int index)
    {
        var (dot, raise, season) = OpenInLockingSeason(index);
        raise();
        // Without this check, a dot that never came on would pass as correctly refused below.
        Assert.True(RedDots.IsLit(dot), $"{dot} raised");

        // This Pass takes seconds and moves the clock; it is not the case builder of the same
        // name. Sixty seconds beyond the time left lands inside the locked hour.
        Pass(season.RemainLockedTimeInSecond() + 60);
        Assert.True(season.IsInLockedTime());
        // Nothing was claimed or spent since raising, so a change of the dot comes from the clock
        // alone.
        Assert.Equal(!RefusedWhenLocked.Contains(dot), RedDots.IsLit(dot));
    }

    /// <summary>
    /// A dot standing on the menu follows as the locked hour begins with nothing else changed: one for what the hour
    /// refuses stayed lit until something else made it look again.
    /// </summary>
    [Theory]
    [MemberData(nameof(LockingIndexes))]
    public void A_standing_dot_looks_again_as_the_locked_hour_begins(int index)
    {
        var (dot, raise, season) = OpenInLockingSeason(index);
        // The day's reset on the way would look again by itself.
        Pass(season.RemainLockedTimeInSecond() - 30);
        // The game runs on a little so that whatever the jump in time set off is over before the
        // icon is added, thirty seconds ahead of the lock.
        GameLoop.RunFor(3);
        var standing = Stage.Scene.Add(new CanvasLayer()).Add(new NotificationIcon(dot));
        raise();
        GameLoop.RunFor(3);
        // The icon has to be lit before the lock, or it could agree with a refused dot afterwards
        // without having looked again.
        Assert.True(standing.NotifyEnable, $"{dot} raised");

        // The time left is read again because the game has run on since the first jump; one second
        // more crosses into the locked hour.
        Pass(season.RemainLockedTimeInSecond() + 1);
        GameLoop.RunFor(3);
        Assert.True(season.IsInLockedTime());
        // The icon is held against a fresh answer from RedDots, which the test before this one
        // checks. The dot stands in both tuples so that a failure names it.
        Assert.Equal((dot, RedDots.IsLit(dot)), (dot, standing.NotifyEnable));
    }

    /// <summary>A case of a season with a locked last hour, its event open on the menu.</summary>
    private (NotificationType Dot, Action Raise, AbstractEventLoopTimeConfig Season) OpenInLockingSeason(int index)
    {
        var (dot, calendar, raise, _) = Cases[index];
        Game.OpenMenu();
        Open(Game, calendar);
        // The season is asked for after Open, so that it is the running one. First throws for a
        // calendar without a locked hour, so callers pass an index from LockingIndexes.
        return (dot, raise, LockingSeasons.First(season => season.Calendar == calendar).Season());
    }

    [Fact]
    public void A_closed_event_shows_no_dot_whatever_waits_in_it()
    {
        // No season is entered in this test. The amounts are like those that light these dots in
        // the table, which leaves the closed event as the reason they stay off.
        Give(ResourceType.BingoEvent, 10);
        Give(ResourceType.BingoSpecialCard, 1_000_000);
        Assert.False(RedDots.IsLit(NotificationType.CanDrawBingoEvent));
        Assert.False(RedDots.IsLit(NotificationType.CanExchangeSpecialBingo));
        Assert.False(RedDots.IsLit(NotificationType.CanClaimBingoEventPackage));
        // An exchange that opens with no check still waits for its event to light its dot.
        Give(EventManager.Instance.EventAdventureRemoteConfig.GetCurrentFlowerResourceType(), 1_000_000);
        Give(ResourceType.Rovoduziv, 1_000_000);
        Assert.False(RedDots.IsLit(NotificationType.CanExchangeAdventure));
        Assert.False(RedDots.IsLit(NotificationType.CanExchangeSlotMachine));
    }

    [Fact]
    public void An_exchange_dot_ignores_an_offer_sold_out_or_priced_in_another_currency()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_bingo");
        var rule = new EventExchange(EventExchangeShops.Bingo);
        Give(ResourceType.BingoNormalCard, 1_000_000);
        // The normal cards could pay for other offers of the same shop, but this dot looks at
        // offers priced in special cards, and none of those are held.
        Assert.False(RedDots.IsLit(NotificationType.CanExchangeSpecialBingo));

        Give(ResourceType.BingoSpecialCard, 1_000_000);
        // Each offer is taken until the exchange answers something other than Exchanged. The
        // million cards should outlast the limits; if they ran out first, the dot would be off for
        // want of cards and not for sold-out offers.
        foreach (var offer in rule.Offers(1))
            while (rule.Exchange(offer, out _) == ExchangeOutcome.Exchanged) { }
        Assert.False(RedDots.IsLit(NotificationType.CanExchangeSpecialBingo));
    }

    [Theory]
    [InlineData(2500, true)]
    [InlineData(2499, false)]
    public void A_limited_time_task_counts_the_points_of_the_round_under_way(long points, bool lit)
    {
        Game.OpenMenu();
        Game.EnterSeason("event_limited_pet_egg");
        var round = Config.GetEventLimitedTimeTypeOneConfig().GetRoundTaskData(EventLimitedTimeType.PetEgg)!;
        var record = Records.PlayerEventPetEgg;
        record.RoundClaimed = 2;
        // Tasks are recorded as claimed by the points they require. Skipping the first leaves it
        // as the one task of this round that can light the dot.
        record.IdsClaimed = [.. round.Rounds.Skip(1).Select(task => task.PointRequired)];
        var first = round.Rounds[0].PointRequired;
        // Two finished rounds use up 2 * PointPerRound, and the first task needs its own points on
        // top. Subtracting 2500 turns the parameter into a distance from that limit: 2500 gives 0
        // and is just enough, 2499 gives -1 and falls one point short.
        Give(ResourceType.EventLimitedTimePoint, points - 2500 + 2 * round.PointPerRound + first);

        Assert.Equal(lit, PointEventDots.TaskWaits(EventLimitedTimeType.PetEgg));
    }
}
