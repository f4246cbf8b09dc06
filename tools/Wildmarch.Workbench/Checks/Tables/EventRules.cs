/*
 * Tests the tables of the live events against the sizes, orders and currencies that the events
 * rely on. Check is the entry point: it runs the fishing and exchange passes first, then tests
 * bingo, dice, the adventure wheel, the slot machine, mining, harvest, deforest and the
 * limited-time rounds in line. Tables are read from Config, and findings go through the inherited
 * helpers or straight into Report. The passes hand nothing to one another, so their order decides
 * just the order of the findings.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Workbench.Checks;

/// <summary>The boards and draws of the live events.</summary>
internal sealed class EventRules(ConfigDataManager config, CheckReport report) : TableRules(config, report)
{
    /// <summary>
    /// The messages in Check spell these four numbers out in words or digits, so a changed constant
    /// needs its message changed as well.
    /// </summary>
    private const int BINGO_LINES = 12;
    private const int WHEEL_SLOTS = 8;
    private const int MODULE_CELLS = 18;
    private const int GRASS_RING = 8;

    public override void Check()
    {
        CheckFishing();
        CheckExchanges();

        var bingo = Config.GetBingoEventConfig();
        // A property pattern also fails on a null array, so a missing table is reported here in
        // the same way as one of the wrong length.
        Require(
            bingo
                is {
                    SlotRewardsBingoRowData.Length: BINGO_LINES,
                    SlotRewardsDrawData.Length: 2,
                    SlotRewardsBingoData.Length: 2
                },
            "Bingo needs twelve lines, and a normal and a special entry in both reward tables."
        );
        // The comparison is strict: a board with exactly DiceBoard.FACES cells fails, and one cell
        // more passes.
        Require(
            Config.GetDiceEventConfig().SlotRewardsData.Length > DiceBoard.FACES,
            "The dice board must be longer than one roll."
        );
        var wheel = Config.GetAdventureEventConfig().AdventureRewardsData;
        Require(
            wheel.Length == WHEEL_SLOTS && wheel.Any(slot => slot.IsLimit),
            "The adventure wheel needs eight prizes, one of them limited."
        );
        var reel = Config.GetSlotMachineEventConfig().SlotRewardsData;
        CountsFrom(0, reel.Select(slot => slot.Index), "slot machine's cells");
        // Two different rows may meet the two conditions. Any is false on an empty list, so an
        // empty reel fails too.
        Require(
            reel.Any(slot => slot.IsBestLimitReward) && reel.Any(slot => !slot.IsLimitReward),
            "The slot machine needs a grand prize and an unlimited one."
        );

        var mining = Config.GetMiningAreaEventConfig();
        // Quantities are summed within one pool: rows of 10 and 8 make 18 and pass, rows of 10 and
        // 9 do not. A pool may hold fewer.
        Require(
            mining.ModulePoolConfigItems.All(pool =>
                pool.ObjectPoolDatas.Sum(row => row.ObjectQuantity) <= MODULE_CELLS
            ),
            "A mining module holds 18 cells."
        );
        Require(
            mining.CommonConfig.MaxChestRewardQuantity <= GRASS_RING,
            "A mining chest holds at most eight rewards."
        );
        Require(mining.ProgressRewardsData.Length >= 2, "The mine needs two depth rewards, whose step it repeats.");
        Rising(mining.ProgressRewardsData.Select(row => row.RowLevel), "mine's depth rewards");

        // The pattern refuses both a crop without a row and a row whose harvest time is zero or
        // less.
        foreach (
            var crop in Config
                .GetPlantHarvestEventConfig()
                .SeedConfigItems.SelectMany(seed => seed.GachaSeedToCropsData)
        )
            Require(
                Config.GetPlantHarvestCropsConfigItem(crop.CropsId) is { TimeToHarvest: > 0 },
                $"A seed grows into the unknown crop {crop.CropsId}."
            );
        Unique(Config.GetDeforestEventConfig().FloorDeforests.Select(room => room.Slots), "deforest slot count");
        foreach (var round in Config.GetEventLimitedTimeTypeOneConfig().AllLimitedEventTypeOneRoundData)
        {
            Report.Text(round.TaskFormat, $"The event {round.EventType}", arguments: 1);
            // The order is tested within one round, so the points may start low again in the next.
            Rising(round.Rounds.Select(task => task.PointRequired), $"tasks of {round.EventType}");
        }
    }

    /// <summary>An event's exchange lists only the offers that are priced in its own currencies.</summary>
    private void CheckExchanges()
    {
        PricedIn(Config.GetBingoEventConfig().ShopExchangeData, BingoNormalCard, BingoSpecialCard);
        PricedIn(Config.GetMiningAreaEventConfig().ShopExchangeData, MiningGemSilver, MiningGemGold);
        PricedIn(
            Config.GetPlantHarvestEventConfig().ShopExchangeConfigItems,
            PlantHarvestSilverTicket,
            PlantHarvestGoldTicket
        );
        PricedIn(
            Config.GetFishingEventConfig().ShopExchangeConfigItems,
            FishingEventSilverCoin,
            FishingEventGoldCoin,
            FishingEventBrokenLine
        );
        PricedIn(
            Config.GetEventLimitedTimeTypeOneConfig().AllGrowthShopConfigItemsData,
            DarkmoonTicket,
            DarkmoonGoldTicket
        );
    }

    /// <summary>
    /// An offer passes when its resource type is any one of the listed currencies. The amount asked
    /// is not looked at.
    /// </summary>
    private void PricedIn(EventShopExchangeConfigItem[] offers, params ResourceType[] currencies)
    {
        foreach (var offer in offers)
            Require(
                currencies.Contains(offer.RequiredResource.ResourceType),
                $"The offer {offer.Id} must be priced in {string.Join(" or ", currencies)}."
            );
    }

    /// <summary>
    /// Gathers the rarities that a cast result or the pity rows can yield, then holds them against
    /// the fish pool of each area. If A and B can be drawn and an area's pool has fish of A alone,
    /// that area gets a fault for B. Union drops duplicates, so a missing rarity is named once for
    /// an area.
    /// </summary>
    private void CheckFishing()
    {
        var fishing = Config.GetFishingEventConfig();
        var drawn = fishing
            .CommonConfig.FishRarityByCastResultConfigItems.SelectMany(cast => cast.RarityConfigItems)
            .Select(row => row.FishRarity)
            .Union(fishing.CommonConfig.FishingPityConfigItems.Select(pity => pity.FishRarity))
            .ToList();
        foreach (var area in fishing.AreaConfigItems)
        {
            Texts(
                $"Fishing area {area.Id}",
                [$"fishing_area_title_{area.Id}", .. area.FishPoolConfigItems.Select(entry => $"fish_{entry.FishId}")]
            );
            foreach (
                var rarity in drawn.Except(
                    area.FishPoolConfigItems.Select(entry => Config.FishingEvent_GetFishRarity(entry.FishId))
                )
            )
                Report.Faults.Add($"Fishing area {area.Id} has no {rarity} fish.");
        }
        Require(
            drawn.All(rarity => Config.FishingEvent_GetFishAggressionByRarityConfigItem(rarity) is not null),
            "Every rarity of fish needs a settings row."
        );
    }
}
