/*
 * Checks the rules of a stroke on the deforest floor: which cells a tool reaches, which of them
 * open, what is paid and what is spent. A test lays its rewards with Floor, sets the tool count
 * with Hold, selects a tool and calls DeforestFloor.Use, then compares the returned use with the
 * shared player state. Check gives the reason for a refusal, while Use returns null and leaves the
 * tools alone. The last tests cover the spirit bonus and the summing of a floor's rewards.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.Deforest;

public sealed class DeforestFloorTests : BootedGame
{
    /// <summary>
    /// Shared by the tests of this class, so code under test must not write to it; the summing test
    /// checks that at its end.
    /// </summary>
    private static readonly ResourceData Spirit = new(PetBuildSpirit, 0, 15);
    private static readonly ResourceData Gems = new(Gem, 0, 10);

    public DeforestFloorTests() => DeforestFloor.Select(Axe);

    /// <summary>A floor in play whose rewards lie in the given cells.</summary>
    private static void Floor(params (int Cell, ResourceData Reward)[] rewards)
    {
        // The floor is marked as in play and emptied before the rewards go in, so a floor left
        // from the boot adds no cells of its own.
        Local.SetStateFloorDeforest(true);
        Local.ResetFloorDeforest();
        foreach (var (cell, reward) in rewards)
            Local.AddRewardDeforestMap(cell, reward);
    }

    private static void Hold(ResourceType tool, long count) => Local.SetResource(tool, 0, count);

    /// <summary>
    /// A torch lists its row and then its column, so its own cell 23 appears twice. An axe lists
    /// its cell, left, right, up and down, and a bomb the 3 by 3 block in reading order. At an edge
    /// the missing cells drop out: an axe on 16 has no right or upper neighbour and keeps 16, 15
    /// and 26.
    /// </summary>
    [Theory]
    [InlineData(Torch, 23, new[] { 21, 22, 23, 24, 25, 26, 13, 23, 33, 43, 53, 63 })]
    [InlineData(Axe, 34, new[] { 34, 33, 35, 24, 44 })]
    [InlineData(Axe, 16, new[] { 16, 15, 26 })]
    [InlineData(Bomb, 34, new[] { 23, 24, 25, 33, 34, 35, 43, 44, 45 })]
    [InlineData(Bomb, 11, new[] { 11, 12, 21, 22 })]
    [InlineData(Bomb, 66, new[] { 55, 56, 65, 66 })]
    public void Each_tool_reaches_its_pattern_in_order_and_no_cell_off_the_grid(
        ResourceType tool,
        int cell,
        int[] expected
    ) => Assert.Equal(expected, DeforestTools.Targets(tool, cell));

    [Fact]
    public void An_axe_opens_its_cell_and_the_neighbours_that_hide_nothing_and_pays_the_cell_alone()
    {
        Floor((33, Gems), (34, Spirit), (23, Spirit), (66, Gems));
        Hold(Axe, 3);
        var before = Held(PetBuildSpirit);

        var use = DeforestFloor.Use(33)!;

        // The neighbours of 33 are 32, 34, 23 and 43. Both 34 and 23 hide a reward and stay shut,
        // so 32 and 43 open along with the struck cell.
        Assert.Equal([33, 32, 43], use.Opened);
        // The neighbours left standing are what the stroke tells of the patches around it.
        Assert.Equal([34, 23], use.Resisted);
        Assert.Equal([Gems], use.Paid);
        Assert.False(DeforestFloor.IsOpen(34));
        Assert.False(DeforestFloor.IsOpen(23));
        Assert.Equal((2L, before), (Held(Axe), Held(PetBuildSpirit)));
        // One of the four reward cells has been found.
        Assert.Equal((1, 4), DeforestFloor.Count());
    }

    [Fact]
    public void A_torch_whose_row_and_column_are_open_but_for_its_cell_is_spent_on_that_one_cell()
    {
        Floor((66, Gems));
        foreach (var cell in DeforestTools.Targets(Torch, 23).Where(id => id != 23))
            Local.SetClaimedDeforest(cell);
        Hold(Torch, 2);
        Assert.True(DeforestFloor.Select(Torch));

        var use = DeforestFloor.Use(23)!;

        // Cell 23 is in the torch's pattern twice, by row and by column, yet it must open once and
        // cost one torch.
        Assert.Equal([23], use.Opened);
        Assert.Equal(1, Held(Torch));
        Assert.False(use.SwitchedToAxe);
    }

    [Fact]
    public void A_bomb_that_opens_the_last_two_reward_cells_pays_both_and_ends_the_floor_once()
    {
        Floor((22, Spirit), (24, Gems), (55, Gems));
        // With 55 already open, 22 and 24 are the last two reward cells, and a bomb on 23 reaches
        // both.
        Local.SetClaimedDeforest(55);
        Hold(Bomb, 1);
        Hold(Axe, 5);
        DeforestFloor.Select(Bomb);
        var floor = Local.GetCurrentFloorDeforestEvent();
        var gems = Held(Gem);

        var use = DeforestFloor.Use(23)!;

        Assert.True(use.Completed);
        Assert.Equal(2, use.Paid.Count);
        Assert.Equal(9, use.Opened.Count);
        Assert.Equal(floor + 1, Local.GetCurrentFloorDeforestEvent());
        // The rise is 10 and not 20: the gems of 55 were claimed before the stroke and must not be
        // paid again.
        Assert.Equal(gems + 10, Held(Gem));
        Assert.False(Local.IsPlayingDeforest());
        // The last bomb is gone: the axe is in hand, and nothing more is spent on the cleared floor.
        Assert.True(use.SwitchedToAxe);
        Assert.Equal(Axe, DeforestFloor.Selected);
        Assert.Equal(DeforestRefusal.NoFloor, DeforestFloor.Check(11));
        Assert.Null(DeforestFloor.Use(11));
        Assert.Equal((5L, floor + 1), (Held(Axe), Local.GetCurrentFloorDeforestEvent()));
    }

    [Fact]
    public void A_tool_held_none_of_is_neither_selected_nor_spent_and_an_open_cell_takes_nothing()
    {
        Floor((66, Gems));
        Hold(Bomb, 0);
        Hold(Axe, 0);

        // A refused selection leaves the tool in hand as it was, here the axe from the
        // constructor, although no axe is held either.
        Assert.False(DeforestFloor.Select(Bomb));
        Assert.Equal(Axe, DeforestFloor.Selected);
        Assert.Equal(DeforestRefusal.Lacking, DeforestFloor.Check(11));
        Assert.Null(DeforestFloor.Use(11));
        Assert.False(DeforestFloor.IsOpen(11));

        Hold(Axe, 1);
        Assert.NotNull(DeforestFloor.Use(11));
        Hold(Axe, 1);
        Assert.Equal(DeforestRefusal.Open, DeforestFloor.Check(11));
        Assert.Null(DeforestFloor.Use(11));
        Assert.Equal(1, Held(Axe));
    }

    [Fact]
    public void The_last_axe_keeps_the_axe_in_hand()
    {
        Floor((66, Gems));
        Hold(Axe, 1);

        var use = DeforestFloor.Use(11)!;

        // The axe is what an empty tool falls back to, so running out of axes is no switch, even
        // with a count of 0.
        Assert.False(use.SwitchedToAxe);
        Assert.Equal((Axe, 0L), (DeforestFloor.Selected, Held(Axe)));
    }

    /// <summary>
    /// 7 at 25% is 8.75 and pays 9. 10 at 10% is exactly 11, so the inexact float 0.1 must not push
    /// the rounding up to 12.
    /// </summary>
    [Theory]
    [InlineData(7, 0.25f, 9)]
    [InlineData(10, 0.1f, 11)]
    [InlineData(15, 0f, 15)]
    public void Pet_build_spirit_pays_its_bonus_rounded_up_and_other_rewards_pay_as_they_are(
        long amount,
        float bonus,
        long paid
    )
    {
        Assert.Equal(paid, DeforestFloor.Payout(new ResourceData(PetBuildSpirit, 0, amount), bonus).ResourceNumber);
        Assert.Equal(amount, DeforestFloor.Payout(new ResourceData(Gem, 0, amount), bonus).ResourceNumber);
    }

    [Fact]
    public void The_spirit_bonus_is_told_by_its_sources_which_add_up_to_what_is_paid()
    {
        Assert.Empty(DeforestSpiritBonus.Sources());

        // The fifth title of the skill tree gives its 5%, and the charter its 20%.
        Local.SkillTree_SetLevel(230);
        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        var sources = DeforestSpiritBonus.Sources();

        Assert.Equal(
            [(DeforestSpiritSource.Training, 0.05f), (DeforestSpiritSource.Charter, 0.2f)],
            sources.Select(share => (share.Source, MathF.Round(share.Share, 4)))
        );
        // Compared to four decimals because the shares are floats, and their sum need not match to
        // the last bit.
        Assert.Equal(DeforestFloor.SpiritBonus, sources.Sum(share => share.Share), 4);
    }

    [Fact]
    public void The_rewards_of_a_floor_are_summed_by_kind_with_every_tool_listed_first()
    {
        ResourceData[] map = [Spirit, new(Torch, 0, 1), Gems, new(PetBuildSpirit, 0, 40), new(Torch, 0, 1)];

        var tools = DeforestFloorRewards.Tools(map);
        var others = DeforestFloorRewards.Others(map);

        // The two torches add up to 2, and tools missing from the map are still listed with 0. The
        // other kinds keep the order of their first appearance: spirit 15 + 40 = 55, then gems.
        Assert.Equal(
            [(Torch, 2L), (Bomb, 0L), (Axe, 0L)],
            tools.Select(reward => (reward.ResourceType, reward.ResourceNumber))
        );
        Assert.Equal(
            [(PetBuildSpirit, 55L), (Gem, 10L)],
            others.Select(reward => (reward.ResourceType, reward.ResourceNumber))
        );
        Assert.Equal(15, Spirit.ResourceNumber);
    }
}
