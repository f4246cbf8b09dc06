/*
 * Checks the shop's rules one by one: chest prices, odds and guarantees, milestones, opening
 * chests, gold and black market offers, the chapter pack pager, restock times and the notification
 * dots. Most tests set a balance or counter directly, make one call and compare the balances after
 * it. The tests of chest odds and first chests draw many times and must undo the traces of each
 * draw, because counters and owned gear carry over to the next.
 */
using Wildmarch.Screens.Chests;

namespace Wildmarch.Tests.LiveOps;

public sealed class ShopRuleTests : BootedGame
{
    [Fact]
    public void The_secret_pick_grants_only_a_featured_piece_and_refuses_any_other_it_is_handed()
    {
        // Exactly one pick is earned, so the refusal and the success below are told apart by
        // whether it is still there.
        PlayerService.Instance.Player.Shop.CountOpenSecretChestReward = SecretChest.OpeningsPerPick;
        var gems = Held(ResourceType.Gem);

        // A reward that is not on the featured list is refused without granting the gems or using
        // up the pick.
        Assert.False(SecretChest.TryPick(new(ResourceType.Gem, 0, 1000)));
        Assert.Equal((gems, 1), (Held(ResourceType.Gem), SecretChest.Picks));

        Assert.True(SecretChest.TryPick(SecretChest.GetListSecret()[0]));
        Assert.Equal(0, SecretChest.Picks);
    }

    /// <summary>
    /// Both results fit 93.75 percent of ten single prices: 2812.5 becomes 2813 and 937.5 becomes
    /// 938.
    /// </summary>
    [Theory]
    [InlineData(300, 2813)]
    [InlineData(100, 938)]
    public void Ten_openings_are_discounted_and_take_keys_only_when_there_are_ten(long one, long ten)
    {
        var price = new DrawPrice(ResourceType.LegendKey, new(ResourceType.Gem, 0, one));
        // Nine keys are one too few for ten openings, so the price falls back to gems as a whole
        // instead of mixing the two; a single opening still asks for a key.
        Local.SetResource(ResourceType.LegendKey, 0, 9);
        Assert.Equal((ResourceType.Gem, ten), (price.For(10).ResourceType, price.For(10).ResourceNumber));
        Assert.Equal(ResourceType.LegendKey, price.For(1).ResourceType);
    }

    [Theory]
    [InlineData(ShopChestConstant.CHEST_RARE_ID)]
    [InlineData(ShopChestConstant.CHEST_EPIC_ID)]
    [InlineData(ShopChestConstant.CHEST_LEGEND_ID)]
    [InlineData(ShopChestConstant.CHEST_SECRET_LEGEND_ID)]
    public void The_odds_shown_are_the_odds_drawn(int chestId)
    {
        const int DRAWS = 6000;
        // RateElement is a percentage, so dividing by 100 gives a chance from 0 to 1. The key is
        // id and rarity together, as the same piece may appear in several rarities.
        var shown = ChestOdds
            .Of(chestId)
            .SelectMany(group => group.Items)
            .ToDictionary(
                item => (item.ResourceData.ResourceId, item.ResourceData.RarityLevel),
                item => item.RateElement / 100
            );
        // The chances must add up to 1, to three decimals, or comparing them with the draws would
        // mean little.
        Assert.Equal(1, shown.Values.Sum(), 3);

        // Without this the first draw would be a first chest, which follows rules of its own.
        Local.SetHadFirstOpenChest();
        var drawn = Enumerable
            .Range(0, DRAWS)
            .Select(_ => DrawWithoutGuarantees())
            .CountBy(piece => (piece.ResourceId, piece.RarityLevel))
            .ToDictionary();

        // A piece that is drawn but not shown would slip through the loop below, which goes over
        // the shown ones.
        Assert.Empty(drawn.Keys.Except(shown.Keys));
        foreach (var (piece, chance) in shown)
        {
            // The draws are random, so a margin is allowed that grows with the root of the
            // expected count. A chance of 0.01 expects 60 draws, with a margin of 4.5 * 7.75 + 1,
            // about 36, so 24 to 96 pass. The added 1 gives room to very rare pieces.
            double spread = 4.5 * Math.Sqrt(DRAWS * chance) + 1;
            Assert.InRange(drawn.GetValueOrDefault(piece), DRAWS * chance - spread, DRAWS * chance + spread);
        }

        // Opens one chest as if none had been opened before. The guarantee counters go back to 0
        // so that they never force a rarity, and unequipped gear is dropped so that 6000 draws do
        // not pile up.
        ResourceData DrawWithoutGuarantees()
        {
            var shop = Player.Shop;
            shop.ShopResourcesItemDictionary.Clear();
            shop.CountOpenLegendChestBonusEpic = shop.CountOpenLegendChestBonusEpicS = 0;
            shop.CountOpenSecretChestBonusEpic = shop.CountOpenSecretChestBonusEpicS = 0;
            Local.EquipmentItems.RemoveAll(piece => !piece.IsEquipped);
            return Local.OpenChest(chestId, 1)![0];
        }
    }

