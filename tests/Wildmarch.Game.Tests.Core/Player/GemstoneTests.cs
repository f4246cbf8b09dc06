/*
 * Checks the merging, drawing and wearing of gemstones on a booted game whose default slots have
 * been opened. AddAlike supplies stones of one stat, and so of one class, which makes them fit to
 * merge with one another. The tests then call the local player's merge, chest and slot methods and
 * compare the stones left, their order or the counts kept.
 */
namespace Wildmarch.Tests.Players;

public sealed class GemstoneTests : PlayerTest
{
    public GemstoneTests()
    {
        Game.Boot();
        Local.CheckDefaultGemstoneSlots();
    }

    [Fact]
    public void Merging_all_spares_locked_and_slotted_stones_also_after_a_reload()
    {
        var stones = AddAlike(9, RarityType.Rare);
        Local.LockMergeGemstone(stones[0], true);
        Local.EquipGemstone(Local.GetGemstoneSlotReadyEquip(stones[1].ClassType)!.SlotId, stones[1]);
        // Nine stones have ids 1 to 9; 1 is locked and 2 is in a slot. After the reload the seven
        // free ones make two merges, 3 to 8, leaving 9 over and adding 10 and 11.
        Reboot();

        var merged = Local.MergeAllGemstone()!;

        Assert.Equal(
            [(RarityType.Epic, stones[0].ClassType), (RarityType.Epic, stones[0].ClassType)],
            merged.Select(stone => (stone.Rarity, stone.ClassType))
        );
        Assert.Equal([1ul, 2, 9, 10, 11], Local.UserGemstoneData.Select(stone => stone.UId));
        // Stone 2 can still be taken out of its slot, so the merge left it worn.
        Assert.True(Local.UnequipGemstone(Local.UserGemstoneData[1]));
    }

    [Fact]
    public void A_merge_takes_three_different_stones_below_immortal()
    {
        var rare = AddAlike(2, RarityType.Rare);

        // One stone given twice does not make up three, though the count, rarity and class all
        // fit.
        Assert.Null(Local.MergeGemstoneSingle([rare[0], rare[1], rare[1]]));
        Assert.Null(Local.MergeGemstoneSingle([.. rare, .. AddAlike(1, RarityType.Epic)]));
        Assert.Null(Local.MergeGemstoneSingle(AddAlike(3, RarityType.Immortal)));
    }

    [Fact]
    public void The_stones_to_merge_are_the_threes_of_each_rarity_and_class_in_the_order_that_each_first_comes()
    {
        var stats = Tables.GetGemstoneStatConfigItems();
        var (attack, other) = (stats[0], stats.First(row => row.ClassType != stats[0].ClassType));
        UserGemstoneData Add(GemstoneStatConfigItem stat, RarityType rarity) =>
            Local.AddGemstone(ResourceType.Gemstone, stat.Id, rarity)!;
        var stones = new[]
        {
            Add(attack, RarityType.Rare),
            Add(other, RarityType.Rare),
            Add(attack, RarityType.Epic),
            Add(attack, RarityType.Rare),
            Add(other, RarityType.Rare),
            Add(attack, RarityType.Immortal),
            Add(attack, RarityType.Rare),
            Add(attack, RarityType.Rare),
            Add(other, RarityType.Rare),
            Add(attack, RarityType.Immortal),
            Add(attack, RarityType.Immortal),
        };

        // The fourth rare attack stone, at 7, is left over, as is the lone epic at 2. The three
        // immortals are of the highest rarity and are passed by. Groups follow their first stone,
        // so attack at 0 comes before the other class at 1.
        Assert.Equal([0, 3, 6, 1, 4, 8], Local.GetGemstoneCanMerges().Select(stone => Array.IndexOf(stones, stone)));
    }

    [Fact]
    public void The_basic_chest_never_goes_its_pity_count_without_a_legend()
    {
        int pity = Tables.GetGemstoneCommonConfigItem().GemstoneRateByRarities[0].PityCount;

        int misses = 0;
        foreach (var stone in Local.GachaGemstone(0, pity * 10))
        {
            // A run of misses may reach pity - 1 at most, so the stone at the pity count must be a
            // legend or better. One drawn earlier also starts the count anew.
            misses = stone.Rarity >= RarityType.Legend ? 0 : misses + 1;
            Assert.True(misses < pity);
        }

        Assert.Equal(misses, Local.GetCountOpenGemstoneChest(0));
    }

    [Fact]
    public void A_slot_opens_after_the_one_it_names_and_a_stat_is_worn_only_once()
    {
        var stones = AddAlike(2, RarityType.Rare);
        var slots = Tables
            .GetGemstoneSlotConfigItems()
            .Where(row => row.ClassType == stones[0].ClassType)
            .Select(row => row.Id)
            .ToList();
        // The default slots include the first, which lets the second open; the third waits for the
        // second.
        Assert.Equal((true, false), (Local.CanActiveGemstoneSlot(slots[1]), Local.CanActiveGemstoneSlot(slots[2])));

        Local.ActiveGemstoneSlot(slots[1]);
        Assert.True(Local.CanEquipGemstoneOnSlot(slots[1]));
        Local.EquipGemstone(slots[0], stones[0]);

        // The stone left over has the same stat as the one just worn, so the open second slot has
        // nothing it may take.
        Assert.Equal((false, true), (Local.CanEquipGemstoneOnSlot(slots[1]), Local.CanActiveGemstoneSlot(slots[2])));
    }

    private static List<UserGemstoneData> AddAlike(int count, RarityType rarity) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                    Local.AddGemstone(ResourceType.Gemstone, Tables.GetGemstoneStatConfigItems()[0].Id, rarity)!
                ),
        ];
}
