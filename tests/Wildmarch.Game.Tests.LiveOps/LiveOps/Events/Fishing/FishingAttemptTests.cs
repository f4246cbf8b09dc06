/*
 * Drives fishing attempts through the booted game's shared state and checks what each one charges,
 * grants and announces. An attempt goes from cast to throw, sink, wait, bite and duel, and its
 * result is paid out or, after some losses, held back behind a revive offer. Time moves only when
 * a test steps the attempt, so the helpers feed it fixed frames. The attempt's progress also lives
 * in the player's record, which lets a helper write a hooked catch straight into it, or restart
 * the game, and then resume. Beats collect in one list that is emptied whenever a new attempt is
 * listened to.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.Fishing;

public sealed class FishingAttemptTests : BootedGame
{
    /// <summary>
    /// One frame at 60 per second, in seconds; every loop that steps an attempt uses it.
    /// </summary>
    private const float FRAME = 1 / 60f;

    // The first water's fish: one of each rarity from Common (1) to Mythic (6).
    private const int RARE_FISH = 3;
    private const int EPIC_FISH = 4;

    private readonly List<FishingBeat> _beats = [];

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts from the same seed, a renewed
    /// season, 100 bait and no gems. Amounts asserted below count from there.
    /// </summary>
    public FishingAttemptTests()
    {
        Rng.Seed(5);
        Local.RenewFishingSeason();
        Local.SetResource(FishingEventBait, 0, 100);
        Local.SetResource(Gem, 0, 0);
    }

    private static PlayerEventFishing Record => Player.Event.PlayerEventFishing;

    [Fact]
    public void A_missed_cast_at_x5_is_paid_once_and_gives_five_broken_lines()
    {
        var attempt = Listen(new FishingAttempt());

        Assert.Equal(FishingRefusal.None, attempt.StartCast(5));
        // The refused second call must not charge: 100 bait less one payment of 5 leaves the 95
        // checked below.
        Assert.Equal(FishingRefusal.Busy, attempt.StartCast(5));
        Assert.Equal(FishingEventGameplayStage.Casting, attempt.Stage);
        Assert.Equal(CastingResult.Fail, attempt.StopCast(CastingResult.Fail));

        Assert.Equal((95L, 5L), (Held(FishingEventBait), Held(FishingEventBrokenLine)));
        // The expected value borrows the actual Rewards, so this comparison proves nothing about
        // them; the next assertion checks them separately. A miss has no main fish, hence id -1
        // and weight 0.
        Assert.Equal(
            new FishingResult(-1, 0, attempt.Result!.Rewards, IsFail: true, FishingLoss.MissedBand),
            attempt.Result
        );
        Assert.Equal(5, attempt.Result.Rewards.Single().ResourceNumber);
        // A miss finishes inside StopCast, with no stepping and no Thrown beat.
        Assert.Equal([FishingBeat.Aiming, FishingBeat.Finished], _beats);
        Assert.Equal(FishingEventGameplayStage.Ready, attempt.Stage);
        Assert.Null(attempt.StopCast());
    }

    [Fact]
    public void A_cast_is_refused_with_nothing_spent_when_the_bait_is_short()
    {
        // One bait short of the x20 price, the closest case that must still be refused.
        Local.SetResource(FishingEventBait, 0, 19);
        var attempt = new FishingAttempt();

        Assert.Equal(FishingRefusal.LackingBait, attempt.StartCast(20));
        Assert.Equal(19L, Held(FishingEventBait));
        Assert.False(attempt.IsRunning);
    }

    [Fact]
    public void A_perfect_cast_at_x20_hooks_twenty_fish_and_waits_for_the_bite_behind_a_blocked_screen()
    {
        var attempt = Listen(new FishingAttempt());
        attempt.StartCast(20);

        Assert.Equal(CastingResult.Perfect, attempt.StopCast(CastingResult.Perfect));

        Assert.Equal(20, attempt.Catch.Count);
        Assert.All(attempt.Catch, fish => Assert.Equal(FishingEventFish, fish.ResourceType));
        Assert.Equal(attempt.Catch.Max(fish => fish.RarityType), attempt.TopRarity);
        Assert.True(attempt.BlocksInput);
        // The wait for a bite varies, so this steps past its longest value, with 0.1 s to spare
        // for frame rounding.
        Step(
            attempt,
            FishingAttempt.THROW_SECONDS + FishingAttempt.SINK_SECONDS + FishingAttempt.MAX_BITE_SECONDS + 0.1f
        );
        Assert.Equal(
            [FishingBeat.Aiming, FishingBeat.Thrown, FishingBeat.Sunk, FishingBeat.Waiting, FishingBeat.Bite],
            _beats
        );
        Assert.Equal(FishingEventGameplayStage.Reeling, attempt.Stage);
        Assert.False(attempt.BlocksInput);
        Assert.Equal(80L, Held(FishingEventBait));
    }

    [Fact]
    public void A_landed_catch_pays_its_area_rewards_and_coins_fills_the_codex_and_the_weight_and_lists_each_fish_once()
    {
        var attempt = Hooked(2, (1, 400), (RARE_FISH, 1500), (1, 450));
        var silverBefore = Held(FishingEventSilverCoin);

        Reel(attempt, land: true);

        var result = attempt.Result!;
        Assert.Equal((RARE_FISH, 1500, false), (result.MainFishId, result.MainFishWeight, result.IsFail));
        // The catch weighs 400 + 1500 + 450 = 2350 grams, and a silver for ten grams makes 235.
        // The drawn rewards are told apart below by leaving out fish and silver.
        Assert.Equal(silverBefore + 235, Held(FishingEventSilverCoin));
        Assert.Equal(0L, Held(FishingEventGoldCoin));
        Assert.Equal([1, RARE_FISH], Local.FishingCodex);
        Assert.Equal(2350L, Local.TotalFishingWeight);
        Assert.Equal(RarityType.Rare, Local.FishingMaxFishRarity);
        var fish = result.Rewards.Where(reward => reward.ResourceType == FishingEventFish).ToList();
        // The two fish of id 1 are merged into one entry of 400 + 450 = 850 grams.
        Assert.Equal([(1, 850L), (RARE_FISH, 1500L)], fish.Select(entry => (entry.ResourceId, entry.ResourceNumber)));
        // Two draws from the water's rewards, one for each bait of the cast.
        var drawn = result.Rewards.Where(reward =>
            reward.ResourceType is not (FishingEventFish or FishingEventSilverCoin)
        );
        Assert.InRange(drawn.Count(), 1, 2);
        // The stored stage is cleared as soon as the result exists, before the landing beats play,
        // so a restart during them has nothing left to pay again.
        Assert.Equal(0, Record.AttemptStage);

        Step(attempt, FishingAttempt.LANDING_SECONDS + FishingAttempt.LIFT_SECONDS + 0.1f);
        Assert.Equal([FishingBeat.Landed, FishingBeat.Lifted, FishingBeat.Finished], _beats.TakeLast(3));
    }

    [Fact]
    public void A_lost_fish_below_epic_gives_its_broken_lines_when_the_line_goes_with_no_revive_offered()
    {
        var attempt = Hooked(10, (RARE_FISH, 1500));

        Reel(attempt, land: false);

        // Below epic the lines are granted when the duel ends, before any stepping through the
        // break.
        Assert.Equal(10L, Held(FishingEventBrokenLine));
        Assert.Equal((true, FishingLoss.SwamOff), (attempt.Result!.IsFail, attempt.Result.Loss));
        Step(attempt, FishingAttempt.BREAK_SECONDS + 0.1f);
        Assert.DoesNotContain(FishingBeat.ReviveOffered, _beats);
        Assert.Equal(FishingBeat.Finished, _beats[^1]);
    }

    [Fact]
    public void A_line_held_at_full_strain_snaps_and_the_result_says_so()
    {
        var attempt = Hooked(1, (RARE_FISH, 1500));

        // Capped at 7200 frames, 120 seconds of play, so a duel that never ends fails the
        // assertion instead of hanging the test.
        for (var frame = 0; frame < 60 * 120 && attempt.Duel is { Ending: null }; frame++)
        {
            attempt.Hold(true);
            attempt.Step(FRAME);
        }

        Assert.Equal(GameplayFishingEventType.LINE_TENSION_OVERLOAD, attempt.Duel?.Ending);
        Assert.Equal(FishingLoss.LineSnapped, attempt.Result!.Loss);
    }

    [Fact]
    public void A_revive_checks_the_balance_spends_nothing_when_short_and_keeps_the_multiplier_paid_at_the_cast()
    {
        var attempt = Hooked(20, (EPIC_FISH, 3000), (1, 200));
        Reel(attempt, land: false);
        Step(attempt, FishingAttempt.BREAK_SECONDS + 0.1f);
        Assert.True(attempt.IsOfferingRevive);
        // While a revive is on offer the loss is not settled, so the broken lines are still held
        // back.
        Assert.Equal(0L, Held(FishingEventBrokenLine));

        // Short by one gem: nothing is spent and the attempt gives up.
        Local.SetResource(Gem, 0, FishingAttempt.ReviveCost.ResourceNumber - 1);
        Assert.Equal(ReviveOutcome.Short, attempt.Revive());
        Assert.Equal(FishingAttempt.ReviveCost.ResourceNumber - 1, Held(Gem));
        Assert.Equal(20L, Held(FishingEventBrokenLine));
        // Falling short already settled the attempt, so a second call finds no offer and grants
        // nothing more.
        Assert.Equal(ReviveOutcome.None, attempt.Revive());

        attempt = Hooked(20, (EPIC_FISH, 3000), (1, 200));
        Reel(attempt, land: false);
        Step(attempt, FishingAttempt.BREAK_SECONDS + 0.1f);
        Local.SetResource(Gem, 0, FishingAttempt.ReviveCost.ResourceNumber);
        Assert.Equal(ReviveOutcome.Revived, attempt.Revive());
        Assert.Equal(0L, Held(Gem));
        Assert.Equal((EPIC_FISH, 2), (attempt.MainFishId, attempt.Catch.Count));
        // A revived attempt goes through throw, sink and bite again before its second duel.
        Step(
            attempt,
            FishingAttempt.THROW_SECONDS + FishingAttempt.SINK_SECONDS + FishingAttempt.MAX_BITE_SECONDS + 0.1f
        );
        Reel(attempt, land: false);
        Step(attempt, FishingAttempt.BREAK_SECONDS + 0.1f);
        attempt.GiveUp();
        Assert.Equal(FishingLoss.SwamOff, attempt.Result!.Loss);
        // 20 from the attempt that fell short plus 20 from this one, so the revive kept the x20.
        // Bait stays at 100 because Hooked skips the paid cast and a revive costs only gems.
        Assert.Equal(40L, Held(FishingEventBrokenLine));
        Assert.Equal(100L, Held(FishingEventBait));
    }

    [Fact]
    public void Quitting_in_the_middle_loses_nothing_paid_and_grants_nothing_twice()
    {
        var attempt = new FishingAttempt();
        attempt.StartCast(2);

        attempt = Restarted();
        Assert.Equal((FishingEventGameplayStage.Casting, 2), (attempt.Stage, attempt.Multiplier));
        Assert.NotNull(attempt.Cast);
        // Resuming the aim does not charge again: 100 less the first payment of 2.
        Assert.Equal(98L, Held(FishingEventBait));
        attempt.StopCast(CastingResult.Good);
        var hooked = attempt.Catch.Select(fish => (fish.ResourceId, fish.ResourceNumber)).ToList();

        attempt = Restarted();
        // Once the cast has been stopped, resuming starts at the throw with the stored catch, not
        // at the aim with a new draw.
        Assert.Equal(FishingBeat.Thrown, _beats.Single());
        Assert.Equal(hooked, attempt.Catch.Select(fish => (fish.ResourceId, fish.ResourceNumber)));
        // This overwrites the stored x2 attempt with a lost x5 one, without spending bait.
        var lost = Hooked(5, (EPIC_FISH, 3000));
        Reel(lost, land: false);

        attempt = Restarted();
        Assert.True(attempt.IsOfferingRevive);
        attempt.GiveUp();
        Assert.Equal(5L, Held(FishingEventBrokenLine));

        // After giving up, the record holds nothing to resume, so no beat is raised and the 5
        // lines are not granted twice.
        attempt = Restarted();
        Assert.False(attempt.IsRunning);
        Assert.Empty(_beats);
        Assert.Equal((98L, 5L), (Held(FishingEventBait), Held(FishingEventBrokenLine)));
    }

    /// <summary>
    /// Weights are summed before rounding: 12,345 grams is 1234.5 and goes to the even 1234, while
    /// 12,355 is 1235.5 and goes to 1236. In the third row only ids 5 and 6 earn gold. In the last,
    /// 4 grams round to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 12_000, 345 }, 1234, 0)]
    [InlineData(new[] { 1 }, new[] { 12_355 }, 1236, 0)]
    [InlineData(new[] { 1, 5, 6 }, new[] { 10, 10, 10 }, 3, 2)]
    [InlineData(new[] { 4, 4 }, new[] { 2, 2 }, 0, 0)]
    public void Coins_pay_a_silver_for_ten_grams_halves_to_even_and_a_gold_for_each_fish_above_epic(
        int[] fishIds,
        int[] grams,
        long silver,
        long gold
    )
    {
        var coins = FishingAttempt.CoinsFor(
            fishIds.Zip(grams, (id, weight) => new ResourceData(FishingEventFish, id, weight))
        );

        Assert.Equal(new ResourceData(FishingEventSilverCoin, 0, silver).ResourceNumber, coins[0].ResourceNumber);
        Assert.Equal(
            gold,
            coins.SingleOrDefault(coin => coin.ResourceType == FishingEventGoldCoin)?.ResourceNumber ?? 0
        );
        // Silver is listed first even when it is 0, but gold is left out when there is none.
        Assert.Equal(gold > 0 ? 2 : 1, coins.Count);
    }

    private FishingAttempt Listen(FishingAttempt attempt)
    {
        _beats.Clear();
        attempt.Beat += _beats.Add;
        return attempt;
    }

    private FishingAttempt Restarted()
    {
        Game.Restart();
        Game.Boot();
        // Listening comes before Resume because resuming can raise a beat at once, as it does for
        // a stored throw.
        var attempt = Listen(new FishingAttempt());
        attempt.Resume();
        return attempt;
    }

    /// <summary>An attempt paid at a multiplier with these fish on the line, the first of the highest rarity the main.</summary>
    private FishingAttempt Hooked(int multiplier, params (int Id, int Grams)[] fish)
    {
        var main = fish.MaxBy(entry => Config.FishingEvent_GetFishRarity(entry.Id));
        (Record.AttemptStage, Record.AttemptMultiplier) = (2, multiplier);
        Record.AttemptCatch = [.. fish.Select(entry => new ResourceData(FishingEventFish, entry.Id, entry.Grams))];
        (Record.AttemptMainFishId, Record.AttemptMainFishWeight) = main;
        var attempt = Listen(new FishingAttempt());
        // Resume reads the record, so the stage, multiplier, catch and main fish must be written
        // before this. Stage 2 makes it continue from the throw.
        attempt.Resume();
        Step(
            attempt,
            FishingAttempt.THROW_SECONDS + FishingAttempt.SINK_SECONDS + FishingAttempt.MAX_BITE_SECONDS + 0.1f
        );
        Assert.NotNull(attempt.Duel);
        return attempt;
    }

    /// <summary>Holds while the line has room, to land; or never holds, so that the fish gets away.</summary>
    private static void Reel(FishingAttempt attempt, bool land)
    {
        for (var frame = 0; frame < 60 * 120 && attempt.Duel is { Ending: null }; frame++)
        {
            // Letting go at 0.95 keeps the strain from overloading the line. With land false this
            // is never a hold, and the fish's depth ends the duel.
            attempt.Hold(land && attempt.Duel.Tension < 0.95f);
            attempt.Step(FRAME);
        }
        Assert.Equal(
            land ? GameplayFishingEventType.SUCCESS_REELING : GameplayFishingEventType.FISH_DEPTH_EXCEED,
            attempt.Duel?.Ending
        );
    }

    private static void Step(FishingAttempt attempt, float seconds)
    {
        // Rounds up to whole frames, so the attempt gets at least the time asked for.
        for (var left = seconds; left > 0; left -= FRAME)
            attempt.Step(FRAME);
    }
}