    [Theory]
    [InlineData(ShopChestConstant.CHEST_RARE_ID, RarityType.Uncommon)]
    [InlineData(ShopChestConstant.CHEST_EPIC_ID, RarityType.Epic)]
    [InlineData(ShopChestConstant.CHEST_LEGEND_ID, RarityType.Epic)]
    public void A_first_chest_restarts_its_counter_only_for_the_bonus_it_gave(int chestId, RarityType bonus)
    {
        var offer = ChestOffer.Find(chestId)!;
        int toBonus = Config.GetCountBonusShopChest(chestId);
        // Only chests from the legendary id upwards have a second counter, for special pieces; 0
        // marks the others, and the check in the loop skips them.
        int toSpecial = chestId >= ShopChestConstant.CHEST_LEGEND_ID ? Config.GetExtraCountBonusShopChest(chestId) : 0;
        var shop = Player.Shop;
        // Whether the first chest gives its bonus is up to the draw, so many rounds are run to
        // meet both cases.
        for (int i = 0; i < 300; i++)
        {
            // Each round has to be a first chest again, with its counters at the start.
            shop.HadFirstOpenChest = false;
            shop.ShopResourcesItemDictionary.Clear();
            shop.CountOpenLegendChestBonusEpic = shop.CountOpenLegendChestBonusEpicS = 0;

            // The piece is looked up in the inventory by its UID, since its rarity and whether it
            // is special are read from there.
            var piece = Local.GetEquipmentDataByUId(Local.OpenChest(chestId, 1)!.Single().UID)!;

            bool gaveBonus = piece.EquipmentRarity == bonus;
            // A bonus leaves the full count still to go, and any other piece uses up one opening:
            // with a count of 10, that is 10 or 9.
            Assert.Equal(toBonus - (gaveBonus ? 0 : 1), offer.OpeningsToBonus);
            // The second counter restarts only if the bonus is special as well; a plain bonus
            // counts as one more opening.
            if (toSpecial > 0)
                Assert.Equal(toSpecial - (gaveBonus && piece.IsSpecial ? 0 : 1), offer.OpeningsToSpecial);
            Local.EquipmentItems.RemoveAll(item => !item.IsEquipped);
        }
    }

    [Fact]
    public void Claiming_all_milestones_goes_round_the_list_and_keeps_the_rest()
    {
        var table = Config.GetChestConfig();
        // Points for two full rounds of the list, and 5 that must be left over.
        Local.SetResource(ResourceType.ChestPoint, 0, 2 * table.PointOneRoundChest + 5);

        var chests = ChestMilestones.ClaimAllChest();

        Assert.Equal(2 * table.ChestProgressConfig.Length, chests.Sum(chest => chest.ResourceNumber));
        // Each kind of chest comes back as one entry holding its total, so its number equals what
        // the player now holds.
        Assert.All(chests, chest => Assert.Equal(chest.ResourceNumber, Held(chest.ResourceType)));
        // After whole rounds the index is back at the first milestone, whose price the 5 remaining
        // points do not reach.
        Assert.Equal((5, 0), (Held(ResourceType.ChestPoint), Local.CurrentChestProgressIndex));
        Assert.Empty(ChestMilestones.ClaimOneChest());
    }

