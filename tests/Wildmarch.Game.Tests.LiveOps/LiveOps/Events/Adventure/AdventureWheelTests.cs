/*
 * Tests the adventure wheel: its odds, the limited prize guaranteed after a run of plain spins,
 * the separate coins and flowers of each season kind, and the draw checkpoints. EnterSeasonOf
 * comes first in each test, since it moves the clock to a season with the wanted data id and
 * empties the record. The tests then hand out coins, spin with AdventureWheel.Draw and compare the
 * returned spins with the balances and counters in the saved record.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.Adventure;

public sealed class AdventureWheelTests : BootedGame
{
    private static PlayerEventAdventure Record => Player.Event.PlayerEventAdventure;

    private static EventAdventureRemoteConfig Clock => EventManager.Instance.EventAdventureRemoteConfig;

    [Fact]
    public void Thousands_of_spins_draw_the_items_by_weight_never_pass_the_count_bonus_and_grant_every_prize_once()
    {
        EnterSeasonOf(dataId: 0);
        Rng.Seed(33);
        const int DRAWS = 2_000;
        var items = AdventureWheel.Items;
        // Exactly one coin for each of the 20,000 spins, so whatever is left at the end was won as
        // a prize.
        Local.SetResource(AdventureEventLuckyCoin, 0, DRAWS * 10);
        Local.SetResource(PurpleFlower, 0, 0);
        var counts = new int[items.Count];
        var (sinceLimited, longest, bonuses) = (0, 0, 0);
        var granted = new List<ResourceData>();

        for (var draw = 0; draw < DRAWS; draw++)
            foreach (var spin in AdventureWheel.Draw(10))
            {
                counts[spin.Slot]++;
                granted.Merge([spin.Prize]);
                Assert.Equal(items[spin.Slot].IsLimit, spin.IsLimit);
                // The jitter stays within half a slice either way. With 8 items a slice is 45
                // degrees and the limit 22.5, so the pointer cannot stop on a neighbour.
                Assert.InRange(Math.Abs(spin.Jitter), 0, 180f / items.Count);
                if (spin.ByBonus)
                    bonuses++;
                // Counts the run of spins without a limited prize; its longest value must stay
                // below CountBonus.
                sinceLimited = spin.IsLimit ? 0 : sinceLimited + 1;
                longest = Math.Max(longest, sinceLimited);
            }

        var spins = DRAWS * 10;
        Assert.True(longest < AdventureWheel.CountBonus, $"{longest} spins without a limited prize");
        Assert.True(bonuses > 0);
        // The bonus takes the place of a plain item whatever it was, so the plain items keep their weights' shares.
        var plain = Enumerable.Range(0, items.Count).Where(index => !items[index].IsLimit).ToList();
        var plainSpins = plain.Sum(index => counts[index]);
        var plainWeight = plain.Sum(index => items[index].Rate);
        foreach (var index in plain)
        {
            var share = items[index].Rate / plainWeight;
            // Five standard deviations of a binomial count. For 10,000 plain spins and a share of
            // 0.2 that is 5 * 40 = 200, so 1,800 to 2,200 passes.
            var spread = 5 * Math.Sqrt(plainSpins * share * (1 - share));
            Assert.InRange(counts[index], plainSpins * share - spread, plainSpins * share + spread);
        }
        Assert.Equal(spins, Local.CountDrawAdventure);
        Assert.Equal(spins, Record.AdventureClaimedIds.Count);
        var coinsWon = granted
            .Where(reward => reward.ResourceType == AdventureEventLuckyCoin)
            .Sum(r => r.ResourceNumber);
        Assert.Equal(coinsWon, Held(AdventureEventLuckyCoin));
        // Single relies on Merge having summed the flowers into one entry.
        Assert.Equal(granted.Single(reward => reward.ResourceType == PurpleFlower).ResourceNumber, Held(PurpleFlower));
    }

    [Fact]
    public void The_spin_that_reaches_the_count_bonus_wins_a_limited_prize_and_the_count_starts_again()
    {
        EnterSeasonOf(dataId: 0);
        var bonus = AdventureWheel.CountBonus;
        // Puts variant 0 one spin short of the guarantee and pays for just one spin, so that spin
        // has to be the bonus.
        Record.SetCountBonus(0, bonus - 1);
        Local.SetResource(AdventureEventLuckyCoin, 0, 1);
        Assert.Equal(1, AdventureWheel.SpinsToBonus);

        var spin = Assert.Single(AdventureWheel.Draw(1));

        Assert.True(spin.IsLimit);
        Assert.True(AdventureWheel.Items[spin.Slot].IsLimit);
        Assert.Equal((0, bonus), (AdventureWheel.BonusCount, AdventureWheel.SpinsToBonus));
        // The only coin is spent, so a further draw returns nothing and leaves the draw count at
        // 1.
        Assert.Empty(AdventureWheel.Draw(1));
        Assert.Equal(1, Local.CountDrawAdventure);
    }

    [Fact]
    public void A_season_of_the_second_kind_spins_its_own_coins_and_pays_its_own_flowers_after_a_restart_too()
    {
        EnterSeasonOf(dataId: 1);
        Local.SetResource(AdventureEventLuckyCoinSecond, 0, 10);
        // Coins of the first kind are held too, so the test can see that they are left alone.
        Local.SetResource(AdventureEventLuckyCoin, 0, 10);

        var spins = AdventureWheel.Draw(10);

        Assert.Equal(10, spins.Count);
        Assert.DoesNotContain(spins, spin => spin.Prize.ResourceType is PurpleFlower or AdventureEventLuckyCoin);
        Assert.Equal(10L, Held(AdventureEventLuckyCoin));
        // Only the second kind's counter moves. If the last limited prize is at index 6 of 10
        // spins, 3 spins follow it and the counter holds 3; with no limited prize the index is -1
        // and the counter holds 10.
        Assert.Equal((SinceLastLimited(spins), 0), (Record.CountBonus1, Record.CountBonus));
        var flowers = Held(PurpleFlowerSecond);
        var coins = Held(AdventureEventLuckyCoinSecond);
        Assert.True(flowers > 0);

        // The balances and the draw count must come back from the save, not from memory.
        Game.Restart();
        Game.Boot();
        Assert.Equal(
            (flowers, coins, 10),
            (Held(PurpleFlowerSecond), Held(AdventureEventLuckyCoinSecond), Local.CountDrawAdventure)
        );
    }

    [Fact]
    public void A_checkpoint_is_claimed_once_and_only_when_its_draws_are_reached()
    {
        EnterSeasonOf(dataId: 0);
        var first = AdventureWheel.CheckPoints[0];
        var reward = first.CheckPointResourceData;
        Assert.Null(AdventureWheel.Claim(0));
        // Reaching the required number exactly is enough, whereas the claim above at 0 draws
        // returned null.
        Record.CountDraw = first.RequiredDrawNumber;
        var before = Held(reward.ResourceType, reward.ResourceId);

        Assert.Equal(reward, AdventureWheel.Claim(0));
        Assert.Null(AdventureWheel.Claim(0));

        Assert.Equal(before + reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
        Assert.True(AdventureWheel.IsClaimed(0));
        Assert.False(AdventureWheel.CanClaim(1));
    }

    /// <summary>Spins after the last limited one, which the counter holds.</summary>
    private static int SinceLastLimited(IReadOnlyList<AdventureSpin> spins) =>
        spins.Count - 1 - spins.ToList().FindLastIndex(spin => spin.IsLimit);

    /// <summary>
    /// Steps through at most four seasons until both the entered season and the clock show the
    /// wanted data id. It throws if none does, so a test fails here rather than run against the
    /// wrong prizes.
    /// </summary>
    private void EnterSeasonOf(int dataId)
    {
        for (var tries = 0; tries < 4; tries++)
        {
            if (Game.EnterSeason("event_adventure").DataId == dataId && Clock.GetDataId() == dataId)
            {
                // Reset keeps the pity counters, so all three are cleared by hand to give each
                // test a known start.
                Record.Reset();
                (Record.CountBonus, Record.CountBonus1, Record.CountBonus2) = (0, 0, 0);
                // Ties the emptied record to the running season.
                Record.LastSeason = Clock.GetCurrentSeason()!.Season;
                return;
            }
            // Goes a minute past the end of this season so that the next try looks at a later one.
            Pass(Clock.RemainTimeInSecond() + 60);
        }
        throw new InvalidOperationException($"No adventure season of data id {dataId} was found.");
    }
}
