/*
 * Tests the slot machine's draws: how weights, limits and two pity counters choose the cells, and
 * what a draw costs. The constructor enters the season and sets the random seed, after which each
 * test builds a board, either from the shipped table or from a small one of its own, and sets the
 * coins before it draws. Results are read from the returned cells and from the player's record,
 * where the draw count, both pity counters and the claimed indexes are kept. Several tests replay
 * the returned cells in order and compare their own counters with that record.
 */
using static Wildmarch.Definitions.ResourceType;
using Cell = Wildmarch.Config.SlotMachineEventRewardConfigItem;

namespace Wildmarch.Tests.LiveOps.Events.SlotMachine;

public sealed class SlotMachineBoardTests : BootedGame
{
    public SlotMachineBoardTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_slot_machine");
        // A fixed seed makes the draws repeat from run to run. The tests that check ranges or
        // exact positions depend on it, so another seed may move a result out of its bounds.
        Player.PlayerSeed.PlayerSeeds[(int)RandomType.WeekendSlotMachine] = 33;
    }

    private static PlayerEventSlotMachine Record => Player.Event.PlayerEventSlotMachine;

    /// <summary>A grand prize, a limited key, and two plain prizes.</summary>
    private static SlotMachineBoard Board(
        int countBonus,
        int extraCountBonus,
        int keyLimit = 2,
        float grandRate = 1,
        float keyRate = 4
    ) =>
        new(
            new SlotMachineEventConfig
            {
                CommonConfig = new() { CountBonus = countBonus, ExtraCountBonus = extraCountBonus },
                SlotRewardsData =
                [
                    new()
                    {
                        // The default weights are 1, 4, 15 and 30, which add up to 50, so the two
                        // plain prizes hold 45 parts of 50. Tests below rely on that share.
                        Index = 0,
                        Limit = 1,
                        Rate = grandRate,
                        SlotResourceData = new(Rovoduziv, 0, 0, 0, 0, 100),
                    },
                    new()
                    {
                        Index = 1,
                        Limit = keyLimit,
                        Rate = keyRate,
                        SlotResourceData = new(EpicKey, 0, 0, 0, 0, 2),
                    },
                    new()
                    {
                        Index = 2,
                        Rate = 15,
                        SlotResourceData = new(Gem, 0, 0, 0, 0, 10),
                    },
                    new()
                    {
                        Index = 3,
                        Rate = 30,
                        SlotResourceData = new(Dust, 0, 0, 0, 0, 5),
                    },
                ],
            }
        );

    private static List<Cell> DrawMany(SlotMachineBoard board, int tens)
    {
        // A draw costs one coin, so this sets exactly what the draws need and a full run ends at
        // zero. It overwrites the coins held before. With too few coins Draw would return null and
        // the expansion below would throw.
        Local.SetResource(SlotMachineEventLuckyCoin, 0, tens * 10);
        return [.. Enumerable.Range(0, tens).SelectMany(_ => board.Draw(10)!)];
    }

    [Fact]
    public void Without_pity_or_limits_thousands_of_draws_fall_on_the_cells_by_their_weights()
    {
        // CommonConfig is left out and no cell has a limit, so only the weights decide.
        var board = new SlotMachineBoard(
            new SlotMachineEventConfig
            {
                SlotRewardsData =
                [
                    new()
                    {
                        Index = 0,
                        Rate = 1,
                        SlotResourceData = new(Gem, 0, 0, 0, 0, 1),
                    },
                    new()
                    {
                        Index = 1,
                        Rate = 4,
                        SlotResourceData = new(Dust, 0, 0, 0, 0, 1),
                    },
                    new()
                    {
                        Index = 2,
                        Rate = 15,
                        SlotResourceData = new(PetFood, 0, 0, 0, 0, 1),
                    },
                ],
            }
        );

        var won = DrawMany(board, 3_000);

        Assert.Equal(30_000, won.Count);
        foreach (var cell in board.Cells)
        {
            // The weights 1, 4 and 15 add up to 20, and this divisor must change with them. For
            // the cell of weight 1 the share is 0.05, the expected count 1,500 and the spread
            // about 189, so 1,311 to 1,689 wins pass.
            var share = cell.Rate / 20.0;
            var expected = won.Count * share;
            // Five standard deviations of a binomial count.
            var spread = 5 * Math.Sqrt(expected * (1 - share));
            Assert.InRange(won.Count(drawn => drawn == cell), expected - spread, expected + spread);
        }
        Assert.Equal((0L, 30_000), (Held(SlotMachineEventLuckyCoin), Record.CountDraw));
    }

    [Fact]
    public void Thousands_of_shipped_draws_never_run_past_either_pity_nor_win_a_limited_prize_past_its_limit()
    {
        var board = new SlotMachineBoard();
        var common = board.Table.CommonConfig;
        var prizes = Held(Rovoduziv);
        // The first counts the draws since the last limited prize, the second those since the last
        // grand prize.
        var (plainRun, sinceGrand) = (0, 0);
        var wonSinceGrand = new Dictionary<int, int>();

        var won = DrawMany(board, 2_000);

        foreach (var cell in won)
        {
            // A grand prize starts both counts again and puts the limited prizes back, so the wins
            // counted per cell are cleared as well. Limits hold between two grand prizes, not over
            // the whole run.
            if (cell.IsBestLimitReward)
            {
                (plainRun, sinceGrand) = (0, 0);
                wonSinceGrand.Clear();
                continue;
            }
            sinceGrand++;
            plainRun = cell.IsLimitReward ? 0 : plainRun + 1;
            // The comparison is strict because the pity acts on the draw that would complete the
            // run: a count of N allows at most N - 1 plain draws in a row.
            Assert.True(plainRun < common.CountBonus, "a plain run reached the pity's count");
            Assert.True(sinceGrand < common.ExtraCountBonus, "the grand prize's pity was passed");
            if (cell.IsLimitReward)
            {
                wonSinceGrand[cell.Index] = wonSinceGrand.GetValueOrDefault(cell.Index) + 1;
                Assert.True(wonSinceGrand[cell.Index] <= cell.Limit, "a limited prize was won past its limit");
            }
        }
        // The replay must end on the same counters as the record, which shows that they carry over
        // from one ten-draw to the next.
        Assert.Equal((plainRun, sinceGrand), (Record.CountBonus, Record.CountExtraBonus));
        Assert.Equal(0L, Held(SlotMachineEventLuckyCoin));
        // The grand prize is forced every fiftieth draw at the latest, and is also drawn by its own weight.
        Assert.InRange(won.Count(cell => cell.IsBestLimitReward), won.Count / common.ExtraCountBonus, won.Count / 10);
        // This sums every cell that pays the resource, so the balance is right even if more than
        // one cell does.
        var paid = won.Where(cell => cell.SlotResourceData.ResourceType == Rovoduziv)
            .Sum(cell => cell.SlotResourceData.ResourceNumber);
        Assert.Equal(prizes + paid, Held(Rovoduziv));
    }

    [Fact]
    public void A_count_bonus_of_one_turns_every_plain_pick_into_a_limited_prize_and_starts_the_count_again()
    {
        // With a key limit of 1,000, thirty draws cannot use the key up, so a forced draw always
        // finds a limited prize in the pool.
        var board = Board(countBonus: 1, extraCountBonus: 0, keyLimit: 1_000);

        var won = DrawMany(board, 30);

        Assert.All(won, cell => Assert.True(cell.IsLimitReward));
        Assert.Equal(0, Record.CountBonus);
    }

    [Fact]
    public void With_both_pities_off_nothing_is_forced_and_a_limited_prize_drawn_still_starts_the_count_again()
    {
        // A bonus count of zero switches that pity off; it does not force every draw.
        var board = Board(countBonus: 0, extraCountBonus: 0, keyLimit: 1_000);

        var won = DrawMany(board, 300);

        var plain = won.Count(cell => !cell.IsLimitReward) / (double)won.Count;
        // The plain share is 45 of 50, or 0.9, so between 255 and 285 plain prizes in 300 draws
        // pass.
        Assert.InRange(plain, 0.85, 0.95);
        // Counting back from the last draw to the nearest limited prize gives the plain run still
        // open, which is what the record's counter must hold.
        var run = won.AsEnumerable().Reverse().TakeWhile(cell => !cell.IsLimitReward).Count();
        Assert.Equal(run, Record.CountBonus);
    }

    [Fact]
    public void The_fifth_draw_without_the_grand_prize_wins_it_and_puts_the_used_up_prizes_back_within_a_ten_draw()
    {
        // The grand prize has no weight of its own, and the used-up key weighs most once it is back.
        var board = Board(countBonus: 0, extraCountBonus: 5, keyLimit: 1, grandRate: 0, keyRate: 1_000);
        // Index 1 has a limit of 1, so one entry here uses the key up and takes it out of the pool
        // before the first draw.
        Record.SlotClaimedIds.AddRange([1]);
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 10);

        var won = board.Draw(10)!;

        Assert.Equal(10, won.Count);
        // Positions count from zero. Draws 0 to 3 can only be plain, as the grand prize weighs
        // nothing and the key is used up; draw 4 is forced and empties the claimed list. The key
        // then comes at 5 by its weight of 1,000 in 1,045, is used up again, and the next forced
        // prize falls at 9.
        Assert.Equal([4, 9], won.Index().Where(pair => pair.Item.IsBestLimitReward).Select(pair => pair.Index));
        Assert.Equal([5], won.Index().Where(pair => pair.Item.Index == 1).Select(pair => pair.Index));
        Assert.Equal((0, 0), (Record.CountBonus, Record.CountExtraBonus));
        Assert.Empty(Record.SlotClaimedIds);
        // The last draw was a grand prize, which cleared the claims, so the key has its whole
        // limit of 1 left.
        Assert.Equal(1, SlotMachineBoard.Left(board.Cells[1]));
    }

    [Fact]
    public void A_limited_prize_that_reaches_its_limit_leaves_the_pool_for_the_rest_of_the_ten_draw()
    {
        // Every draw is forced among the limited prizes: the key, until it has been won three times, and the grand prize.
        var board = Board(countBonus: 1, extraCountBonus: 0, keyLimit: 3, keyRate: 40);
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 10);

        var won = board.Draw(10)!;

        // Counts the keys won since the last grand prize. At three the key is out of the pool,
        // which leaves the grand prize as the only limited prize for the next forced draw.
        var keys = 0;
        var fullRuns = 0;
        foreach (var cell in won)
        {
            if (keys == 3)
            {
                Assert.True(cell.IsBestLimitReward, "the key was won past its limit");
                fullRuns++;
            }
            keys = cell.IsBestLimitReward ? 0 : keys + 1;
        }
        // Without a run that reached the limit, the check inside the loop would never have been
        // made and the test would prove nothing.
        Assert.True(fullRuns > 0);
        // If, say, the draws ended on a grand prize followed by two keys, one key would be left.
        Assert.Equal(3 - keys, SlotMachineBoard.Left(board.Cells[1]));
    }

    [Fact]
    public void A_forced_grand_prize_with_none_in_the_pool_wins_nothing_costs_nothing_and_still_resets()
    {
        // An extra count of 1 forces a grand prize on every draw, while claiming index 0 below
        // leaves only the plain gem cell in the pool.
        var board = new SlotMachineBoard(
            new SlotMachineEventConfig
            {
                CommonConfig = new() { ExtraCountBonus = 1 },
                SlotRewardsData =
                [
                    new()
                    {
                        Index = 0,
                        Limit = 1,
                        Rate = 1,
                        SlotResourceData = new(EpicKey, 0, 0, 0, 0, 1),
                    },
                    new()
                    {
                        Index = 1,
                        Rate = 9,
                        SlotResourceData = new(Gem, 0, 0, 0, 0, 10),
                    },
                ],
            }
        );
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 3);
        Record.SlotClaimedIds.AddRange([0]);

        var won = board.Draw(3)!;

        Assert.Empty(won);
        // The three draws are counted although the three coins stay, so the draw count moves even
        // when nothing is won.
        Assert.Equal((3L, 3), (Held(SlotMachineEventLuckyCoin), Record.CountDraw));
        Assert.Equal((0, 0), (Record.CountBonus, Record.CountExtraBonus));
        Assert.Empty(Record.SlotClaimedIds);
    }

    [Fact]
    public void A_draw_short_of_coins_draws_and_spends_nothing()
    {
        var board = new SlotMachineBoard();
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 9);

        // Nine coins do not buy nine of the ten draws: the call is refused whole with null, unlike
        // the empty list of a draw that wins nothing. The single draw below shows that the same
        // coins still work.
        Assert.Null(board.Draw(10));

        Assert.Equal((9L, 0, 0), (Held(SlotMachineEventLuckyCoin), Record.CountDraw, Record.SlotClaimedIds.Count));
        Assert.Single(board.Draw(1)!);
        Assert.Equal(8L, Held(SlotMachineEventLuckyCoin));
    }

    [Fact]
    public void A_check_point_is_claimed_once_its_draws_are_reached_and_only_once()
    {
        var board = new SlotMachineBoard();
        var first = board.Table.CheckPointRewardsData[0];
        var reward = first.CheckPointResourceData;
        // One draw short is refused and the next is enough, so the required number itself counts
        // as reached.
        Record.CountDraw = first.RequiredDrawNumber - 1;
        Assert.Null(board.ClaimCheckPoint(0));
        Record.CountDraw++;
        var before = Held(reward.ResourceType, reward.ResourceId);

        Assert.Equal(reward, board.ClaimCheckPoint(0));
        Assert.Null(board.ClaimCheckPoint(0));
        // An index just past the last check point gives null instead of throwing.
        Assert.Null(board.ClaimCheckPoint(board.Table.CheckPointRewardsData.Length));

        Assert.Equal(before + reward.ResourceNumber, Held(reward.ResourceType, reward.ResourceId));
        Assert.Equal([0], Record.CheckPointClaimed);
    }
}
