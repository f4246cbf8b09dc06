/*
 * Registers the event dots with NotificationCheckerFactory, mostly through small helpers for
 * quests, passes, free packs and exchanges. A helper binds an event's board, track or shop to a
 * gate, its triggers and a check. Playable wraps a gate so that it also closes in the season's
 * locked time; dots whose action stays open then take the plain gate. Seasons are passed as
 * functions, so they are looked up when a gate is tested and not at registration. Garden adds the
 * four farm dots, which share one gate.
 */
using static Wildmarch.LiveOps.FeatureUnlockChecker;
using static Wildmarch.LiveOps.NotificationCheckerFactory;
using Data = Wildmarch.Definitions.DataUpdatedType;
using Dot = Wildmarch.Definitions.NotificationType;

namespace Wildmarch.LiveOps;

/// <summary>
/// The red dots of the played events: a quest, pass reward or check-point to claim, a free pack left, a draw paid
/// for, an offer that can be exchanged, a garden to tend, deforest tools, a codex area, and the next world.
/// </summary>
public static class EventDots
{
    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    [Registration]
    public static void Register()
    {
        Quests(Dot.CanClaimBingoEventQuest, Playable(IsBingoEventActive, Bingo), EventQuestBoards.Bingo);
        // The dice, slot machine and mining quests and passes take the plain gate, so their dots
        // do not go dark in a locked hour.
        Quests(Dot.CanClaimDiceEventQuest, IsDiceEventActive, EventQuestBoards.Dice);
        Quests(Dot.CanClaimSlotMachineEventQuest, IsEventSlotMachineActive, EventQuestBoards.SlotMachine);
        Quests(
            Dot.CanClaimPlantHarvestQuest,
            Playable(IsPlantHarvestEventActive, PlantHarvest),
            EventQuestBoards.PlantHarvest
        );
        Quests(Dot.CanClaimFishingEventQuest, Playable(IsFishingEventActive, Fishing), EventQuestBoards.Fishing);
        Quests(Dot.CanClaimMiningAreaEventQuest, IsMiningAreaEventActive, EventQuestBoards.MiningArea);
        // Completed and claimed are separate flags, and only the first without the second lights
        // the dot. A null entry does not match the pattern.
        Add(
            Dot.CanClaimNewWorldQuest,
            IsNewWorldUnlocked,
            [Data.NewWorldQuest, Data.RewardQuest],
            [],
            () => Local.UserNewWorldQuest.Exists(quest => quest is { HasCompleted: true, HasClaimed: false })
        );
        // Days count from 0 and earlier ones still matter: on CurrentDay 2 the range is 0, 1, 2. A
        // CurrentDay of -1 gives an empty range and a dark dot; anything lower would make Range
        // throw.
        Add(
            Dot.CanClaimFestivalWeekQuest,
            IsFestivalWeekActive,
            [Data.FestivalWeekQuest, Data.RewardQuest],
            [],
            () => Enumerable.Range(0, FestivalWeek.CurrentDay + 1).Any(FestivalWeek.HasQuestToClaim)
        );

        // A pass dot names two kinds of data, the pass itself and the event progress behind it,
        // since a change in either can make a reward claimable.
        Pass(
            Dot.CanClaimBingoEventPass,
            Playable(IsBingoEventActive, Bingo),
            PassTracks.Bingo,
            Data.BingoEventBattlePass,
            Data.PlayerEventBingo
        );
        Pass(
            Dot.CanClaimDiceEventPass,
            IsDiceEventActive,
            PassTracks.Dice,
            Data.DiceEventBattlePass,
            Data.PlayerEventDice
        );
        Pass(
            Dot.CanClaimPlantHarvestPass,
            Playable(IsPlantHarvestEventActive, PlantHarvest),
            PassTracks.PlantHarvest,
            Data.PlantHarvestEventBattlePass,
            Data.PlayerEventPlantHarvest
        );
        Pass(
            Dot.CanClaimFishingEventPass,
            Playable(IsFishingEventActive, Fishing),
            PassTracks.Fishing,
            Data.FishingEventBattlePass,
            Data.TotalFishingWeight
        );
        Pass(
            Dot.CanClaimMiningAreaEventPass,
            IsMiningAreaEventActive,
            PassTracks.MiningArea,
            Data.MiningAreaEventBattlePass,
            Data.PlayerEventMiningArea
        );

        // The gate comes from the shop, so these dots wait out the locked time of whatever season
        // their shop names, dice and slot machine included.
        FreePack(Dot.CanClaimBingoEventPackage, EventPackShops.Bingo);
        FreePack(Dot.CanClaimDiceEventPackage, EventPackShops.Dice);
        FreePack(Dot.CanClaimFreeSlotMachineEventPack, EventPackShops.SlotMachine);
        FreePack(Dot.CanClaimFreeAdventureEventPack, EventPackShops.Adventure);
        FreePack(Dot.CanClaimPlantHarvestPackage, EventPackShops.PlantHarvest);
        FreePack(Dot.CanClaimFishingEventPackage, EventPackShops.Fishing);
        FreePack(Dot.CanClaimMiningAreaEventPackage, EventPackShops.MiningArea);
        // Covers the same days as the quests, from 0 up to and including the current one, so a
        // free pack left on an earlier day still counts.
        Add(
            Dot.CanClaimFreeFestivalWeekPack,
            IsFestivalWeekActive,
            [Data.FestivalWeekPack],
            [],
            () => Enumerable.Range(0, FestivalWeek.CurrentDay + 1).Any(FestivalWeek.HasFreePack)
        );

        // The steps carry their own claimed flag, so no table index is needed here. The bound is
        // inclusive: a step that requires 10 draws waits from the 10th draw on.
        Add(
            Dot.CanClaimBingoEventCheckPoint,
            IsBingoEventActive,
            [Data.BingoEventCheckPoint],
            [],
            () => Local.IsClaimProgress.Exists(step => !step.IsClaim && Local.CountDrawBingo >= step.RequiredDraw)
        );
        // Claims are kept by row index, so CheckPointWaits gets the claimed test as a function
        // along with the table and the draw count.
        Add(
            Dot.CanClaimSlotMachineEventCheckPoint,
            IsEventSlotMachineActive,
            [Data.SlotMachineCheckPoint],
            [],
            () =>
                CheckPointWaits(
                    Config.GetSlotMachineEventConfig().CheckPointRewardsData,
                    Local.CountDraw,
                    Local.IsClaimedCheckPointReward_SlotMachine
                )
        );
        Add(
            Dot.CanClaimAdventureEventCheckPoint,
            IsEventAdventureActive,
            [Data.AdventureCheckPoint],
            [],
            () =>
                CheckPointWaits(
                    Config.GetAdventureEventConfig().CheckPointRewardsData,
                    Local.CountDrawAdventure,
                    Local.IsClaimedCheckPointReward_Adventure
                )
        );
        Add(Dot.CanClaimDiceEventCheckPoint, IsDiceEventActive, [Data.DiceEventCheckPoint], [], DiceBoard.HasClaimable);

        // Compares with the configured price of a draw, so a balance above zero is not enough when
        // a draw costs more than that.
        Add(
            Dot.CanDrawBingoEvent,
            Playable(IsBingoEventActive, Bingo),
            [Data.BingoEventPack],
            [ResourceType.BingoEvent],
            () => Local.EnoughResource(Config.GetBingoEventConfig().CommonConfig.RequiredDrawData)
        );
        Add(
            Dot.CanDrawDiceEvent,
            IsDiceEventActive,
            [Data.DiceEventPack],
            [ResourceType.DiceEvent],
            () => Local.EnoughResource(Config.GetDiceEventConfig().CommonConfig.RequiredDrawData)
        );
        // Unlike bingo and dice, no configured price is read: a single coin lights the dot.
        Add(
            Dot.CanDrawSlotMachineEvent,
            IsEventSlotMachineActive,
            [],
            [ResourceType.SlotMachineEventLuckyCoin],
            () => Local.GetResource(ResourceType.SlotMachineEventLuckyCoin) > 0
        );
        // Both coins are named as triggers because either may be the current one, but the check
        // counts only the coin of the adventure now running. That coin is asked for at each check,
        // so the dot follows a change of adventure.
        Add(
            Dot.CanDrawAdventureEvent,
            IsEventAdventureActive,
            [],
            [ResourceType.AdventureEventLuckyCoin, ResourceType.AdventureEventLuckyCoinSecond],
            () =>
                Local.GetResource(EventManager.Instance.EventAdventureRemoteConfig.GetCurrentAdventureResourceType())
                > 0
        );

        Exchange(Dot.CanExchangeNormalBingo, EventExchangeShops.Bingo, ResourceType.BingoNormalCard);
        Exchange(Dot.CanExchangeSpecialBingo, EventExchangeShops.Bingo, ResourceType.BingoSpecialCard);
        Exchange(Dot.CanExchangeGoldPlantHarvest, EventExchangeShops.PlantHarvest, ResourceType.PlantHarvestGoldTicket);
        Exchange(
            Dot.CanExchangeSilverPlantHarvest,
            EventExchangeShops.PlantHarvest,
            ResourceType.PlantHarvestSilverTicket
        );
        Exchange(Dot.CanExchangeGoldFishingEvent, EventExchangeShops.Fishing, ResourceType.FishingEventGoldCoin);
        // Two currencies share this dot: an offer priced in either one can light it.
        Exchange(
            Dot.CanExchangeSilverFishingEvent,
            EventExchangeShops.Fishing,
            ResourceType.FishingEventBrokenLine,
            ResourceType.FishingEventSilverCoin
        );
        Exchange(Dot.CanExchangeGoldMiningAreaEvent, EventExchangeShops.MiningArea, ResourceType.MiningGemGold);
        Exchange(Dot.CanExchangeSilverMiningAreaEvent, EventExchangeShops.MiningArea, ResourceType.MiningGemSilver);
        // With no currency given, an exchangeable offer at any price counts, and the shop's own
        // change is the only trigger named.
        Exchange(Dot.CanExchangeDicePremiumCard, EventExchangeShops.Dice);
        Exchange(Dot.CanExchangeSlotMachine, EventExchangeShops.SlotMachine);
        Exchange(Dot.CanExchangeAdventure, EventExchangeShops.Adventure);

        Garden();
        // One tool of any of the three kinds is enough, and with none left a video that can still
        // be watched keeps the dot lit.
        Add(
            Dot.CanPlayDeforest,
            IsDeforestEventActive,
            [Data.PlayDeforestByAds],
            [ResourceType.Axe, ResourceType.Torch, ResourceType.Bomb],
            () =>
                Local.GetResource(ResourceType.Axe) > 0
                || Local.GetResource(ResourceType.Torch) > 0
                || Local.GetResource(ResourceType.Bomb) > 0
                || Local.CanWatchAdsDeforest()
        );
        // Areas are numbered by their place in the config, from 0. An area counts when its reward
        // can be claimed and has not been; with no areas the dot stays dark.
        Add(
            Dot.CanClaimFishingEventCodex,
            IsFishingEventActive,
            [Data.PlayerEventFishing, Data.FishingCodex, Data.FishingCodexClaimed],
            [],
            () =>
                Enumerable
                    .Range(0, Config.GetFishingEventConfig().AreaConfigItems.Length)
                    .Any(area =>
                        !Local.FishingEvent_HasClaimCodexArea(area) && Local.FishingEvent_CanClaimCodexArea(area)
                    )
        );
        Add(Dot.CanGoToNewWorld, IsNewWorldUnlocked, [Data.NewWorldQuest], [], Local.CanGoToNewWorld);
    }

