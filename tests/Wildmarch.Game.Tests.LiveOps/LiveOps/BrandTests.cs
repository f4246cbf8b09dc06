/*
 * Checks brands from unlocking to their effect in battle, with the draws, chests, orbs and reel
 * that supply them. The constructor first completes the chapters that open brands; each test then
 * sets the exact resources it needs, calls BrandLevelling, BrandDraws or ChestInventoryOpening,
 * and compares the outcome with what the player holds. Many checks equate a reward with the whole
 * amount held, so they rely on the player holding none of that resource beforehand. Prices, start
 * levels and stats are read from the configuration, so the tests follow changes to its values.
 */
using System.Globalization;
using static Wildmarch.Definitions.BrandType;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps;

public sealed class BrandTests : BootedGame
{
    private const int PET = 8001;
    private const int HERO = 8502;

    public BrandTests() => CompleteChapters(UnlockChapters.Brands);

    /// <summary>
    /// Adds the price of the brand's next step to what is held: the unlock while it is locked, one
    /// level after that. It must not be called at the last level, where NextCost is null.
    /// </summary>
    private static void Pay(IUserBrandData brand) =>
        Local.AddResource(BrandLevelling.NextCost(brand)!, ResourceEarnSourceType.Cheat);

    /// <summary>
    /// Looked up again at each use, so it also gives the current record after the restart.
    /// </summary>
    private static IUserBrandData Pet => BrandLevelling.RecordOf(BrandPet, PET);

    [Fact]
    public void A_brand_is_unlocked_for_its_start_level_then_raised_a_level_at_a_time_and_only_when_paid()
    {
        var start = Config.GetLevelStartBrand(BrandPet, PET);
        // Lacking means that only the resources are missing; Refused means that the step is not
        // open at all, as with raising a locked brand.
        Assert.Equal(BrandStep.Lacking, BrandLevelling.Unlock(BrandPet, PET));
        Assert.Equal(BrandStep.Refused, BrandLevelling.LevelUp(BrandPet, PET));
        // Pays twice, so that the second unlock is refused although it could be afforded, and the
        // spare payment shows whether anything was taken.
        Pay(Pet);
        Pay(Pet);

        Assert.Equal(BrandStep.Done, BrandLevelling.Unlock(BrandPet, PET));
        Assert.Equal(BrandStep.Refused, BrandLevelling.Unlock(BrandPet, PET));
        Assert.Equal((true, start), (Pet.IsActived, Pet.RarityLevel));
        // Kept now because NextCost moves on to the following level once this one is bought.
        var next = BrandLevelling.NextCost(Pet)!;
        Assert.Equal(BrandStep.Lacking, BrandLevelling.LevelUp(BrandPet, PET));
        Pay(Pet);
        Assert.Equal(BrandStep.Done, BrandLevelling.LevelUp(BrandPet, PET));
        // Restarting makes the checks below read the saved state, not the objects changed above.
        Game.Restart();
        Game.Boot();

        Assert.Equal(start + 1, Pet.RarityLevel);
        // The second unlock's price is what stayed: nothing was spent twice.
        var unlockPrice = Config.GetBrandUpgradeCost(BrandPet, Pet.BrandConfig!, start)!;
        Assert.All(unlockPrice, cost => Assert.Equal(cost.ResourceNumber, Held(cost.ResourceType, cost.ResourceId)));
        Assert.All(next, cost => Assert.True(Held(cost.ResourceType, cost.ResourceId) < cost.ResourceNumber * 2));
    }

