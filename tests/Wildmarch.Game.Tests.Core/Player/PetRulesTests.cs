/*
 * Covers the rules for owned pets: PetLevelling for upgrades, quick upgrades, resets and shard
 * progress, and PetTeam for the battle slots and the list order. Each test makes its pets with
 * Own, then sets level, fragments and food directly on the live player data before it calls the
 * rule. Prices are read from the cost tables through Costs, so the assertions follow the tables.
 * Tests that reboot look at the saved state, and compare ids or fetch the pet again instead of
 * trusting the old objects.
 */
namespace Wildmarch.Tests.Players;

public sealed class PetRulesTests : PlayerTest
{
    /// <summary>
    /// Slots open with the total of eggs opened, so a test that needs a closed slot must set this
    /// total back down.
    /// </summary>
    public PetRulesTests()
    {
        Game.Boot();
        // Every battle slot open.
        Service.Player.Heroes.TotalRecruitPet = long.MaxValue;
    }

    /// <summary>
    /// OrderBy is stable: rows of equal rarity keep their table order, the first entry is among the
    /// least rare and the last among the rarest.
    /// </summary>
    private static List<PetFragmentConfigItem> ByRarity =>
        [.. Tables.GetPetFragmentItems().OrderBy(row => row.RarityType)];

    private static long Food => Local.GetResource(ResourceType.PetFood);

    /// <summary>
    /// The record returned is the one the rules work on, so writing its Level or FragmentsCount
    /// sets up a case at once. With 0 fragments there must still be a record, which the reset test
    /// relies on.
    /// </summary>
    private static UserPetFragmentData Own(PetFragmentConfigItem row, int fragments = 1)
    {
        Local.AddPetFragmentCount(row.FragmentId, fragments);
        return Local.GetPetDataById(row.FragmentId)!;
    }

    /// <summary>
    /// Entry i is the price of going from level i to i + 1: a pet at level 4 pays Costs[4], and a
    /// pet whose level equals the length has nothing left to buy.
    /// </summary>
    private static PetUpgradeCostData[] Costs(UserPetFragmentData pet) =>
        Tables.GetPetUpgradeCostDataAllLevel(pet.GetRarity())!;

    /// <summary>Holds exactly the price of the next <paramref name="levels"/> levels, and nothing more.</summary>
    private static void HoldPriceOf(UserPetFragmentData pet, int levels)
    {
        // Reads the pet's current level, so the level must be set before this is called. At the
        // last level no row is left and both sums come to 0.
        var next = Costs(pet).Skip(pet.Level).Take(levels).ToList();
        pet.FragmentsCount = next.Sum(cost => cost.CardCost);
        Local.SetResource(ResourceType.PetFood, 0, next.Sum(cost => (long)cost.TokenCost));
    }

    [Fact]
    public void A_level_costs_its_own_row_and_is_refused_without_food_fragments_or_room()
    {
        var pet = Own(ByRarity[^1]);
        pet.Level = 4; // the next level asks for fragments as well as food
        var next = Costs(pet)[4];
        Assert.True(next.CardCost > 0 && next.TokenCost > 0);

        HoldPriceOf(pet, 1);
        // Fragments suffice and food is one short, so food alone can cause the refusal; the next
        // case turns this round.
        Local.SetResource(ResourceType.PetFood, 0, next.TokenCost - 1);
        Assert.Equal(PetUpgradeResult.LackingFood, PetLevelling.LevelUp(pet));
        Local.SetResource(ResourceType.PetFood, 0, next.TokenCost);
        pet.FragmentsCount = next.CardCost - 1;
        Assert.False(PetLevelling.CanUpgrade(pet));
        Assert.Equal(PetUpgradeResult.LackingFragments, PetLevelling.LevelUp(pet));
        // Neither refusal may have taken anything, not even the resource that was sufficient.
        Assert.Equal((4, next.CardCost - 1, next.TokenCost), (pet.Level, pet.FragmentsCount, Food));

        pet.FragmentsCount = next.CardCost;
        Assert.True(PetLevelling.CanUpgrade(pet));
        Assert.Equal(PetUpgradeResult.Upgraded, PetLevelling.LevelUp(pet));
        Assert.Equal((5, 0, 0L), (pet.Level, pet.FragmentsCount, Food));

        // No row is left here, so HoldPriceOf leaves no fragments; the answer must still be
        // MaxLevel, not a lack of something.
        pet.Level = Costs(pet).Length;
        HoldPriceOf(pet, 1);
        Local.SetResource(ResourceType.PetFood, 0, 1_000_000);
        Assert.False(PetLevelling.CanUpgrade(pet));
        Assert.Equal(PetUpgradeResult.MaxLevel, PetLevelling.LevelUp(pet));
        Assert.Equal(1_000_000, Food);
    }