    /// <summary>
    /// RewardQuest is a trigger beside the board's own change, as for the new world and festival
    /// quests. One EventQuests is made at registration and serves the dot from then on.
    /// </summary>
    private static void Quests(Dot dot, Func<bool> gate, EventQuestBoard board) =>
        Add(dot, gate, [board.Changed, Data.RewardQuest], [], new EventQuests(board).HasClaimable);

    private static void Pass(Dot dot, Func<bool> gate, PassTrack track, params Data[] data) =>
        Add(dot, gate, data, [], track.HasClaimable);

    /// <summary>
    /// A method and not a stored value, so that Playable reaches the season through EventManager at
    /// the time of the check.
    /// </summary>
    private static AbstractEventLoopTimeConfig Bingo() => EventManager.Instance.EventBingoRemoteConfig;

    private static AbstractEventLoopTimeConfig PlantHarvest() => EventManager.Instance.EventPlantHarvestRemoteConfig;

    private static AbstractEventLoopTimeConfig Fishing() => EventManager.Instance.EventFishingRemoteConfig;

    /// <summary>The seasons whose locked last hour some of these dots wait out (<see cref="Playable"/>).</summary>
    public static IEnumerable<AbstractEventLoopTimeConfig> LockingSeasons() =>
        new[] { Bingo(), PlantHarvest(), Fishing() }
            .Concat(EventPackShops.All.Select(shop => shop.Season()))
            .Distinct();