    [Fact]
    public void A_talent_brand_is_never_unlocked_here_and_the_last_level_has_no_price()
    {
        var talent = Config.GetBrandHeroConfigItems().FirstOrDefault(row => row.IsBrandTalent);
        if (talent is not null)
        {
            // Paid in advance, so the refusal cannot come from a lack of resources. The check is
            // skipped when the configuration has no talent brand.
            Pay(BrandLevelling.RecordOf(BrandHero, talent.Id));
            Assert.Equal(BrandStep.Refused, BrandLevelling.Unlock(BrandHero, talent.Id));
        }
        Pay(Pet);
        BrandLevelling.Unlock(BrandPet, PET);
        // A null cost is what marks the last level and ends the loop.
        while (BrandLevelling.NextCost(Pet) is { })
        {
            Pay(Pet);
            Assert.Equal(BrandStep.Done, BrandLevelling.LevelUp(BrandPet, PET));
        }
        Assert.True(BrandLevelling.IsMax(Pet));
        Assert.Equal(BrandStep.Refused, BrandLevelling.LevelUp(BrandPet, PET));
    }

    [Fact]
    public void A_downgrade_gives_back_every_level_above_the_start_once_and_keeps_the_slot()
    {
        var start = Config.GetLevelStartBrand(BrandPet, PET);
        Pay(Pet);
        BrandLevelling.Unlock(BrandPet, PET);
        // At the start level there is nothing to give back, so the refund is empty.
        Assert.Empty(BrandLevelling.Downgrade(BrandPet, PET));
        var spent = new List<ResourceData>();
        for (var i = 0; i < 2; i++)
        {
            // Recorded before LevelUp, after which NextCost would name the price of the level
            // above.
            spent.AddRange(BrandLevelling.NextCost(Pet)!);
            Pay(Pet);
            BrandLevelling.LevelUp(BrandPet, PET);
        }
        Assert.True(BrandLevelling.Seat(BrandPet, PET));
        var heard = new List<GameActionNotifiedMessage>();
        // Subscribed only now, so the downgrades below are heard but not the earlier empty one.
        // The discard variable keeps the subscription alive to the end of the test.
        using var _ = Messenger.Subscribe<GameActionNotifiedMessage>(heard.Add);

        var refund = BrandLevelling.Downgrade(BrandPet, PET);

        // The refund must equal the costs of both levels together, already ordered by resource
        // type; the unlock price is not part of it.
        Assert.Equal(
            spent
                .Collapse()
                .OrderBy(cost => cost.ResourceType)
                .Select(cost => (cost.ResourceType, cost.ResourceNumber)),
            refund.Select(cost => (cost.ResourceType, cost.ResourceNumber))
        );
        // Each payment was spent in full, so the player now holds exactly the refund.
        Assert.All(refund, cost => Assert.Equal(cost.ResourceNumber, Held(cost.ResourceType, cost.ResourceId)));
        Assert.Equal((start, 1), (Pet.RarityLevel, Pet.Equiped));
        Assert.Empty(BrandLevelling.Downgrade(BrandPet, PET));
        Assert.Single(heard, message => message.GameActionType == GameActionType.DowngradeBrand);
    }

    [Fact]
    public void Tickets_pay_a_whole_draw_or_gems_do_and_a_payment_that_no_longer_holds_draws_nothing()
    {
        // Nine tickets cover a single draw but not ten. They are not topped up with gems: the gems
        // pay for the whole draw and all nine tickets stay.
        Local.SetResource(BrandGachaResource, 0, 9);
        Local.SetResource(Gem, 0, BrandDraws.GemPrice(BrandDraws.TEN));
        Assert.Equal(BrandDrawPayment.Tickets, BrandDraws.PaymentFor(BrandDraws.ONE));
        Assert.Equal(BrandDrawPayment.Gems, BrandDraws.PaymentFor(BrandDraws.TEN));

        var draw = BrandDraws.Draw(BrandDraws.TEN, BrandDrawPayment.Gems)!;
        // The gems are gone, so the payment chosen before is checked again and the draw returns
        // null.
        Assert.Null(BrandDraws.Draw(BrandDraws.TEN, BrandDrawPayment.Gems));

        Assert.Equal((10, 10), (draw.Rewards.Count, draw.HaveOrb.Count));
        Assert.Equal((9L, 0L), (Held(BrandGachaResource), Held(Gem)));
        Assert.Equal(draw.HaveOrb.Count(orb => orb), Local.BrandOrbs);
        Assert.Equal(BrandDrawPayment.Tickets, BrandDraws.PaymentFor(BrandDraws.ONE));
        Assert.Equal(BrandDrawPayment.Lacking, BrandDraws.PaymentFor(BrandDraws.TEN));
    }