    [Fact]
    public void A_quick_upgrade_buys_every_level_in_reach_at_once_and_one_level_is_no_quick_offer()
    {
        var pet = Own(ByRarity[0]);
        pet.Level = 10;
        HoldPriceOf(pet, 1);
        Assert.Null(PetLevelling.QuickReach(pet));

        HoldPriceOf(pet, 3);
        // From level 10, rows 10, 11 and 12 are paid in full and lead to level 13; row 13 would be
        // the fourth level and stays one food short.
        Local.SetResource(ResourceType.PetFood, 0, Food + Costs(pet)[13].TokenCost - 1); // not quite a fourth
        var actions = Heard<GameActionNotifiedMessage>();
        Assert.Equal(13, PetLevelling.QuickReach(pet)!.Value.UpToLevel);

        Assert.Equal(PetUpgradeResult.Upgraded, PetLevelling.QuickUpgrade(pet));
        Assert.Equal(13, pet.Level);
        Assert.Equal((0, Costs(pet)[13].TokenCost - 1L), (pet.FragmentsCount, Food));
        // The whole purchase is announced as one action with the value 3, not as three actions of
        // one level.
        Assert.Equal([3L], actions.Where(a => a.GameActionType == GameActionType.EnhancePet).Select(a => a.Value));
    }

    [Fact]
    public void A_quick_upgrade_sells_no_level_past_the_cap()
    {
        var pet = Own(ByRarity[0]);
        pet.Level = Constant.MAX_LEVEL_PET - 2;
        pet.FragmentsCount = 1_000_000;
        Local.SetResource(ResourceType.PetFood, 0, long.MaxValue / 4);
        long before = Food;

        PetLevelling.QuickUpgrade(pet);

        // These two rows lead from two below the cap up to it. The food spent must match them
        // exactly, so a level charged beyond the cap would show.
        var paid = Costs(pet).Skip(Constant.MAX_LEVEL_PET - 2).Take(2);
        Assert.Equal(Constant.MAX_LEVEL_PET, pet.Level);
        Assert.Equal(paid.Sum(cost => (long)cost.TokenCost), before - Food);
    }

    [Fact]
    public void A_reset_gives_back_the_price_of_every_level_above_the_first_once_and_survives_a_restart()
    {
        var pet = Own(ByRarity[2], fragments: 0);
        pet.Level = 5;
        Local.SetResource(ResourceType.PetFood, 0, 0);
        // The end of the range is exclusive: rows 1 to 4 are the four steps from level 1 to level
        // 5.
        var paid = Costs(pet)[1..5];

        var refund = PetLevelling.Reset(pet);

        Assert.Equal(
            (1, paid.Sum(c => c.CardCost), paid.Sum(c => (long)c.TokenCost)),
            (pet.Level, pet.FragmentsCount, Food)
        );
        Assert.Equal([ResourceType.PetFood, ResourceType.PetFragment], refund.Select(reward => reward.ResourceType));
        // The pet is back at level 1, so a second reset has nothing to refund and cannot pay
        // twice.
        Assert.Empty(PetLevelling.Reset(pet));

        Reboot();
        var saved = Local.GetPetDataById(ByRarity[2].FragmentId)!;
        Assert.Equal((1, paid.Sum(c => c.CardCost)), (saved.Level, saved.FragmentsCount));
    }

    [Fact]
    public void A_joining_pet_fills_a_gap_below_the_highest_slot_and_throws_nobody_out()
    {
        var (rare, common, third) = (Own(ByRarity[^1]), Own(ByRarity[0]), Own(ByRarity[1]));
        // Slots 1 and 3 are filled on purpose, leaving a gap that the third pet must take without
        // moving either holder.
        Assert.True(PetTeam.EquipInto(rare, 1));
        Assert.True(PetTeam.EquipInto(common, 3));

        Assert.True(PetTeam.Toggle(third));

        Assert.Equal(2, third.SlotIndex);
        Assert.Equal([1, 3, 2], new[] { rare, common, third }.Select(pet => pet.IsSelected ? pet.SlotIndex : 0));
    }

