/*
 * Exercises the fishing season's rules on a booted game: buying bait, claiming a water's codex,
 * finding the next unlock, showing weights and picking out the main fish. The constructor renews
 * the season before each test, so purchase counts and claims start afresh. Most tests set the
 * player's resources or record directly, call FishingSeason, and then compare its answer with what
 * the player holds.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.Fishing;

public sealed class FishingSeasonTests : BootedGame
{
    public FishingSeasonTests() => Local.RenewFishingSeason();

    [Fact]
    public void Bait_is_counted_against_the_seasons_limit_granted_and_paid_and_a_short_or_excess_count_changes_nothing()
    {
        var price = FishingSeason.BaitPrice;
        // Exactly three baits' worth of currency, so the purchase leaves nothing and the next
        // single bait is refused as Short rather than OverLimit.
        Local.SetResource(price.ResourceType, 0, price.ResourceNumber * 3);

        Assert.Equal(BaitRefusal.None, FishingSeason.BuyBait(3));
        Assert.Equal(
            (3L, 0L, 3),
            (Held(FishingEventBait), Held(price.ResourceType), Local.FishingBaitPurchasedAttempts)
        );
        Assert.Equal(FishingSeason.BaitLimit - 3, FishingSeason.BaitLeft);

        Assert.Equal(BaitRefusal.Short, FishingSeason.BuyBait(1));
        // Funds are raised first so that the limit, and not the price, is what refuses one bait
        // more than remain. Buying zero is accepted and changes no count.
        Local.SetResource(price.ResourceType, 0, price.ResourceNumber * 10_000);
        Assert.Equal(BaitRefusal.OverLimit, FishingSeason.BuyBait(FishingSeason.BaitLeft + 1));
        Assert.Equal(BaitRefusal.None, FishingSeason.BuyBait(0));
        Assert.Equal((3L, 3), (Held(FishingEventBait), Local.FishingBaitPurchasedAttempts));
    }

    [Fact]
    public void A_waters_codex_reward_is_claimed_once_when_every_fish_of_its_pool_is_caught_anywhere()
    {
        var water = FishingSeason.Areas[1];
        var reward = water.CompleteCodexRewards[0];
        var before = Held(reward.ResourceType, reward.ResourceId);

        Assert.Empty(FishingSeason.ClaimCodex(1));
        // Catches are recorded by fish id alone, with no water named, which is why a fish caught
        // anywhere counts towards this pool.
        foreach (var fish in water.FishPoolConfigItems)
            Local.FishingEvent_TrackingNewCodex(fish.FishId);

        Assert.True(FishingSeason.CanClaimCodex(1));
        Assert.False(FishingSeason.CanClaimCodex(0));
        Assert.Equal(water.CompleteCodexRewards, FishingSeason.ClaimCodex(1), new SameReward());
        Assert.Empty(FishingSeason.ClaimCodex(1));
        Assert.Equal(before + reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
        Assert.True(FishingSeason.IsCodexClaimed(1));
        // An index one past the last water yields an empty list instead of throwing.
        Assert.Empty(FishingSeason.ClaimCodex(FishingSeason.Areas.Count));
    }

    [Fact]
    public void The_next_unlock_is_the_rod_that_opens_first_a_tie_going_to_the_water_and_nothing_once_all_are_had()
    {
        var table = Config.GetFishingEventConfig();
        var record = Player.Event.PlayerEventFishing;
        var rods = table.CommonConfig.FishingRodUnlockConfigItems;
        var waters = table.AreaConfigItems;

        var next = FishingSeason.NextUnlock()!;
        var rod = rods.First(row => row.Rarity > RarityType.Common);
        // The comparison is strict, so equal weights expect the water. An unlock names either a
        // rod rarity or a water index and leaves the other null.
        Assert.Equal(
            rod.RequireWeight < waters[1].RequireWeight
                ? new FishingUnlock(rod.Rarity, null, rod.RequireWeight)
                : new FishingUnlock(null, 1, waters[1].RequireWeight),
            next
        );
        // Owning the last rod leaves only waters to offer, and reaching the last water as well
        // leaves nothing.
        record.RodRarityIndex = (int)rods[^1].Rarity;
        Assert.Equal(new FishingUnlock(null, 1, waters[1].RequireWeight), FishingSeason.NextUnlock());
        record.AreaIndex = waters[^1].Id;
        Assert.Null(FishingSeason.NextUnlock());
    }

    [Theory]
    [InlineData(1_234_567, "1234.57 KG")]
    [InlineData(2350, "2.35 KG")]
    [InlineData(1050, "1.05 KG")]
    [InlineData(0, "0.00 KG")]
    public void Weights_read_in_kilograms_with_two_decimals(long grams, string shown) =>
        Assert.Equal(shown, FishingSeason.Kg(grams));

    [Fact]
    public void The_main_fish_is_found_as_a_fish_not_as_an_earlier_reward_that_shares_its_id()
    {
        // The dust shares id 4 and stands before the fish, so a search by id alone would return
        // the wrong entry.
        List<ResourceData> rewards =
        [
            new(Dust, 4, 50),
            new(FishingEventSilverCoin, 0, 12),
            new(FishingEventFish, 4, 900),
        ];

        Assert.Same(rewards[2], FishingSeason.MainFishEntry(rewards, 4));
        Assert.Null(FishingSeason.MainFishEntry(rewards, 5));
    }

    /// <summary>
    /// Compares rewards by kind and amount, so the claim may return other objects than the table's.
    /// The constant hash keeps equal rewards hashing alike whatever Matches compares.
    /// </summary>
    private sealed class SameReward : IEqualityComparer<ResourceData>
    {
        public bool Equals(ResourceData? x, ResourceData? y) => x!.Matches(y!) && x.ResourceNumber == y!.ResourceNumber;

        public int GetHashCode(ResourceData obj) => 0;
    }
}
