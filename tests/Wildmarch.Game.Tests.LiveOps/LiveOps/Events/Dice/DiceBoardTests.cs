/*
 * Checks the dice event: presses that spend tokens and walk a ring of squares, and the
 * check-points that completed laps unlock. DiceBoard.Roll pays, draws faces from the saved
 * DiceRoll stream, moves the player's record and pays the squares landed on. DiceBoard.Claim then
 * pays a reached check-point once. Both classes open the dice season first and set the record's
 * fields directly to reach a given state. The second class swaps in a config table of its own
 * before the season opens.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.Dice;

public sealed class DiceBoardTests : BootedGame
{
    /// <summary>
    /// The season has to be open before a roll. The tokens start at 0 so that the tests can compare
    /// exact counts after setting their own.
    /// </summary>
    public DiceBoardTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_dice");
        Local.SetResource(DiceEvent, 0, 0);
    }

    private static PlayerEventDice Record => Player.Event.PlayerEventDice;

    private static int Squares => DiceBoard.Squares.Count;

    /// <summary>
    /// Overwrites the saved state of the dice stream, which makes the faces that follow repeatable.
    /// </summary>
    private static void SeedDice(uint seed) => Player.PlayerSeed.PlayerSeeds[(int)RandomType.DiceRoll] = seed;

    /// <summary>
    /// Other reward kinds are left out of the sum, so it can be compared with the held premium
    /// cards.
    /// </summary>
    private static long Cards(IEnumerable<ResourceData> rewards) =>
        rewards.Where(reward => reward.ResourceType == DicePremiumCard).Sum(reward => reward.ResourceNumber);

    [Fact]
    public void Thousands_of_seeded_rolls_show_each_face_a_sixth_of_the_time_and_walk_and_pay_the_ring_square_by_square()
    {
        SeedDice(33);
        const int PRESSES = 3_000;
        Local.SetResource(DiceEvent, 0, PRESSES * DiceBoard.Cost(10));
        // One slot more than there are faces, so a face is its own index; slot 0 must stay empty,
        // which is checked below.
        var faces = new int[DiceBoard.FACES + 1];
        var (pips, laps, cards) = (0L, 0, Held(DicePremiumCard));

        for (var i = 0; i < PRESSES; i++)
        {
            var press = DiceBoard.Roll(10)!;
            Assert.Equal(10, press.Rolls.Count);
            foreach (var roll in press.Rolls)
            {
                faces[roll.Face]++;
                pips += roll.Face;
                Assert.Equal((roll.From + roll.Face) % Squares, roll.To);
                // A lap is counted when the position wraps. Landing exactly on square 0 is a lap
                // too, as 0 is below any square it can come from.
                Assert.Equal(roll.To < roll.From, roll.Lap);
                laps += roll.Lap ? 1 : 0;
                var square = DiceBoard.Squares[roll.To];
                Assert.Equal(square.IsEmpty ? null : square.SlotResourceData, roll.Reward);
            }
            // Squares without a reward give null in the rolls; OfType drops those, so the press
            // lists what was really paid, in rolling order.
            Assert.Equal(press.Rolls.Select(roll => roll.Reward).OfType<ResourceData>(), press.Rewards);
            cards += Cards(press.Rewards);
        }

        const int ROLLS = PRESSES * 10;
        Assert.Equal(0, faces[0]);
        var expected = ROLLS / (double)DiceBoard.FACES;
        // Five standard deviations of a binomial count.
        var spread = 5 * Math.Sqrt(expected * (1 - 1.0 / DiceBoard.FACES));
        // With six faces the 30,000 rolls expect 5,000 of each, and five deviations are about 323,
        // so a count may lie between roughly 4,677 and 5,323. The fixed seed makes the outcome the
        // same on each run.
        foreach (var count in faces.Skip(1))
            Assert.InRange(count, expected - spread, expected + spread);
        Assert.Equal(0L, Held(DiceEvent));
        Assert.Equal((ROLLS, pips, laps), (Record.CountDraw, (long)Record.PointDraw, Record.CountFinish));
        Assert.Equal((int)(pips % Squares), Record.CurrentPosition);
        // The walk starts on square 0, so the whole laps are the pips divided by the ring's size
        // and the remainder is the final square.
        Assert.Equal(pips / Squares, laps);
        Assert.Equal(cards, Held(DicePremiumCard));
    }

    [Fact]
    public void The_same_saved_stream_and_press_give_the_same_faces_moves_and_rewards()
    {
        Local.SetResource(DiceEvent, 0, 20);
        SeedDice(7);
        var first = DiceBoard.Roll(10)!;
        (Record.CurrentPosition, Record.PointDraw, Record.CountFinish) = (0, 0, 0);
        // The first press moved the stream and the position on. Both have to go back, or the
        // second press would land on other squares even with equal faces.
        SeedDice(7);

        var again = DiceBoard.Roll(10)!;

        Assert.Equal(first.Rolls, again.Rolls);
        Assert.Equal(first.Rewards, again.Rewards);
    }

    [Fact]
    public void A_press_is_refused_with_nothing_spent_or_rolled_when_the_tokens_are_short_and_ten_tokens_pay_for_x10()
    {
        Local.SetResource(DiceEvent, 0, 4);
        var saved = Player.PlayerSeed.PlayerSeeds[(int)RandomType.DiceRoll];

        Assert.False(DiceBoard.CanPay(5));
        Assert.Null(DiceBoard.Roll(5));
        Assert.Equal((4L, 0, 0), (Held(DiceEvent), Record.CountDraw, Record.PointDraw));
        // The refusal must come before any draw: a stream moved by a refused press would change
        // the faces of the next paid one.
        Assert.Equal(saved, Player.PlayerSeed.PlayerSeeds[(int)RandomType.DiceRoll]);
        Assert.NotNull(DiceBoard.Roll(1));
        Assert.Equal(3L, Held(DiceEvent));

        Local.SetResource(DiceEvent, 0, 10);
        var cards = Held(DicePremiumCard);
        var press = DiceBoard.Roll(10)!;

        // One roll from the earlier single press and ten from this one make 11.
        Assert.Equal((0L, 11), (Held(DiceEvent), Record.CountDraw));
        Assert.Equal(cards + Cards(press.Rewards), Held(DicePremiumCard));
    }

    [Fact]
    public void A_press_tells_the_pass_once_as_it_is_made_and_a_press_short_of_tokens_tells_nothing()
    {
        using var told = new Heard(DataUpdatedType.DiceEventBattlePass);

        Assert.Null(DiceBoard.Roll(5));
        Local.SetResource(DiceEvent, 0, DiceBoard.Cost(5));
        Assert.NotNull(DiceBoard.Roll(5));

        // Five rolls in one press send one notice, and the refused press before it sent none.
        Assert.Equal(1, told.Count);
    }

    [Fact]
    public void A_six_from_three_squares_before_the_start_laps_the_ring_and_tells_the_check_points()
    {
        Local.SetResource(DiceEvent, 0, 1_000);
        using var laps = new Heard(DataUpdatedType.DiceEventCheckPoint);
        DiceRoll roll;
        do
        {
            (Record.CurrentPosition, Record.PointDraw, Record.CountFinish) = (Squares - 3, Squares - 3, 0);
            laps.Count = 0;
            roll = DiceBoard.Roll(1)!.Rolls[0];
        } while (roll.Face != 6);

        // Three squares before the start plus 6 is the ring's size plus 3, which wraps to square
        // 3.
        Assert.Equal((Squares - 3, 3, true), (roll.From, roll.To, roll.Lap));
        Assert.Equal((1, 1), (Record.CountFinish, laps.Count));
    }

    [Fact]
    public void Check_points_list_the_claimable_and_unreached_first_then_the_repeating_row_then_the_claimed()
    {
        Record.CountFinish = 4;
        Record.CheckPointClaimed.AddRange([3]);

        var rows = DiceBoard.SheetRows();

        // At four laps, 1 is waiting and 6, 10 and 15 are not reached yet. The repeating row shows
        // its first round, 20, and the claimed 3 goes to the end.
        Assert.Equal([1, 6, 10, 15, 20, 3], rows.Select(row => row.Laps));
        Assert.True(rows[4].Repeats);
        Assert.Equal([1], DiceBoard.Claimable().Select(point => point.Laps));
    }

    [Fact]
    public void The_repeating_check_point_comes_round_every_five_laps_after_fifteen_and_is_claimed_once_each_time()
    {
        Assert.Equal(
            [20, 25, 30, 35, 40, 45, 50, 55, 60, 65],
            DiceBoard.CheckPoints().Where(point => point.Repeats).Select(point => point.Laps)
        );
        Record.CountFinish = 30;
        Record.CheckPointClaimed.AddRange([1, 3, 6, 10, 15, 20]);
        // Both 25 and 30 are waiting at 30 laps; the single repeating row shows the earlier one
        // until it is claimed.
        Assert.Equal(25, DiceBoard.SheetRows().Single(row => row.Repeats).Laps);
        var cards = Held(DicePremiumCard);

        Assert.Equal(30, Cards(DiceBoard.Claim(25)));
        // The three refusals differ: 25 has just been claimed, 35 is beyond the 30 laps made, and
        // 29 is no check-point at all.
        Assert.Empty(DiceBoard.Claim(25));
        Assert.Empty(DiceBoard.Claim(35));
        Assert.Empty(DiceBoard.Claim(29));

        Assert.Equal(cards + 30, Held(DicePremiumCard));
        Assert.Equal(30, DiceBoard.SheetRows().Single(row => row.Repeats).Laps);
        Assert.Equal(30, Cards(DiceBoard.Claim(30)));
        Assert.Equal(35, DiceBoard.SheetRows().Single(row => row.Repeats).Laps);
        Assert.False(DiceBoard.HasClaimable());
    }

    [Fact]
    public void The_lap_bar_runs_on_by_a_lap_for_each_check_point_waiting_and_points_at_its_reward()
    {
        var table = DiceBoard.Table.CheckPointRewardsData;
        (Record.CurrentPosition, Record.CountFinish) = (3, 0);
        Assert.Equal((3, Squares, 3f / Squares), DiceBoard.Progress());
        Assert.Equal(table[0].CheckPointResourceData[0], DiceBoard.NextReward());

        Record.CountFinish = 3;
        // At three laps the check-points 1 and 3 are both waiting, so the bar counts two full laps
        // on top of the 3 squares, while its filled share stops at 1. Each claim takes one lap off
        // again.
        Assert.Equal((3 + 2 * Squares, Squares, 1f), DiceBoard.Progress());
        DiceBoard.Claim(1);
        Assert.Equal((3 + Squares, Squares, 1f), DiceBoard.Progress());
        Assert.Equal(table[1].CheckPointResourceData[0], DiceBoard.NextReward());
        DiceBoard.Claim(3);

        Assert.Equal((3, Squares, 3f / Squares), DiceBoard.Progress());
        Assert.Equal(table[2].CheckPointResourceData[0], DiceBoard.NextReward());
    }
}

/// <summary>
/// Check-points over a table of their own: two repeating rows, one of which starts at no lap at all. The sheet, the
/// lap bar and the red dot read every row alike, so whatever the bar counts can be claimed.
/// </summary>
public sealed class DiceCheckPointTableTests : BootedGame
{
    /// <summary>
    /// The third row has no extraStart and comes at 4 and 8. The fourth starts from 10 and comes at
    /// 15, 20 and 25. Their different rewards, 40 and 50, tell which row a claim was paid from.
    /// </summary>
    private const string TABLE = """
        {
          "DiceEventConfig": {
            "commonConfig": { "requiredDrawData": "DiceEvent 1" },
            "slotRewardsData": [{ "$for": "i in 0..9", "index": "=i", "slotResourceData": "DicePremiumCard 1" }],
            "checkPointRewardsData": [
              { "requiredDrawNumber": 1, "checkPointResourceData": ["DicePremiumCard 10"] },
              { "requiredDrawNumber": 3, "checkPointResourceData": ["DicePremiumCard 30"] },
              { "requiredDrawNumber": 4, "extraMax": 2, "checkPointResourceData": ["DicePremiumCard 40"] },
              { "requiredDrawNumber": 5, "extraStart": 10, "extraMax": 3, "checkPointResourceData": ["DicePremiumCard 50"] }
            ]
          }
        }
        """;

    public DiceCheckPointTableTests()
    {
        ConfigDataManager.Instance = new(Wildmarch.Tests.Battle.OwnTables.Over(TABLE));
        Game.OpenMenu();
        Game.EnterSeason("event_dice");
    }

    private static PlayerEventDice Record => Player.Event.PlayerEventDice;

    [Fact]
    public void A_repeating_row_from_no_lap_comes_at_four_and_eight_and_each_is_claimable_where_the_dot_counts_it()
    {
        Record.CountFinish = 5;
        Record.CheckPointClaimed.AddRange([3]);

        // At five laps the two waiting rows come first, then the unreached 15, and the claimed 3
        // last.
        Assert.Equal([1, 4, 15, 3], DiceBoard.SheetRows().Select(row => row.Laps));
        Assert.Equal([1, 4], DiceBoard.Claimable().Select(point => point.Laps));
        Assert.True(RedDots.IsLit(NotificationType.CanClaimDiceEventCheckPoint));

        Assert.Equal(40, DiceBoard.Claim(4).Sum(reward => reward.ResourceNumber));
        Assert.Equal(10, DiceBoard.Claim(1).Sum(reward => reward.ResourceNumber));

        Assert.False(RedDots.IsLit(NotificationType.CanClaimDiceEventCheckPoint));
        // With 4 claimed its row moves on to 8, which five laps do not reach, so it stands among
        // the open rows again and the dot is off.
        Assert.Equal([8, 15, 1, 3], DiceBoard.SheetRows().Select(row => row.Laps));
    }

    [Fact]
    public void With_fifteen_and_twenty_claimed_the_repeating_row_shows_twenty_five_and_stays_on_it_once_claimed()
    {
        Record.CountFinish = 30;
        Record.CheckPointClaimed.AddRange([1, 3, 4, 8, 15, 20]);
        // Only the row starting from 10 can show more than ten laps, as the other repeating row
        // ends at 8, so Single finds it.
        var row = DiceBoard.SheetRows().Single(point => point.Laps > 10);
        Assert.Equal(25, row.Laps);
        Assert.True(DiceBoard.CanClaim(row));

        Assert.Equal(50, DiceBoard.Claim(25).Sum(reward => reward.ResourceNumber));

        // 25 is the last of its three rounds. The row has nothing to move on to and stays there as
        // claimed.
        Assert.Equal(25, DiceBoard.SheetRows().Single(point => point.Laps > 10).Laps);
        Assert.False(DiceBoard.HasClaimable());
    }
}