    [Fact]
    public void With_every_slot_taken_the_least_rare_pet_gives_up_its_slot_and_an_unequipped_pet_leaves_a_gap()
    {
        // One of each of the four rarest kinds, rarest first.
        var pets = ByRarity.DistinctBy(row => row.RarityType).TakeLast(4).Reverse().Select(row => Own(row)).ToList();
        foreach (var pet in pets.Take(3))
            PetTeam.Toggle(pet);
        Assert.Equal([1, 2, 3], pets.Take(3).Select(pet => pet.SlotIndex));

        // The joiner is the least rare of the four, yet it gets in: only the pets already holding
        // slots are compared, so pets[2] leaves and its slot 3 passes on.
        Assert.True(PetTeam.Toggle(pets[3]));
        Assert.Equal((3, false, 0), (pets[3].SlotIndex, pets[2].IsSelected, pets[2].SlotIndex));

        // For a pet in the team, Toggle takes it out and answers false; the others do not move up,
        // so slot 2 stays empty until the next joiner.
        Assert.False(PetTeam.Toggle(pets[1]));
        Assert.Equal((false, 0), (pets[1].IsSelected, pets[1].SlotIndex));
        Assert.Null(PetTeam.InSlot(2));
        Assert.True(PetTeam.Toggle(pets[2]));
        Assert.Equal(2, pets[2].SlotIndex);

        Reboot();
        Assert.Equal([pets[0].Id, pets[2].Id, pets[3].Id], Local.GetPetSelected()!.Select(pet => pet.Id));
    }

    [Fact]
    public void A_closed_slot_takes_no_pet_and_the_list_puts_the_team_first_then_the_rarest_else_as_owned()
    {
        // With no eggs opened slot 2 is closed while slot 1 still takes a pet.
        Service.Player.Heroes.TotalRecruitPet = 0;
        var commons = ByRarity.Where(row => row.RarityType == ByRarity[0].RarityType).ToList();
        // The order of these calls matters, because equal rarities are listed as they were owned:
        // common has to come before thirdCommon.
        var (common, mythic) = (Own(commons[0]), Own(ByRarity[^1]));
        var (secondCommon, rare, thirdCommon) = (Own(commons[1]), Own(ByRarity[^2]), Own(commons[2]));
        Assert.False(PetTeam.EquipInto(common, 2));
        Assert.True(PetTeam.EquipInto(secondCommon, 1));

        Assert.Equal(
            [secondCommon.Id, mythic.Id, rare.Id, common.Id, thirdCommon.Id],
            PetTeam.ListOrder().Select(pet => pet.Id)
        );
    }

    [Fact]
    public void A_slot_of_the_den_puts_a_pet_in_trades_places_with_its_holder_or_takes_its_own_pet_out()
    {
        var (first, second, third) = (Own(ByRarity[0]), Own(ByRarity[1]), Own(ByRarity[2]));
        Assert.True(PetTeam.UseSlot(first, 2));
        Assert.True(PetTeam.UseSlot(second, 1));
        Assert.Equal((2, 1), (first.SlotIndex, second.SlotIndex));

        // Both pets are in the team, so they trade slots 1 and 2 and neither drops out.
        Assert.True(PetTeam.UseSlot(first, 1));
        Assert.Equal((1, 2, true, true), (first.SlotIndex, second.SlotIndex, first.IsSelected, second.IsSelected));

        // Slot 3 is empty, so this is a plain move that leaves slot 1 free.
        Assert.True(PetTeam.UseSlot(first, 3));
        Assert.Equal((3, null), (first.SlotIndex, PetTeam.InSlot(1)));
        // A pet from outside the team has no slot to trade, so the holder of slot 2 is put out
        // instead.
        Assert.True(PetTeam.UseSlot(third, 2));
        Assert.Equal((false, 0, third.Id), (second.IsSelected, second.SlotIndex, PetTeam.InSlot(2)!.Id));

        // Choosing the slot a pet already holds takes it out, and the answer is still true, unlike
        // Toggle's.
        Assert.True(PetTeam.UseSlot(third, 2));
        Assert.Equal((false, null), (third.IsSelected, PetTeam.InSlot(2)));
        // A swap needs both pets in the team, and third has just left it.
        Assert.False(PetTeam.Swap(first, third));
    }

    [Fact]
    public void Shards_count_toward_the_next_level_that_takes_any_and_read_nothing_past_the_last()
    {
        var pet = Own(ByRarity[0], fragments: 1);
        var costs = Costs(pet);
        // The search starts at row 1, the first price a new pet can pay, and finds the first level
        // that asks for fragments.
        int shardLevel = Array.FindIndex(costs, 1, cost => cost.CardCost > 0);
        // The very next level asks for none, so the goal shown must come from a later row.
        Assert.Equal(0, costs[1].CardCost);

        Assert.Equal(
            ($"1/{costs[shardLevel].CardCost}", 1f / costs[shardLevel].CardCost),
            PetLevelling.ShardProgress(pet)
        );
        pet.Level = shardLevel;
        Assert.Equal(costs[shardLevel].CardCost, PetLevelling.ShardGoal(pet));
        // Past the last row the goal is 0, and the bar must read full instead of dividing by it.
        pet.Level = costs.Length;
        Assert.Equal(("1/0", 1f), PetLevelling.ShardProgress(pet));
    }
}
