/*
 * Covers the saved state of the timed events: dice, bingo, adventure, mine, farm, fishing and the
 * forest. The tests act through Local or the records under Player.Event, move time with Pass where
 * a season or a crop must run out, and read balances with Held. Several of them renew a season and
 * check what is cleared, what is kept and what is paid back by mail. Others check pity counters,
 * the scrolling mine map and one-time rewards.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class EventStateTests : BootedGame
{
    [Fact]
    public void A_ledger_counts_its_own_event_until_the_season_ends()
    {
        Local.Dice.AddCountBuyPackPurchasedId(5);
        Local.Dice.AddCountBuyPackPurchasedId(5);
        // Id 7 is booked as a shop exchange, so the pack count for 7 stays 0: the two kinds of
        // purchase are counted apart, and so are the events.
        Local.Dice.AddCountBuyShopExchangePurchasedId(7);
        Assert.Equal(
            (2, 0, 0),
            (
                Local.Dice.GetCountBuyPackPurchasedId(5),
                Local.Dice.GetCountBuyPackPurchasedId(7),
                Local.Bingo.GetCountBuyPackPurchasedId(5)
            )
        );

        // Gives the renewal a premium level to take back along with the purchases.
        Local.Dice.Record.PremiumLevel = 1;
        Local.RenewDiceSeason();
        Assert.Equal(
            (false, false, false),
            (Local.Dice.IsPurchased(5), Local.Dice.IsShopExchangePurchased(7), Local.Dice.ActivePremium)
        );
    }

    [Theory]
    [InlineData("dice", "DiceEvent=1")]
    [InlineData("bingo", "BingoNormalCard=0 BingoSpecialCard=0 BingoEvent=0")]
    [InlineData("mine", "MiningAreaEvent=5 MiningPickaxe=0 MiningBomb=0 MiningDrill=0")]
    [InlineData("farm", "PlantHarvestEvent=0 PlantHarvestSeedNormal=0 PlantHarvestBooster=0")]
    [InlineData(
        "fishing",
        "FishingEvent=0 FishingEventBait=0 FishingEventSilverCoin=0 FishingEventGoldCoin=0 "
            + "FishingEventBrokenLine=5 FishingEventFish=5 FishingEventRod=5"
    )]
    public void A_new_season_clears_the_balances_of_its_event_and_keeps_the_rest(string record, string expected)
    {
        // Each pair names a resource and the balance expected after the renewal. All of them start
        // at 5, so 5 means kept, 0 means cleared, and DiceEvent=1 means that a dice season opens
        // with one.
        var balances = expected
            .Split(' ')
            .Select(pair => pair.Split('='))
            .Select(pair => (Type: Enum.Parse<ResourceType>(pair[0]), Held: long.Parse(pair[1])))
            .ToList();
        balances.ForEach(balance => Local.SetResource(balance.Type, 0, 5));
        // Fishing takes the default arm, so a new record name needs an arm of its own here or it
        // would renew the fishing season.
        Action renew = record switch
        {
            "dice" => Local.RenewDiceSeason,
            "bingo" => Local.RenewBingoSeason,
            "mine" => Local.RenewMineSeason,
            "farm" => Local.RenewFarmSeason,
            _ => Local.RenewFishingSeason,
        };

        renew();

        Assert.Equal(balances, balances.Select(balance => (balance.Type, Held(balance.Type))));
    }

    [Fact]
    public void The_dice_token_scores_a_lap_only_by_passing_the_start()
    {
        var length = Config.GetDiceEventConfig().SlotRewardsData.Length;
        Local.Dice_AddPointDraw(length - 2);
        // A move of exactly one full round ends on the same slot and scores no lap. With 20 slots
        // the token stands on 18, stays on 18, and the next 3 carry it past the start to slot 1
        // for the first lap.
        Local.Dice_AddPointDraw(length);
        Assert.Equal(0, Local.CountFinishDice);

        Local.Dice_AddPointDraw(3);
        Assert.Equal((1, 1), (Local.CurrentPositionDice, Local.CountFinishDice));
    }

    [Fact]
    public void Adventure_pity_belongs_to_its_variant_and_outlives_the_season()
    {
        var clock = EventManager.Instance.EventAdventureRemoteConfig;
        // Read before the clock moves, because the last assertion asks for the counter of the
        // variant that has ended by then.
        var variant = clock.GetDataId();
        // The bonus must not be due before any of the CountBonus steps and must be due straight
        // after the last one.
        for (var spin = 0; spin < Config.AdventureEvent_GetCommonConfig().CountBonus; spin++)
        {
            Assert.False(AdventureWheel.IsBonusDue);
            AdventureWheel.AddBonusCount();
        }
        Assert.True(AdventureWheel.IsBonusDue);

        // Moves into the next season. The current count then reads 0, while the old variant's
        // counter survives the record's Reset.
        Pass(clock.RemainTimeInSecond() + 5);
        Player.Event.PlayerEventAdventure.Reset();
        Assert.Equal(0, AdventureWheel.BonusCount);
        Assert.NotEqual(0, Player.Event.PlayerEventAdventure.GetCountBonus(variant));
    }

    [Fact]
    public void Bingo_pity_opens_the_boosted_lines_first_and_every_slot_once()
    {
        var bingo = Player.Event.PlayerEventBingo;
        BingoCard.StartSeason();
        Assert.Equal(
            [2, 2, 3],
            bingo.SlotRewardBingo.Select(line => line.Multiple).Where(multiple => multiple > 1).Order()
        );
        // Lines cross, so a slot can lie on two boosted lines; Distinct keeps it from being
        // expected twice.
        var boosted = Enumerable
            .Range(0, BingoDealer.LineCount)
            .Where(line => bingo.SlotRewardBingo[line].Multiple > 1)
            .SelectMany(line => Config.GetBingoEventConfig().SlotRewardsBingoRowData[line].BingoListIndex)
            .Distinct()
            .Order()
            .ToList();
        // The pity grows with the draws since the last special card, and a count this large makes
        // a pick outside the boosted lines next to impossible while one of their slots is closed.
        Local.Bingo_AddCountDraw(1_000_000);

        var opened = new List<int>();
        // Runs one pick more than there are slots. The extra pick finds nothing closed and returns
        // -1, which is why the expected range starts at -1 and why opening slot -1 must do no
        // harm.
        for (var draw = 0; draw <= BingoDealer.SlotCount; draw++)
        {
            var slot = BingoDealer.PickWithPity(bingo);
            Local.Bingo_OpenSlot(slot);
            opened.Add(slot);
        }

        Assert.Equal(boosted, opened.Take(boosted.Count).Order());
        Assert.Equal(Enumerable.Range(-1, BingoDealer.SlotCount + 1), opened.Order());

        Local.Bingo_SetSpecial(true);
        // A draw on a special card is not counted: the total stays at 1,000,000 and the count
        // since the last special card has dropped to 0.
        Local.Bingo_AddCountDraw(1);
        Assert.Equal((0, 1_000_000), (Local.CountFromLastEvent, Local.CountDrawBingo));
    }

    [Fact]
    public void The_mine_keeps_the_rows_on_screen_and_forgets_those_above()
    {
        // The map is a flat list with 6 cells to a row, so cells 36 to 41 are its seventh row,
        // which is row 0 of the mine at the start.
        var surface = Local.MiningArea_GetMiningMapData()[36..42];
        Assert.Equal(surface, Local.MiningArea_GetMiningRowDataByIndex(0));

        for (var step = 0; step < 200; step++)
        {
            var before = Local.MiningArea_GetMiningMapData();
            Local.MiningArea_IncreaseMiningRowDepth();
            var after = Local.MiningArea_GetMiningMapData();
            // Going one row deeper drops the top 6 cells and moves the other 42 up unchanged. The
            // comparison starts with the eighth step, once the starting rows have scrolled
            // through.
            if (step > 6)
                Assert.Equal(before[6..], after[..42]);
        }
        // After 200 steps just a few modules remain stored, so those above the screen are dropped
        // and the save does not grow with depth.
        Assert.InRange(Local.MiningModuleDatas.Count, 3, 4);
        Assert.All(
            Local.MiningArea_GetMiningRowDataByIndex(201, true),
            cell => Assert.Equal(MiningObjectType.Bubble, cell.MiningObjectType)
        );
    }

    [Fact]
    public void The_mine_survives_the_cloud_document()
    {
        // Called for its effect: reading the map generates the modules that the record must hold
        // before it is saved.
        Local.MiningArea_GetMiningMapData();
        var mine = Player.Event.PlayerEventMiningArea;
        Assert.NotEmpty(mine.ObjectDistributionData!.ModuleObjects);

        var restored = CloudForm.FromDocument<PlayerEventMiningArea>(CloudForm.ToDocument(mine));

        // The cloud copy is compared with a copy that went through plain JSON, so both sides have
        // lost whatever serialization leaves out.
        var stored = JsonService.Instance.Deserialize<PlayerEventMiningArea>(JsonService.Instance.Serialize(mine))!;
        Assert.Equal(JsonService.Instance.Serialize(stored), JsonService.Instance.Serialize(restored));
        // Checked against the live record as well, since two copies that had lost the same cells
        // would still match each other.
        Assert.Equal(
            mine.MiningFirstRowDatas!.Select(cell => cell.MiningObjectType),
            restored.MiningFirstRowDatas!.Select(cell => cell.MiningObjectType)
        );
        Assert.Equal(
            mine.ObjectDistributionData.ModuleObjects.Count,
            restored.ObjectDistributionData!.ModuleObjects.Count
        );
    }

    [Fact]
    public void Depth_rewards_are_paid_once()
    {
        var first = Config.GetProgressRewardConfigItem(0)!;
        var reward = first.ProgressRewardData;
        var before = Held(reward.ResourceType, reward.ResourceId);
        // A reward for row level N is due at depth N - 1, so this is the shallowest depth that
        // pays the first one.
        Player.Event.PlayerEventMiningArea.RowDepth = first.RowLevel - 1;

        Local.MiningArea_ClaimAllProgressRewards();
        // The second claim must add nothing: the balance below rises by one reward only.
        Local.MiningArea_ClaimAllProgressRewards();

        Assert.Equal(before + reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
    }

    [Fact]
    public void Leftovers_are_bought_back_by_mail_when_a_season_ends()
    {
        var mails = Local.Mails.Count;
        // With no leftovers a renewal sends no mail, which gives the baseline for the mine below.
        Local.RenewFarmSeason();
        Assert.Equal(mails, Local.Mails.Count);

        // Asks the table what 3 pickaxes are worth, so that the mail is checked against the
        // configured rate.
        var refund = Config.GetRefundResourceData_MiningArea(new(ResourceType.MiningPickaxe, 0, 3))!;
        Local.SetResource(ResourceType.MiningPickaxe, 0, 3);
        Local.RenewMineSeason();

        Assert.Equal(0, Held(ResourceType.MiningPickaxe));
        Assert.Equal(refund.ResourceNumber, Assert.Single(Local.Mails[^1].Rewards).ResourceNumber);
    }

    [Fact]
    public void A_crop_ripens_on_time_is_harvested_once_and_sells_at_the_store_price()
    {
        var crop = Config.GetPlantHarvestCropsConfigItems()[0];
        Local.RenewFarmSeason();
        Local.ExecutePlanting_PlantHarvest(5, crop.CropsId);

        Pass(crop.TimeToHarvest - 1);
        // One second before ripeness the check reports plot 5 with 1 second left, and harvesting
        // it yields null.
        Assert.Equal([(5, 1L)], Local.CheckAndHarvest_PlantHarvest());
        Assert.Null(Local.Harvest_PlantHarvest(5));
        Pass(1);
        // A ripe plot leaves the waiting list but is not harvested by the check, so the Harvest
        // call after it still succeeds, once.
        Assert.Empty(Local.CheckAndHarvest_PlantHarvest());
        Assert.NotNull(Local.Harvest_PlantHarvest(5));
        Assert.Null(Local.Harvest_PlantHarvest(5));

        // Asks for 10 but is paid a single price, and the crop balance ends at 0 rather than
        // below: a sale stops at what is held.
        Local.SellStorePlantHarvest(crop.CropsId, 10);
        Assert.Equal(
            (0, Local.StorePlantHarvestData[0].Price, 1),
            (Held(ResourceType.PlantHarvestCrops, crop.CropsId), Held(crop.ResourceTypeSell), Local.PlantCount)
        );
        Assert.Empty(Local.AutoSellStorePlantHarvest());
    }

    [Fact]
    public void Fishing_weight_opens_areas_and_a_full_codex_can_be_claimed()
    {
        var areas = Config.GetFishingEventConfig().AreaConfigItems;
        // Reaching the required weight exactly is enough to open the second area.
        Local.FishingEvent_TrackingFishWeight(areas[1].RequireWeight);
        Assert.Equal(areas[1].Id, Local.FishingAreaIndex);

        foreach (var fish in areas[0].FishPoolConfigItems)
        {
            // Asserted before each fish is tracked, so the codex must stay unclaimable until the
            // very last one is in.
            Assert.False(Local.FishingEvent_CanClaimCodexArea(0));
            Local.FishingEvent_TrackingNewCodex(fish.FishId);
        }
        Assert.True(Local.FishingEvent_CanClaimCodexArea(0));
        Assert.False(Local.FishingEvent_CanClaimCodexArea(-1));
    }

    [Fact]
    public void A_rod_counts_by_its_last_digit_and_the_best_new_fish_is_the_first_of_the_rarest()
    {
        // The last digits are 2, 3 and 1. The highest is kept, so the 1 that comes last must not
        // lower the 3.
        Local.FishingEvent_CheckAndSaveMaxRodRarity(1022);
        Local.FishingEvent_CheckAndSaveMaxRodRarity(1023);
        Local.FishingEvent_CheckAndSaveMaxRodRarity(1021);
        Assert.Equal((RarityType)3, Local.FishingRodRarity);

        var byRarity = Config.GetFishingEventConfig().FishConfigItems.GroupBy(fish => fish.RarityType).ToList();
        var rare = byRarity.MinBy(group => group.Key)!.First();
        var (tracked, untracked) = (
            byRarity.MaxBy(group => group.Key)!.First(),
            byRarity.MaxBy(group => group.Key)!.Last()
        );
        // Guards the set-up: the rarest group needs two different fish, or the known one and the
        // new one would be the same.
        Assert.NotEqual(tracked.FishId, untracked.FishId);
        Local.FishingEvent_TrackingNewCodex(tracked.FishId);
        ResourceData[] catches =
        [
            .. new[] { rare, tracked, untracked }.Select(fish => new ResourceData(
                ResourceType.FishingEventFish,
                fish.FishId,
                1
            )),
        ];

        // The tracked fish is just as rare and comes earlier, but it is already in the codex, so
        // the search passes over it. Once all three are known the result is -1.
        Assert.Equal(untracked.FishId, Local.FishingEvent_FindNewBestFish(catches));
        Local.FishingEvent_TrackingNewCodex(untracked.FishId);
        Local.FishingEvent_TrackingNewCodex(rare.FishId);
        Assert.Equal(-1, Local.FishingEvent_FindNewBestFish(catches));
    }

    [Fact]
    public void A_forest_floor_is_complete_when_its_reward_cells_are_open()
    {
        // Cell 12 holds no reward, so opening it does not complete the floor, neither before nor
        // after cell 11 is given one.
        Local.SetClaimedDeforest(12);
        Assert.False(Local.IsCompletedCurrentFloorDeforest(out _, out _));
        Local.AddRewardDeforestMap(11, new(ResourceType.Gold, 0, 1));
        Assert.False(Local.IsCompletedCurrentFloorDeforest(out _, out _));

        Local.SetClaimedDeforest(11);
        // Opening the same cell again must not upset the completion check.
        Local.SetClaimedDeforest(11);
        Assert.True(Local.IsCompletedCurrentFloorDeforest(out _, out _));
    }
}
