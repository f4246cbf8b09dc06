/*
 * Tests what a travel pays and costs. The first tests give TravelPayout.Scale made-up rewards and
 * check the sums alone; the later ones run TravelAsync through GameLoop on a booted game and
 * compare the resources held before and after. The last repeats seeded trips to measure how fast
 * they bring jackpot tokens and pass points.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class TravelTests : BootedGame
{
    /// <summary>
    /// The first row is 101 * 1.5 * 3 = 454.5, so 455; the second raises that 455 by a fifth to
    /// 546. Rounding later would give 545.4, cut to 545. Gems and ranking points take only the
    /// multiplier: 7 * 3 = 21 and 4 * 20 = 80.
    /// </summary>
    public static TheoryData<ResourceType, long, float, int, float, long> Payouts =>
        new()
        {
            // Gold is scaled by the chapter and rounded up, then raised by the subscription and cut.
            { ResourceType.Gold, 101, 1.5f, 3, 0, 455 },
            { ResourceType.Gold, 101, 1.5f, 3, 0.2f, 546 },
            { ResourceType.Gem, 7, 1.5f, 3, 0.2f, 21 },
            { ResourceType.TreasureRankingPoint, 4, 2, 20, 0.2f, 80 },
        };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void Travel_multiplies_every_reward_and_scales_only_gold(
        ResourceType type,
        long amount,
        float goldScale,
        int multiplier,
        float subscriptionBonus,
        long expected
    )
    {
        var paid = TravelPayout.Scale([new(type, 0, amount)], goldScale, multiplier, subscriptionBonus);
        Assert.Equal(expected, Assert.Single(paid).ResourceNumber);
    }

    [Fact]
    public void Travelled_equipment_keeps_its_rarity_and_level()
    {
        var piece = new ResourceData(ResourceType.Equipment, level: 7, rarityLevel: 4, uid: 0, id: 1110, number: 1);
        var paid = Assert.Single(TravelPayout.Scale([piece], 1, 3, 0));
        // Only the number is multiplied, 1 * 3 = 3: a travel gives more pieces and not a better
        // one.
        Assert.Equal((7, 4, 3L), (paid.Level, paid.RarityLevel, paid.ResourceNumber));
    }

    [Fact]
    public void A_travel_spends_its_price_once_and_nothing_when_energy_is_short()
    {
        CompleteChapters(UnlockChapters.Travel);
        var price = GameLoop.Run(TravelPayout.PriceAsync(TravelPayout.ChapterIndex, 3));
        // One more than the price pays for a single travel, and the 1 left over shows that the
        // price was taken once.
        Local.SetResource(ResourceType.Energy, 0, price + 1);
        var gold = Held(ResourceType.Gold);

        var outcome = GameLoop.Run(TravelPayout.TravelAsync(3, CancellationToken.None));
        var paidGold = Assert.Single(outcome.Rewards!, reward => reward.ResourceType == ResourceType.Gold);
        Assert.Equal((1L, gold + paidGold.ResourceNumber), (Held(ResourceType.Energy), Held(ResourceType.Gold)));

        // The refusal is one shared instance, so it is compared by reference; the balances below
        // must then stand as the first travel left them.
        Assert.Same(TravelOutcome.ShortOfEnergy, GameLoop.Run(TravelPayout.TravelAsync(3, CancellationToken.None)));
        Assert.Equal((1L, gold + paidGold.ResourceNumber), (Held(ResourceType.Energy), Held(ResourceType.Gold)));
    }

    [Fact]
    public void A_player_who_is_not_signed_in_draws_no_event_points()
    {
        Assert.False(Local.IsLogon);
        Assert.Empty(TravelPayout.DrawEventPoints());
    }

    /// <summary>
    /// Trips are where the jackpot's tokens and the jackpot pass's points come from, both drawn from the pool that the
    /// treasure hunt shares: a richer pool once made each level of the pass come in three trips instead of six.
    /// </summary>
    [Fact]
    public void Travel_pays_a_jackpot_spin_in_about_two_trips_and_a_level_of_the_jackpot_pass_in_about_six()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_jackpot");
        // An inactive pass would gain no points, and the points per trip divided by below would be
        // zero.
        Assert.True(FeatureUnlockChecker.IsBattlePassJackPotActive());
        // A fixed seed makes the draws repeat from run to run, so the averages over the trips
        // don't wander out of their ranges by chance.
        Rng.Seed(16);
        const int TRIPS = 300;
        var pass = BattlePassJackPotUtil.Instance;
        var (tokens, points) = (Held(ResourceType.EventJackPotResource), pass.Points);

        for (var trip = 0; trip < TRIPS; trip++)
        {
            // Energy is filled up before each trip, so that none is refused for want of it and the
            // divisor stays the number of trips paid.
            Local.SetResource(ResourceType.Energy, 0, 1000);
            Assert.NotNull(GameLoop.Run(TravelPayout.TravelAsync(1, CancellationToken.None)).Rewards);
        }

        var tokensPerTrip = (Held(ResourceType.EventJackPotResource) - tokens) / (double)TRIPS;
        var pointsPerTrip = (pass.Points - points) / (double)TRIPS;
        // Cost over tokens per trip is the number of trips that one spin takes.
        Assert.InRange(JackpotWheel.Cost(1) / tokensPerTrip, 1.5, 3);
        var levels = Config.GetBattlePassJackPotConfig().GetConfigByDataId(pass.GetCurrentDataId())!.ExpRequireds;
        // Exp is a running total, so a level's own cost is the difference between neighbours. A
        // level of 60 points at 10 a trip would take 6 trips, within the range.
        Assert.All(
            levels.Zip(levels.Skip(1), (level, next) => next.Exp - level.Exp),
            step => Assert.InRange(step / pointsPerTrip, 5, 8)
        );
    }
}