    [Fact]
    public void Every_reward_carries_an_orb_when_the_roll_falls_under_the_rate_and_the_rewards_are_granted()
    {
        // With the random source fixed at 0, each orb roll falls under the rate, so ten rewards
        // bring ten orbs.
        Rng.Source = new FixedDraw(0);
        Local.SetResource(BrandGachaResource, 0, 10);

        var draw = BrandDraws.Draw(BrandDraws.TEN, BrandDrawPayment.Tickets)!;

        Assert.All(draw.HaveOrb, Assert.True);
        Assert.Equal(10, Local.BrandOrbs);
        // Collapsed first, since one resource may be drawn several times while Held gives its
        // total.
        foreach (var reward in draw.Rewards.Collapse())
            Assert.Equal(reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
    }

    [Fact]
    public void Four_orbs_buy_one_reward_of_the_pair_on_offer_and_a_second_take_grants_nothing()
    {
        // Five orbs pay for one pair and leave 1, too few for the next.
        Local.AddBrandOrb(5);
        Assert.True(BrandDraws.DrawChoicePair());
        var pair = BrandDraws.ChoicePair()!;
        // A copy with another amount matches neither reward on offer; it is refused and the pair
        // stays available.
        var stranger = new ResourceData(pair.HeroResourceData) { ResourceNumber = 999 };

        Assert.False(BrandDraws.TakeChoice(stranger));
        Assert.True(BrandDraws.TakeChoice(pair.HeroResourceData));
        Assert.False(BrandDraws.TakeChoice(pair.HeroResourceData));

        var hero = pair.HeroResourceData;
        Assert.Equal((1, hero.ResourceNumber), (Local.BrandOrbs, Held(hero.ResourceType, hero.ResourceId)));
        Assert.False(BrandDraws.DrawChoicePair());
    }

    [Fact]
    public void A_turn_of_the_reel_costs_its_pity_and_grants_the_prize_it_stops_on()
    {
        // One short of the price comes first, to show that the limit is exact.
        Local.SetResource(BrandPity, 0, BrandDraws.TurnPrice - 1);
        Assert.Null(BrandDraws.Turn());
        Local.SetResource(BrandPity, 0, BrandDraws.TurnPrice);

        var turn = BrandDraws.Turn()!;

        // The slot is an index into the configured reel, so the prize must match the row where the
        // reel stops.
        var row = Config.GetBrandGachaConfig().TurnRewardData[turn.Slot];
        Assert.Equal(0, Held(BrandPity));
        Assert.Equal(row.ResourceData.ResourceType, turn.Prize.ResourceType);
        Assert.Null(BrandDraws.Turn());
    }

    [Fact]
    public void Brand_chests_draw_one_reward_each_and_a_count_above_those_held_opens_nothing()
    {
        Local.SetResource(ChestBrandInventory, 0, 3);

        // Four asked of three held is refused as a whole: none is opened and all three remain.
        Assert.Equal(
            ("not_enough_resource_description", 3L),
            (ChestInventoryOpening.Draw(ChestKind.Brand, 0, 4).RefusalKey, Held(ChestBrandInventory))
        );
        var (granted, _) = ChestInventoryOpening.Draw(ChestKind.Brand, 0, 3);
        Assert.Null(ChestInventoryOpening.Draw(ChestKind.Brand, 0, 3).Granted);

        Assert.Equal(3, granted!.Count);
        Assert.Equal(0L, Held(ChestBrandInventory));
        foreach (var reward in granted.Collapse())
            Assert.Equal(reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
        // An index past the last stream stays on the last, so 2 and 5 both give ChestBrand3.
        Assert.Equal(
            [RandomType.ChestBrand1, RandomType.ChestBrand2, RandomType.ChestBrand3, RandomType.ChestBrand3],
            new[] { 0, 1, 2, 5 }.Select(ChestKind.Brand.Stream)
        );
    }

    [Fact]
    public void Seated_brands_add_their_level_stats_and_rarity_options_to_the_next_battle()
    {
        var selected = Local.GetHeroDataById(Local.GetHeroSelected()!)!;
        // Assembles the stats anew at each call, so it reflects the seats as they are at that
        // moment.
        float Attack() =>
            StatAssembly.GetHeroStats(Local.PlayerPowerInstance, selected).GetStatTotalValue(StatType.AttackDamage);
        var before = Attack();
        Pay(Pet);
        BrandLevelling.Unlock(BrandPet, PET);
        Pay(BrandLevelling.RecordOf(BrandHero, HERO));
        BrandLevelling.Unlock(BrandHero, HERO);
        // Unlocking alone adds no attack; a brand counts only once seated.
        Assert.Equal(before, Attack());

        BrandLevelling.Seat(BrandPet, PET);
        BrandLevelling.Seat(BrandHero, HERO);

        // The attack that the configuration lists for the brand's current level, summed because a
        // level may hold several stats of one type.
        float Table(IUserBrandData brand) =>
            Config
                .GetBrandUpgradeStatConfigItems(brand.BrandConfig!.StatBaseId)!
                .GetStatByLevel(brand.RarityLevel)
                .Stats.Where(stat => stat.StatType == StatType.AttackDamage)
                .Sum(stat => stat.StatValue);
        Assert.Equal(before + Table(Pet) + Table(BrandLevelling.RecordOf(BrandHero, HERO)), Attack());
        BrandLevelling.Unseat(BrandPet, PET);
        Assert.Equal(before + Table(BrandLevelling.RecordOf(BrandHero, HERO)), Attack());
    }

    /// <summary>
    /// The reward weights add up to 1 + 1 + 2 + 6 = 10, so group 4 gets 2/10 = 20%, group 5 gets
    /// 10% twice and gold 60%. Group 4 precedes group 5 because it is met later in the table. The
    /// reel is shared out separately, 3/4 and 1/4, and its group percentage is 0.
    /// </summary>
    [Fact]
    public void The_rates_show_the_reel_then_the_fragment_groups_last_met_first_then_the_rest_from_the_drawn_weights()
    {
        BrandGachaRewardItem Reward(ResourceType type, int group, float rate) =>
            new()
            {
                ResourceData = new(type, 1, 1),
                GroupRarityIndex = group,
                Rate = rate,
            };
        var table = new BrandGachaConfig
        {
            RewardsData =
            [
                Reward(BrandHeroFragment, 5, 1),
                Reward(BrandHeroFragment, 5, 1),
                Reward(BrandPetFragment, 4, 2),
                Reward(Gold, 0, 6),
            ],
            TurnRewardData = [new() { Rate = 3 }, new() { Rate = 1 }],
        };

        var groups = BrandRates.Of(table);

        Assert.Equal(
            [
                (BrandRateKind.Reel, (RarityType?)null, 0f, "75.00 25.00"),
                (BrandRateKind.Fragments, (RarityType)4, 20f, "20.00"),
                (BrandRateKind.Fragments, (RarityType)5, 20f, "10.00 10.00"),
                (BrandRateKind.Others, null, 60f, "60.00"),
            ],
            groups.Select(group =>
                (
                    group.Kind,
                    group.Rarity,
                    MathF.Round(group.Percent, 3),
                    string.Join(
                        ' ',
                        group.Entries.Select(entry => entry.Percent.ToString("F2", CultureInfo.InvariantCulture))
                    )
                )
            )
        );
    }
}