    /// <summary>
    /// firsts says how many times the first milestone is paid for after the last one, and more
    /// moves the points to one below or exactly on the border. With 1 and -1 the last milestone is
    /// covered but the first is one point short, so 1 is ready.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(1, -1, 1)]
    [InlineData(1, 0, 2)]
    public void The_chests_ready_are_the_milestones_the_points_cover_going_round_the_list(
        int firsts,
        int more,
        int ready
    )
    {
        // From the last milestone, so that the count goes round to the first.
        var steps = Config.GetChestConfig().ChestProgressConfig;
        Local.CurrentChestProgressIndex = steps.Length - 1;
        Local.SetResource(ResourceType.ChestPoint, 0, steps[^1].Points + firsts * steps[0].Points + more);

        Assert.Equal(ready, ChestMilestones.ReadyCount());
        // Each milestone gives one chest, so the sum of the claim must equal the count read before
        // it.
        Assert.Equal(ready, ChestMilestones.ClaimAllChest().Sum(chest => chest.ResourceNumber));
    }

    /// <summary>
    /// 127 chests open 100 and 57 open 50, the rest staying in the balance, while 10, 7 and 0 are
    /// opened in full.
    /// </summary>
    [Theory]
    [InlineData(127, 100)]
    [InlineData(57, 50)]
    [InlineData(10, 10)]
    [InlineData(7, 7)]
    [InlineData(0, 0)]
    public void A_press_opens_up_to_the_limit_of_the_balance_and_pays_points_for_each_chest(long held, int opened)
    {
        var kind = ResourceType.GoldChest;
        Local.SetResource(kind, 0, held);
        // Points start at 0, so what is held at the end is just what this press paid.
        Local.SetResource(ResourceType.ChestPoint, 0, 0);

        int count = ChestOpening.CountToOpen(kind);
        ChestOpening.Spend(kind, count);

        Assert.Equal(opened, count);
        Assert.Equal(held - opened, Held(kind));
        Assert.Equal(opened * Config.GetRewardPointsPerChest(kind), Held(ResourceType.ChestPoint));
    }

    [Fact]
    public void Opening_chests_takes_them_pays_their_points_and_grants_what_they_held_with_no_window_open()
    {
        var kind = ResourceType.GemChest;
        Local.SetResource(kind, 0, 3);
        var (gems, points) = (Held(ResourceType.Gem), Held(ResourceType.ChestPoint));

        var finds = ChestOpening.Open(kind, 3);

        var found = finds
            .Where(find => find.Reward.ResourceType == ResourceType.Gem)
            .Sum(find => find.Reward.ResourceNumber);
        // Guards the comparison below, which would say little about granting if no gems had been
        // found.
        Assert.True(found > 0);
        Assert.Equal(
            (0, points + 3 * Config.GetRewardPointsPerChest(kind), gems + found),
            (Held(kind), Held(ResourceType.ChestPoint), Held(ResourceType.Gem))
        );
        // The chests are opened, paid and granted by the rules alone, without the rewards window.
        Assert.Empty(ScreenNavigator.Instance.FindAll<ChestRewardsGachaModal>());
    }

    [Fact]
    public void A_collectible_is_new_once_and_shows_as_fragments_when_it_was_owned()
    {
        var collectible = new ResourceData(
            ResourceType.Collectible,
            int.Parse(Config.GetCollectibleFragmentItems()[0].FragmentId),
            1
        );

        // The same collectible twice in one batch is new only the first time, though the player
        // does not own it yet.
        Assert.Equal([true, false], ChestOpening.Described([collectible, collectible]).Select(find => find.IsNew));
        Local.AddResource(collectible, ResourceEarnSourceType.Chest);
        Assert.Equal(ResourceType.CollectibleFragment, ChestOpening.Described([collectible])[0].Reward.ResourceType);
    }

