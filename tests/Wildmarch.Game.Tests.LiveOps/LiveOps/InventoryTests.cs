/*
 * Checks how the inventory lays out held items and how chests are opened. The layout tests pass
 * their own item list and count function to InventoryGrid. The opening tests set a chest balance,
 * call ChestInventoryOpening and compare balances, since a refused opening must leave both chests
 * and rewards as they were. An opening answers with a pair: the granted items, or null and the key
 * of the refusal text.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class InventoryTests : BootedGame
{
    [Fact]
    public void Held_items_fill_rows_of_five_without_gaps_and_empty_rows_fill_the_grid()
    {
        var listed = Enumerable
            .Range(0, 14)
            .Select(id => new ResourceData(ResourceType.ChestInventory, id, 0))
            .ToArray();
        // Items 3 and 13 are not held: the one leaves no gap, the last closes the row it would have started.
        var rows = InventoryGrid.Rows(listed, item => item.ResourceId is 3 or 13 ? 0 : item.ResourceId + 1);

        // Twelve of the fourteen items are held, which gives rows of 5, 5 and 2, and three empty
        // rows bring the grid to six.
        Assert.Equal([5, 5, 2, 0, 0, 0], rows.Select(row => row.Length));
        Assert.Equal([0, 1, 2, 4, 5], rows[0].Select(item => item.ResourceId));
        // The last held item is id 12, and the count function gives id + 1, so 13.
        Assert.Equal(13, rows[2][^1].ResourceNumber);

        var full = InventoryGrid.Rows(listed[..10], _ => 1);
        Assert.Equal([5, 5, 0, 0, 0, 0], full.Select(row => row.Length));
        // Whole rows and then an item not held: that item still closes an empty row.
        var many = Enumerable.Range(0, 31).Select(id => new ResourceData(ResourceType.ChestInventory, id, 0)).ToArray();
        // Thirty held items fill six rows, enough for the grid without padding. The seventh row
        // comes only from item 30.
        Assert.Equal(
            [5, 5, 5, 5, 5, 5, 0],
            InventoryGrid.Rows(many, item => item.ResourceId == 30 ? 0 : 1).Select(row => row.Length)
        );
    }

    [Fact]
    public void Opening_grants_the_choice_times_the_count_and_spends_the_chests_once()
    {
        Local.SetResource(ResourceType.ChestInventory, 0, 5);
        var choice = ChestInventoryOpening.ChoicesOf(ChestKind.Choice, 0)[0];
        var before = Held(choice.ResourceType, choice.ResourceId);

        // Opening without a choice must spend nothing, because the next call needs the same five
        // chests.
        Assert.Equal("no_items_selected", ChestInventoryOpening.Open(ChestKind.Choice, 0, null, 5).RefusalKey);
        var (granted, _) = ChestInventoryOpening.Open(ChestKind.Choice, 0, choice, 5);

        // The count multiplies the amount within one entry: a choice of 2 opened five times is a
        // single reward of 10, not five rewards of 2.
        Assert.Equal(choice.ResourceNumber * 5, Assert.Single(granted!).ResourceNumber);
        Assert.Equal(0, Held(ResourceType.ChestInventory));
        Assert.True(Held(choice.ResourceType, choice.ResourceId) > before);
    }

    [Fact]
    public void Opening_refuses_a_choice_that_the_chest_does_not_offer_and_changes_nothing()
    {
        Local.SetResource(ResourceType.ChestInventory, 0, 5);
        var gems = Held(ResourceType.Gem);

        // The chest offers its own list of choices, and a reward made up by the caller must not be
        // paid, even though the chests are there to spend.
        var (granted, refusal) = ChestInventoryOpening.Open(ChestKind.Choice, 0, new(ResourceType.Gem, 0, 1000), 5);

        Assert.Equal((null, "no_items_selected"), (granted, refusal));
        Assert.Equal((5L, gems), (Held(ResourceType.ChestInventory), Held(ResourceType.Gem)));
    }

    [Fact]
    public void A_second_opening_with_the_chests_spent_refuses_and_changes_nothing()
    {
        Local.SetResource(ResourceType.ChestInventory, 0, 3);
        var choice = ChestInventoryOpening.ChoicesOf(ChestKind.Choice, 0)[0];
        ChestInventoryOpening.Open(ChestKind.Choice, 0, choice, 3);
        // Taken after the first opening, so that the last check shows the second one added
        // nothing.
        var after = Held(choice.ResourceType, choice.ResourceId);

        var (granted, refusal) = ChestInventoryOpening.Open(ChestKind.Choice, 0, choice, 3);

        Assert.Equal((null, "not_enough_resource_description"), (granted, refusal));
        Assert.Equal((0L, after), (Held(ResourceType.ChestInventory), Held(choice.ResourceType, choice.ResourceId)));
    }

    [Fact]
    public void An_equipment_choice_comes_at_the_lowest_step_of_its_rarity()
    {
        // The chest is searched for by content, so the test does not depend on the id of a chest
        // that holds equipment.
        var chest = Enumerable
            .Range(0, Config.GetChestInventoryConfig().Items.Length)
            .First(id =>
                Config.GetChestInventory(id).ResourceData.Any(item => item.ResourceType == ResourceType.Equipment)
            );
        var listed = Config
            .GetChestInventory(chest)
            .ResourceData.First(item => item.ResourceType == ResourceType.Equipment);
        var offered = ChestInventoryOpening
            .ChoicesOf(ChestKind.Choice, chest)
            .First(item => item.ResourceType == ResourceType.Equipment);

        // Several levels can share one rarity. The listed level is turned into its rarity, and the
        // offer must carry the lowest level of that rarity, whatever level was listed.
        var rarity = Config.GetEquipmentRatityConfig(listed.RarityLevel).RarityType;
        Assert.Equal(Config.GetEquipmentRatityLevelMin(rarity)!.Level, offered.RarityLevel);
    }
}