    /// <summary>
    /// Open, and not in its season's locked last hour, in which the event's window refuses the play, the quests, the pass
    /// and the packs (the exchange, the check-points and the codex stay open): a dot then would ask for what is refused.
    /// </summary>
    private static Func<bool> Playable(Func<bool> gate, Func<AbstractEventLoopTimeConfig> season) =>
        () => gate() && !season().IsInLockedTime();

    /// <summary>A video pack that is left this season.</summary>
    private static void FreePack(Dot dot, EventPackShop shop)
    {
        // One sale is made per dot and kept by the check, while the pack list is asked for anew
        // each time. Packs that are not video packs never light the dot, even when unsold.
        var sale = new EventPackSale(shop);
        Add(
            dot,
            Playable(shop.IsOpen, shop.Season),
            [shop.Changed],
            [],
            () => shop.Packs().Any(pack => pack.IsAds && !sale.IsSoldOut(pack))
        );
    }

    /// <summary>An offer priced in one of these currencies (any, without) that can be had now.</summary>
    private static void Exchange(Dot dot, EventExchangeShop shop, params ResourceType[] prices)
    {
        // The currency is tested before CanExchange, so offers in other currencies are passed over
        // without asking whether the player can afford them. The prices double as the resource
        // triggers.
        var rule = new EventExchange(shop);
        Add(
            dot,
            shop.IsOpen,
            [shop.Changed],
            [.. prices.Select(price => (NotificationResourceCheckData)price)],
            () =>
                shop.Offers()
                    .Any(offer =>
                        (prices.Length == 0 || prices.Contains(rule.PriceOf(offer).ResourceType))
                        && rule.CanExchange(offer)
                    )
        );
    }