    [Fact]
    public void A_hundred_chests_show_like_finds_as_one_and_keep_gear_and_new_finds_apart()
    {
        var drawn = ChestOpening.Described(Config.GetRandomRewardsBy(ResourceType.BronzeChest, 100));
        var finds = ChestOpening.Stacked(drawn);
        // Stacking has to save at least three cells in four, yet the line after it demands that no
        // amount is lost.
        Assert.True(finds.Count < drawn.Count / 4, $"{finds.Count} cells for {drawn.Count} finds");
        Assert.Equal(drawn.Sum(find => find.Reward.ResourceNumber), finds.Sum(find => find.Reward.ResourceNumber));

        ChestFind Find(ResourceType type, long amount, bool isNew = false) => new(new(type, 0, amount), isNew);
        // The two gold finds join as 15 in the place of the first one, while the new gem stays
        // apart from the 2 gems that are not new.
        var stacked = ChestOpening.Stacked([
            Find(ResourceType.Gold, 10),
            Find(ResourceType.Gem, 2),
            Find(ResourceType.Gold, 5),
            Find(ResourceType.Gem, 1, isNew: true),
        ]);
        Assert.Equal(
            [(ResourceType.Gold, 15L, false), (ResourceType.Gem, 2L, false), (ResourceType.Gem, 1L, true)],
            stacked.Select(find => (find.Reward.ResourceType, find.Reward.ResourceNumber, find.IsNew))
        );
    }

    [Fact]
    public void Gold_is_free_once_in_a_lifetime_and_never_for_nothing_after_its_adverts()
    {
        var offer = new GoldOffer(Config.GetShopResourceItems(ShopPackType.ResourcesGold)[0]);
        Assert.Equal(GoldOfferTerms.Free, offer.Terms);
        offer.ClaimFree();
        // Each Grant uses up one advert of the day, so after LimitAd of them the terms change to
        // gems.
        for (int i = 0; i < offer.Pack.LimitAd; i++)
        {
            Assert.Equal(GoldOfferTerms.Advert, offer.Terms);
            offer.Grant();
        }

        // With an empty purse the purchase must fail, which shows that the offer has not become
        // free again.
        Local.SetResource(ResourceType.Gem, 0, 0);
        Assert.Equal(GoldOfferTerms.Gems, offer.Terms);
        Assert.False(offer.TryBuy());
        // A new day brings the adverts back but not the free claim, which was used for good.
        PassToNextDay();
        Assert.Equal(GoldOfferTerms.Advert, offer.Terms);
    }

    [Fact]
    public void Each_black_market_sale_lowers_the_next_price_and_none_sells_twice()
    {
        Local.BlackMarketItems.Clear();
        for (int i = 0; i < 3; i++)
            Local.AddBlackMarketItem(new(ResourceType.Dust, 0, 1), new(ResourceType.Gem, 0, 250));
        Local.SetResource(ResourceType.Gem, 0, 1000);

        // Each offer is tried twice in a row, so that the second try meets one that has just been
        // sold.
        foreach (var offer in BlackMarket.Stock().SelectMany(offer => new[] { offer, offer }))
            BlackMarket.TryTake(offer);

        // The three list prices are equal at 250, and each sale takes 25 off the next: 250 + 225 +
        // 200 = 675, leaving 325 gems. The second tries cost nothing.
        Assert.Equal((1000 - 250 - 225 - 200, 3), (Held(ResourceType.Gem), Held(ResourceType.Dust)));
        Assert.DoesNotContain(BlackMarket.Stock(), offer => offer.HasPurchased);
    }

