/*
 * Tests the bingo event from dealing to payout: the reward odds of both card kinds, the pity that
 * favours slots on multiplier lines, finishing a card, claiming lines and track steps, and buying
 * tickets. The constructor seeds the random generator and starts a season, so a normal card with
 * its multiplier lines is in play when a test begins. BingoDealer chooses slots and deals,
 * BingoCard applies draws and claims to the saved record, and BingoTickets sells the draws. Tests
 * often write to the record directly to reach a rare state without playing up to it.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.Bingo;

public sealed class BingoCardTests : BootedGame
{
    private static PlayerEventBingo Record => Player.Event.PlayerEventBingo;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from this seed and a new
    /// season. Seeding comes first so that it also governs what the season start draws.
    /// </summary>
    public BingoCardTests()
    {
        Rng.Seed(33);
        BingoCard.StartSeason();
    }

    [Fact]
    public void Thousands_of_dealt_slots_hold_the_rewards_of_each_card_by_the_table_weights()
    {
        foreach (var special in new[] { false, true })
        {
            // The table keeps the normal card's rewards at index 0 and the special card's at index
            // 1.
            var rows = BingoCard.Table.SlotRewardsDrawData[special ? 1 : 0].BingoEventRewardItem;
            var counts = new int[rows.Length];
            const int CARDS = 1_000;
            for (var card = 0; card < CARDS; card++)
                foreach (var slot in BingoDealer.DealSlots(special))
                    counts[Array.FindIndex(rows, row => SameReward(row.SlotResourceData, slot.ResourceData))]++;

            var total = rows.Sum(row => row.Rate);
            foreach (var (index, row) in rows.Index())
            {
                var expected = CARDS * BingoDealer.SlotCount * row.Rate / total;
                // Five standard deviations of a binomial count: an expected 2,500 with a share of
                // 0.1 gives about 5 * 47 = 237 either way.
                var spread = 5 * Math.Sqrt(expected * (1 - row.Rate / total));
                Assert.InRange(counts[index], expected - spread, expected + spread);
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(100)]
    [InlineData(400)]
    public void The_pity_draw_leans_to_the_multiplier_lines_by_a_quarter_for_each_draw_past_sixty(int sinceSpecial)
    {
        Record.CountFromLastEvent = sinceSpecial;
        var boosted = BoostedSlots();
        const int DRAWS = 20_000;
        var hits = 0;
        // PickWithPity only chooses and opens nothing, so all picks are made from the same closed
        // card and can be counted as independent.
        for (var draw = 0; draw < DRAWS; draw++)
            if (boosted.Contains(BingoDealer.PickWithPity(Record)))
                hits++;

        // Each closed slot weighs 1, and the boosted group gains 0.25 for each draw past 60:
        // nothing at 0 and 60, 10 at 100 and 85 at 400. With 12 boosted slots and 13 others, 100
        // draws give 22 / 35, or about 63 percent.
        var weight = boosted.Count + Math.Max(0, sinceSpecial - 60) * 0.25;
        var share = weight / (weight + BingoDealer.SlotCount - boosted.Count);
        var spread = 5 * Math.Sqrt(DRAWS * share * (1 - share));
        Assert.InRange(hits, DRAWS * share - spread, DRAWS * share + spread);
    }

    [Fact]
    public void The_pity_draw_never_picks_a_group_with_no_slot_left_and_then_picks_evenly_from_the_other()
    {
        var boosted = BoostedSlots();
        // The pity is strong here, yet the boosted group has no closed slot, so its weight must
        // not count.
        Record.CountFromLastEvent = 1_000;
        foreach (var slot in boosted)
            Record.SlotBingo[slot].SlotBingoOpen = true;
        var others = Enumerable.Range(0, BingoDealer.SlotCount).Except(boosted).ToList();
        var counts = new Dictionary<int, int>();
        const int DRAWS = 10_000;
        for (var draw = 0; draw < DRAWS; draw++)
        {
            var slot = BingoDealer.PickWithPity(Record);
            counts[slot] = counts.GetValueOrDefault(slot) + 1;
        }

        // Comparing the keys proves two things at once: no open slot was picked and each closed
        // one was picked at least once.
        Assert.Equal(others.Order(), counts.Keys.Order());
        var expected = (double)DRAWS / others.Count;
        Assert.All(counts.Values, count => Assert.InRange(count, expected * 0.75, expected * 1.25));

        // With every slot of the other group open, the multiplier lines' slots are picked, pity or none.
        Record.CountFromLastEvent = 0;
        foreach (var slot in boosted)
            Record.SlotBingo[slot].SlotBingoOpen = false;
        // Now the other way round: with no pity and the other group full, the pick still has to
        // find a boosted slot.
        foreach (var slot in others)
            Record.SlotBingo[slot].SlotBingoOpen = true;
        Assert.Contains(BingoDealer.PickWithPity(Record), boosted);
    }

    [Fact]
    public void Thousands_of_draws_pay_a_ticket_on_each_normal_card_and_deal_a_special_card_after_three_multiplier_lines()
    {
        const int DRAWS = 3_000;
        // One ticket for each draw would be enough if all cards were normal; draws on special
        // cards are free, so some are left at the end.
        Local.SetResource(BingoEvent, 0, DRAWS);
        var (normalDraws, specialDraws, cards, specialCards) = (0, 0, 0, 0);
        var paid = new List<ResourceData>();
        var expectSpecial = false;

        for (var i = 0; i < DRAWS; i++)
        {
            // Taken before the draw, because a draw that finishes the card replaces it and its
            // payout with those of a new one.
            var before = BingoCard.Payout();
            var wasSpecial = BingoCard.IsSpecial;
            // The flag from the last finished card must hold for all draws on the next one. The
            // first card is normal.
            Assert.Equal(expectSpecial, wasSpecial);
            var draw = BingoCard.Draw()!;
            Assert.Equal(wasSpecial, draw.WasSpecial);
            Assert.InRange(draw.Slot, 0, BingoDealer.SlotCount - 1);
            if (wasSpecial)
                specialDraws++;
            else
                normalDraws++;
            if (!draw.CardDone)
            {
                // An unfinished card stays below the line limit and pays nothing yet.
                Assert.True(BingoCard.CompleteLines < BingoCard.LINES_TO_FINISH);
                Assert.Empty(draw.Payout);
                continue;
            }
            cards++;
            if (wasSpecial)
                specialCards++;
            // The card paid at least what it held before its last draw, and a fresh card is in play.
            Assert.True(
                draw.Payout.Sum(reward => reward.ResourceNumber) >= before.Sum(reward => reward.ResourceNumber)
            );
            Assert.Equal(0, BingoCard.CompleteLines);
            Assert.DoesNotContain(BingoCard.Slots, slot => slot.SlotBingoOpen);
            // A special card is never followed directly by another one.
            Assert.False(wasSpecial && draw.NextIsSpecial);
            expectSpecial = draw.NextIsSpecial;
            paid.Merge(draw.Payout);
        }

        Assert.True(cards > 100 && specialCards > 0, $"{cards} cards, {specialCards} special");
        // Only normal draws cost a ticket, and only they raise the draw count checked next.
        Assert.Equal(DRAWS - normalDraws, Held(BingoEvent));
        Assert.Equal(normalDraws, Local.CountDrawBingo);
        var cardsHeld = paid.Where(reward => reward.ResourceType is BingoNormalCard or BingoSpecialCard);
        // Nothing spends these two rewards here, so each balance must equal the sum of all
        // payouts.
        Assert.All(cardsHeld, reward => Assert.Equal(reward.ResourceNumber, Held(reward.ResourceType)));
        Assert.Equal(DRAWS, normalDraws + specialDraws);
    }

    [Fact]
    public void A_special_card_done_by_its_three_multiplier_lines_pays_every_slot_twelve_times_and_deals_a_normal_card()
    {
        Local.Bingo_SetSpecial(true);
        BingoCard.DealCard();
        var multiplierLines = Enumerable
            .Range(0, BingoDealer.LineCount)
            .Where(line => BingoCard.Lines[line].Multiple > 1);
        // Slots where multiplier lines cross are listed once, so they are paid once in the
        // expected sum.
        var slots = multiplierLines.SelectMany(BingoCard.SlotsOf).Distinct().ToList();
        // Leaves a single closed slot on the multiplier lines, whose opening completes all three
        // at the same time.
        foreach (var slot in slots.Skip(1))
            Record.SlotBingo[slot].SlotBingoOpen = true;
        // Worked out before the draw, because finishing the card deals a new one. The factor 12 is
        // the product of the line multipliers 2, 2 and 3.
        var expected = new List<ResourceData>();
        foreach (var slot in slots)
            expected.AddAndGroupResources(
                new ResourceData(BingoCard.Slots[slot].ResourceData)
                {
                    ResourceNumber = BingoCard.Slots[slot].ResourceData.ResourceNumber * 12,
                }
            );
        // Makes the pity so heavy that the last closed boosted slot is practically certain to be
        // picked.
        Record.CountFromLastEvent = 1_000_000;
        // No tickets at all: a draw on a special card must work without them and is not counted.
        Local.SetResource(BingoEvent, 0, 0);

        var draw = BingoCard.Draw()!;

        Assert.Equal(slots[0], draw.Slot);
        Assert.True(draw.WasSpecial && draw.CardDone && !draw.NextIsSpecial);
        Assert.Equal(3, draw.Lines.Count);
        Assert.Equal(Describe(expected), Describe(draw.Payout));
        Assert.False(BingoCard.IsSpecial);
        Assert.Equal((0, 0L), (Local.CountDrawBingo, Held(BingoEvent)));
    }

    [Fact]
    public void A_plain_line_claimed_early_is_paid_once_and_a_multiplier_line_claims_nothing()
    {
        var plain = Enumerable.Range(0, BingoDealer.LineCount).First(line => BingoCard.Lines[line].Multiple <= 1);
        var boosted = Enumerable.Range(0, BingoDealer.LineCount).First(line => BingoCard.Lines[line].Multiple > 1);
        foreach (var line in new[] { plain, boosted })
        {
            foreach (var slot in BingoCard.SlotsOf(line))
                Record.SlotBingo[slot].SlotBingoOpen = true;
            // Marks the line as complete by hand, since opening slots directly in the record does
            // not go through a draw.
            Record.SlotRewardBingo[line].SlotBingoUnlock = true;
        }
        var reward = BingoCard.Lines[plain].ResourceData;
        var before = Held(reward.ResourceType, reward.ResourceId);
        var payoutBefore = BingoCard.Payout();

        Assert.True(BingoCard.ClaimLine(plain, out var granted));
        Assert.False(BingoCard.ClaimLine(plain, out _));
        // On a normal card the claim of a multiplier line succeeds but hands out null instead of a
        // reward.
        Assert.True(BingoCard.ClaimLine(boosted, out var none));

        Assert.Equal(reward, granted);
        Assert.Null(none);
        Assert.Equal(before + reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
        // The card's payout no longer counts the claimed line.
        Assert.Equal(payoutBefore.Count - 1, BingoCard.Payout().Count);

        // On a special card a multiplier line is not claimable at all.
        Record.IsSpecial = true;
        // Takes back the mark left by the earlier claim, so that the refusal can only come from
        // the special card.
        Record.SlotRewardBingo[boosted].IsClaim = false;
        Assert.False(BingoCard.ClaimLine(boosted, out _));
    }

    [Fact]
    public void A_draw_is_refused_with_nothing_spent_when_tickets_are_short_and_is_found_after_a_restart()
    {
        Local.SetResource(BingoEvent, 0, 0);
        Assert.Equal(BingoRefusal.Lacking, BingoCard.Check());
        // A refused draw returns null and leaves all slots closed.
        Assert.Null(BingoCard.Draw());
        Assert.DoesNotContain(BingoCard.Slots, slot => slot.SlotBingoOpen);

        Local.SetResource(BingoEvent, 0, 2);
        var draw = BingoCard.Draw()!;
        Game.Restart();
        Game.Boot();

        Assert.True(BingoCard.Slots[draw.Slot].SlotBingoOpen);
        // Of the 2 tickets one was spent, and the restart neither gives it back nor forgets the
        // draw.
        Assert.Equal((1L, 1), (Held(BingoEvent), Local.CountDrawBingo));
    }

    [Fact]
    public void A_step_of_the_draw_track_is_claimed_once_when_reached_and_the_track_shows_from_the_first_unclaimed()
    {
        var first = BingoCard.Track[0];
        Assert.False(BingoCard.CanClaimStep(0));
        Assert.Empty(BingoCard.ClaimStep(0));
        // Well past the first step's requirement, so that only the claimed mark can refuse the
        // second claim.
        Record.CountDraw = first.RequiredDraw * 2;
        var reward = first.ResourceData[0];
        var before = Held(reward.ResourceType, reward.ResourceId);

        Assert.Equal(first.ResourceData, BingoCard.ClaimStep(0));
        Assert.Empty(BingoCard.ClaimStep(0));

        // At least, not exactly: only the first reward is checked, and the step may pay the same
        // resource in a further entry.
        Assert.True(Held(reward.ResourceType, reward.ResourceId) >= before + reward.ResourceNumber);
        Assert.Equal(1, BingoCard.FirstShownStep(4));
        Assert.Equal(0.25f, BingoCard.TrackFill(1));
        foreach (var step in BingoCard.Track)
            step.IsClaim = true;
        // With all steps claimed the window of 4 stays on the last four instead of running past
        // the end.
        Assert.Equal(BingoCard.Track.Count - 4, BingoCard.FirstShownStep(4));
    }

    [Fact]
    public void Tickets_are_bought_within_the_season_limit_and_the_balance_and_add_to_those_held()
    {
        var price = BingoTickets.Price;
        // Leaves 3 tickets under the limit, with money for 4 and 2 tickets already held.
        Local.AddPurchasedBingoTicket(BingoTickets.Limit - 3);
        Local.SetResource(price.ResourceType, 0, BingoTickets.Cost(4));
        Local.SetResource(BingoEvent, 0, 2);

        // Four are affordable but over the limit, so the limit is named. Five break both rules,
        // and the answer Lacking shows that the balance is checked first.
        Assert.Equal(TicketRefusal.OverLimit, BingoTickets.Check(4));
        Assert.False(BingoTickets.Buy(4));
        Assert.Equal(TicketRefusal.Lacking, BingoTickets.Check(5));
        Assert.True(BingoTickets.Buy(3));

        // The 3 bought join the 2 held to make 5, and the price of one ticket remains. The next
        // check then fails on the limit alone.
        Assert.Equal((5L, BingoTickets.Cost(1)), (Held(BingoEvent), Held(price.ResourceType)));
        Assert.Equal((0, TicketRefusal.OverLimit), (BingoTickets.Left, BingoTickets.Check(1)));
    }

    /// <summary>
    /// Collects the closed or open slots on lines with a multiplier above 1, each once even where
    /// lines cross. It reads the card in play, so call it after the season has started.
    /// </summary>
    private static List<int> BoostedSlots() =>
        [
            .. Enumerable
                .Range(0, BingoDealer.LineCount)
                .Where(line => BingoCard.Lines[line].Multiple > 1)
                .SelectMany(BingoCard.SlotsOf)
                .Distinct(),
        ];

    /// <summary>
    /// Compares by content, because the dealt slot and the table row need not be the same object.
    /// </summary>
    private static bool SameReward(ResourceData row, ResourceData slot) =>
        (row.ResourceType, row.ResourceId, row.ResourceNumber)
        == (slot.ResourceType, slot.ResourceId, slot.ResourceNumber);

    /// <summary>
    /// Sorted text makes two reward lists equal whatever their order. Amounts are not summed, so
    /// both lists must already be grouped by resource.
    /// </summary>
    private static string Describe(IEnumerable<ResourceData> rewards) =>
        string.Join(
            ", ",
            rewards.Select(reward => $"{reward.ResourceType}:{reward.ResourceId} {reward.ResourceNumber}").Order()
        );
}
