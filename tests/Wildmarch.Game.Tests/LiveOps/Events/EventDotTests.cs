/*
 * Checks red dots from a table of cases, each naming a dot, the calendar entry that opens its
 * event, and two actions that set the player's records so the dot should light or go out. The main
 * test enters the season, then lowers, raises and lowers again, asking RedDots after each step.
 * The remaining tests cover closed events, exchange offers that can't be bought, and the points of
 * a repeating round. Both actions write straight to the booted game's player data, so they work
 * only while a test is running.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps.Events;

/// <summary>Each event's red dots, off, raised by what they point at, and off again once it has been done.</summary>
public sealed class EventDotTests : BootedGame
{
    /// <summary>
    /// Lower runs twice, first on an untouched record and then after Raise, so it must work from
    /// both states.
    /// </summary>
    private sealed record Case(NotificationType Dot, string Calendar, Action Raise, Action Lower);

    private static PlayerEvent Records => Player.Event;

    /// <summary>
    /// Makes one unclaimed quest of the group the only one that can light the dot, by marking the
    /// completed ones as claimed. First throws if the group has no fresh quest left.
    /// </summary>
    private static void Quest(GroupQuestType group, bool done)
    {
        var quest = Local.GetQuests(group)!.First(quest => !quest.HasClaimed && quest.CompletedCount == 0);
        // The chosen quest isn't left out here. When lowering after a raise it is completed
        // itself, so it is claimed along with the others before being set back to zero.
        foreach (var other in Local.GetQuests(group)!.Where(other => other.HasCompleted))
            other.HasClaimed = true;
        (quest.Value, quest.HasCompleted) = done ? (quest.Required, true) : (0, false);
    }

    /// <summary>
    /// The call in the condition does the work: it watches one video at a time until the sale
    /// refuses, since a pack may allow more than one.
    /// </summary>
    private static void WatchAll(EventPackShop shop)
    {
        var sale = new EventPackSale(shop);
        foreach (var pack in shop.Packs().Where(pack => pack.IsAds))
            while (sale.Watched(pack)) { }
    }

    /// <summary>
    /// Sets the balance rather than adding to it, so 0 empties it whatever was there before.
    /// </summary>
    private static void Give(ResourceType type, long amount, int id = 0) => Local.SetResource(type, id, amount);

    /// <summary>
    /// For dots that depend on being able to pay: a million of the currency is meant to cover any
    /// offer, and zero covers none.
    /// </summary>
    private static Case Exchange(NotificationType dot, string calendar, EventExchangeShop shop, ResourceType price) =>
        new(dot, calendar, () => Give(price, 1_000_000), () => Give(price, 0));

    /// <summary>
    /// The actions are only stored here and run later, inside the test. Rows are found by position,
    /// so inserting one shifts the index shown for those after it. The jackpot spin row tests the
    /// exact edge, with the full cost lighting the dot and one point less putting it out.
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
                // Forgets earlier claims first, as a check point already claimed wouldn't light
                // the dot however many draws are counted.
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
                // One finish is enough for the check point that the lowering action claims by the
                // number 1.
                Records.PlayerEventDice.CheckPointClaimed.Clear();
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
                // Raising gives only a premium seed, but lowering has to empty both kinds, as a
                // normal seed left over could also be planted.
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
                Give(ResourceType.Axe, 0);
                Give(ResourceType.Torch, 0);
                Give(ResourceType.Bomb, 0);
                // Uses up the videos until none can be watched. The axes are emptied once more
                // afterwards, so that any gained on the way don't keep the dot lit.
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
                // ClaimFree returns what it paid, and an empty result means the pack has nothing
                // more to give, which ends the loop.
                foreach (var pack in packs.Packs())
                    while (packs.ClaimFree(pack).Length > 0) { }
            }
        ),
        new(
            NotificationType.CanClaimJackPotReward,
            "event_jackpot",
            () =>
            {
                // With -1 no level counts as claimed. Lowering leaves the million points in place
                // and moves this mark to the top level instead, so the dot must go out because of
                // the claims.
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
                // Ranking points are kept under the id of the resource now in season; without that
                // id they would land in a different balance.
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
    ];

    /// <summary>
    /// Case is private and can't appear in a public member's type, so the test data carries
    /// positions in the table.
    /// </summary>
    public static TheoryData<int> Indexes => [.. Enumerable.Range(0, Cases.Length)];

    [Theory]
    [MemberData(nameof(Indexes))]
    public void A_dot_rises_when_there_is_something_to_do_and_falls_once_it_is_done(int index)
    {
        var (dot, calendar, raise, lower) = Cases[index];
        Game.OpenMenu();
        // The season has to be open before anything is checked, because a closed event shows no
        // dot even with its currency in hand.
        Game.EnterSeason(calendar);

        // A new player may already have something waiting, such as an unwatched free pack, so the
        // dot is put out first to make the raise meaningful.
        lower();
        Assert.False(RedDots.IsLit(dot), $"{dot} before");
        raise();
        Assert.True(RedDots.IsLit(dot), $"{dot} raised");
        lower();
        Assert.False(RedDots.IsLit(dot), $"{dot} lowered");
    }

    [Fact]
    public void A_closed_event_shows_no_dot_whatever_waits_in_it()
    {
        // No season is entered here, so these balances would light the dots if the event were
        // open.
        Give(ResourceType.BingoEvent, 10);
        Give(ResourceType.BingoSpecialCard, 1_000_000);
        Assert.False(RedDots.IsLit(NotificationType.CanDrawBingoEvent));
        Assert.False(RedDots.IsLit(NotificationType.CanExchangeSpecialBingo));
        Assert.False(RedDots.IsLit(NotificationType.CanClaimBingoEventPackage));
    }

    [Fact]
    public void An_exchange_dot_ignores_an_offer_sold_out_or_priced_in_another_currency()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_bingo");
        var rule = new EventExchange(EventExchangeShops.Bingo);
        Give(ResourceType.BingoNormalCard, 1_000_000);
        // A million normal cards don't count towards offers priced in special cards.
        Assert.False(RedDots.IsLit(NotificationType.CanExchangeSpecialBingo));

        Give(ResourceType.BingoSpecialCard, 1_000_000);
        // Buys each offer until the exchange refuses, so the dot has to go out for lack of stock
        // and not for lack of cards.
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
        // Two rounds are done, and in the third only the first task is left unclaimed.
        record.RoundClaimed = 2;
        record.IdsClaimed = [.. round.Rounds.Skip(1).Select(task => task.PointRequired)];
        var first = round.Rounds[0].PointRequired;
        // The 2500 is only an offset that cancels out: 2500 gives two full rounds plus exactly the
        // first task's points, and 2499 falls one short. If a round were 1000 points and the first
        // task 100, the balances would be 2100 and 2099. Counting the total instead of the points
        // within the round would light both.
        Give(ResourceType.EventLimitedTimePoint, points - 2500 + 2 * round.PointPerRound + first);

        Assert.Equal(lit, PointEventDots.TaskWaits(EventLimitedTimeType.PetEgg));
    }
}