    /// <summary>
    /// Tells whether some row is reached and unclaimed. With rows at 10, 20 and 30 draws, 20 draws
    /// and row 0 claimed, row 1 gives true; once that is claimed too, row 2 is out of reach and the
    /// result is false. The index is the key of the claim, so reordering the table would attach
    /// claims to other rows. The rows need not be sorted, because the loop does not stop at one out
    /// of reach.
    /// </summary>
    private static bool CheckPointWaits(EventCheckPointConfigItem[] rows, int draws, Func<int, bool> isClaimed)
    {
        for (var i = 0; i < rows.Length; i++)
            if (draws >= rows[i].RequiredDrawNumber && !isClaimed(i))
                return true;
        return false;
    }

    // The farm and its store rest in the locked hour.
    private static void Garden()
    {
        // One gate for all four farm dots, so they open and close together.
        var farming = Playable(IsPlantHarvestEventActive, PlantHarvest);
        // Looks only at slots the player's data holds, and asks for the state by SlotIndex, not by
        // position in the list. No slots means false for any state.
        static bool Any(PlantHarvestSlotState state) =>
            Local.UserPlantHarvestSlotData.Exists(slot => Local.GetStateSlot_PlantHarvest(slot.SlotIndex) == state);
        // Needs a free slot and a seed together; the two seed kinds are added up, so one of either
        // is enough.
        Add(
            Dot.CanPlantingPlantHarvest,
            farming,
            [Data.PlayerEventPlantHarvest],
            [ResourceType.PlantHarvestSeedNormal, ResourceType.PlantHarvestSeedPremium],
            () =>
                Local.AnySlotReadyPlanting()
                && Local.GetResource(ResourceType.PlantHarvestSeedNormal)
                    + Local.GetResource(ResourceType.PlantHarvestSeedPremium)
                    > 0
        );
        // A booster alone is not enough: some slot must still be growing, or there is nothing to
        // speed up.
        Add(
            Dot.CanAccelerationPlantHarvest,
            farming,
            [Data.PlayerEventPlantHarvest],
            [ResourceType.PlantHarvestBooster],
            () => Local.GetResource(ResourceType.PlantHarvestBooster) > 0 && Any(PlantHarvestSlotState.Planting)
        );
        Add(
            Dot.CanHarvestPlantHarvest,
            farming,
            [Data.PlayerEventPlantHarvest],
            [],
            () => Any(PlantHarvestSlotState.Completed)
        );
        // Given as a function that builds the checker, because the crops to watch come from the
        // config.
        Add(
            Dot.CanSellPlantHarvest,
            () =>
            {
                // The same array feeds the check and the triggers, so the crops counted and the
                // crops watched cannot drift apart. One unit of any listed crop lights the dot,
                // and an empty table leaves it dark.
                NotificationResourceCheckData[] crops =
                [
                    .. Config
                        .GetPlantHarvestCropsConfigItems()
                        .Select(crop => new NotificationResourceCheckData(
                            ResourceType.PlantHarvestCrops,
                            crop.CropsId
                        )),
                ];
                return new(() => crops.Any(crop => Local.GetResource(crop.ResourceType, crop.ResourceId) > 0))
                {
                    Gate = farming,
                    ResourcesCheckData = crops,
                };
            }
        );
    }
}