    /// <summary>
    /// In bought, chapters are separated by spaces; in steps, &lt; goes back and &gt; goes forward.
    /// In the row with 1, 2 and 5 bought, the pager opens on 4 because 5 is bought, and one step
    /// back lands on 3. Chapters 1 and 2 are bought, so there is nothing before it, and 4 lies
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(0, "", "", 0, false, false)]
    [InlineData(5, "", "", 5, true, false)]
    [InlineData(5, "", "<", 4, true, true)]
    [InlineData(5, "", "<>", 5, true, false)]
    [InlineData(5, "1 2 5", "<", 3, false, true)]
    [InlineData(5, "1 2 3 4", "<", 5, true, false)]
    [InlineData(2, "1 2", "", 0, true, false)]
    [InlineData(17, "", "", 17, true, false)]
    [InlineData(18, "15", "<", 12, true, true)]
    [InlineData(11, "10", "<>>", 11, true, false)]
    public void The_chapter_pack_steps_over_bought_chapters(
        int completed,
        string bought,
        string steps,
        int chapter,
        bool hasPrevious,
        bool hasNext
    )
    {
        // Whole entries are compared, so a bought 15 does not count as 1 or 5.
        var pager = new ChapterPackPager(10, id => bought.Split(' ').Contains($"{id}"));
        pager.Reset(completed);
        foreach (char step in steps)
            (step == '<' ? (Action)pager.Previous : pager.Next)();

        Assert.Equal((chapter, hasPrevious, hasNext), (pager.Chapter, pager.HasPrevious, pager.HasNext));
    }

    /// <summary>
    /// The day is a Sunday and the last of its month, so day, week and month all end with it. Two
    /// hours give 7200 and one gives 3600, but the month ends at its last second, so from noon it
    /// is 43199 and not 43200.
    /// </summary>
    [Theory]
    [InlineData("2027-01-31T22:00:00Z", ShopPackType.DailyPack, 7200)]
    [InlineData("2027-01-31T23:00:00Z", ShopPackType.WeeklyPack, 3600)]
    [InlineData("2027-01-31T12:00:00Z", ShopPackType.MonthlyPack, 43199)]
    public void Packs_restock_at_the_end_of_their_period(string now, ShopPackType period, long seconds)
    {
        Game.Clock.Advance(DateTimeOffset.Parse(now).UtcDateTime - TimeManager.Time);
        Assert.Equal(seconds, ShopPeriods.GetRemainTime(period));
    }

    [Theory]
    [InlineData(NotificationType.ShopChestRare, ResourceType.RareKey, 1)]
    [InlineData(NotificationType.ShopChestLegendTen, ResourceType.LegendKey, 10)]
    [InlineData(NotificationType.CanClaimPetChest, ResourceType.PetChest, 1)]
    [InlineData(NotificationType.CanClaimProgressChest, ResourceType.ChestPoint, 20)]
    [InlineData(NotificationType.HaveChestInventory, ResourceType.ChestInventory, 1)]
    public void A_dot_lights_at_its_threshold(NotificationType dot, ResourceType type, long threshold)
    {
        // One below the threshold must stay dark and the threshold itself must light, which pins
        // the border exactly.
        Local.SetResource(type, 0, threshold - 1);
        Assert.False(RedDots.IsLit(dot));
        Local.SetResource(type, 0, threshold);
        Assert.True(RedDots.IsLit(dot));
    }

    [Fact]
    public void Dots_of_earned_rewards_go_out_when_these_are_claimed()
    {
        Assert.False(RedDots.IsLit(NotificationType.CanClaimChapterChest));
        CompleteChapters(1);
        Assert.True(RedDots.IsLit(NotificationType.CanClaimChapterChest));
        // All rewards of the first chapter, index 0, have to be claimed before the dot goes out.
        foreach (var row in Config.GetChapterRewardCheckpoint().Where(row => row.ChapterIndex == 0))
            Local.SetClaimCheckpoint(row.CheckPointId);
        Assert.False(RedDots.IsLit(NotificationType.CanClaimChapterChest));

        var (track, record) = (PassTracks.TowerChallenge, Player.TowerChallengePass);
        int level = track.Season!.Rewards[0].LevelRequired;
        // The track is asked in three states: one level short of the first reward, at that level
        // with the free reward already taken, and then with premium, which makes the paid reward
        // of the same level claimable.
        Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge, level - 1);
        Assert.False(track.HasClaimable());
        Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge, level);
        record.FreeReceived.Add(level);
        Assert.False(track.HasClaimable());
        record.PremiumLevel = 1;
        Assert.True(track.HasClaimable());
    }
}
