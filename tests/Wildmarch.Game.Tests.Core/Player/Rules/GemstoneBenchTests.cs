/*
 * Exercises GemstoneBench's rules for buying slots, equipping, locking, merging and choosing which
 * stone a list opens on. Each test runs on its own instance, whose constructor boots the game and
 * then sets up the default slots that the tests count on. Several tests call Reboot before their
 * last asserts and look the data up again through Local, so that they judge stored state and not
 * objects still in hand.
 */
namespace Wildmarch.Tests.Players;

public sealed class GemstoneBenchTests : PlayerTest
{
    public GemstoneBenchTests()
    {
        Game.Boot();
        Local.CheckDefaultGemstoneSlots();
    }

    /// <summary>
    /// Index 0 is open from the start and index 1 is the first that must be bought, so the tests
    /// depend on the order in which SlotsOf gives its rows.
    /// </summary>
    private static List<int> AttackSlots => [.. GemstoneBench.SlotsOf(GemstoneClassType.Attack).Select(row => row.Id)];

    [Fact]
    public void A_slot_is_bought_once_after_the_one_before_it_and_only_with_its_whole_price()
    {
        var (second, third) = (AttackSlots[1], AttackSlots[2]);
        long price = Tables.GetGemstoneSlotConfigItem(second).BuyRequired[0].ResourceNumber;

        // The order of the checks shows here: with no money given yet, a slot out of turn is
        // Refused, while the next in turn is Lacking.
        Assert.Equal(GemstoneSlotPurchase.Refused, GemstoneBench.BuySlot(third));
        Assert.Equal(GemstoneSlotPurchase.Lacking, GemstoneBench.BuySlot(second));
        // Three prices are given so that the repeated purchase could be paid for. Two left after
        // the reboot prove that the refusal took nothing.
        Give(ResourceType.GemstonePremium, price * 3);
        Assert.Equal(GemstoneSlotPurchase.Unlocked, GemstoneBench.BuySlot(second));
        Assert.Equal(GemstoneSlotPurchase.Refused, GemstoneBench.BuySlot(second));
        Reboot();

        Assert.Equal(price * 2, Local.GetResource(ResourceType.GemstonePremium));
        Assert.True(Local.GetGemstoneSlotData(second).IsActive);
        Assert.True(GemstoneBench.CanBuy(third));
    }

    [Fact]
    public void A_stone_goes_into_the_first_free_slot_of_its_class_and_a_stat_only_once()
    {
        var stat = Tables.GetGemstoneStatConfigItems().First(row => row.ClassType == GemstoneClassType.Attack);
        var first = Local.AddGemstone(ResourceType.Gemstone, stat.Id, RarityType.Rare)!;
        var twin = Local.AddGemstone(ResourceType.Gemstone, stat.Id, RarityType.Epic)!;
        Give(ResourceType.GemstonePremium, 1000);
        // With a second slot open, the twin can't be turned away for want of room, only for its
        // stat.
        GemstoneBench.BuySlot(AttackSlots[1]);

        Assert.Equal(GemstoneEquipResult.Equipped, GemstoneBench.Equip(first, out int slot));
        Assert.Equal(AttackSlots[0], slot);
        Assert.Equal(GemstoneEquipResult.Refused, GemstoneBench.Equip(first, out _));
        // On this result the out value names the slot that already holds the stat, not a free one.
        Assert.Equal(GemstoneEquipResult.SameStatEquipped, GemstoneBench.Equip(twin, out int holder));
        Assert.Equal(AttackSlots[0], holder);
        Reboot();

        var stored = Local.UserGemstoneData.Find(stone => stone.UId == first.UId)!;
        Assert.True(GemstoneBench.Unequip(stored));
        Assert.False(GemstoneBench.Unequip(stored));
        Assert.Null(Local.GetGemstoneSlotData(AttackSlots[0]).CurrentUserGemstoneData);
    }

    [Fact]
    public void A_class_with_every_open_slot_taken_takes_no_more()
    {
        var stats = Tables
            .GetGemstoneStatConfigItems()
            .Where(row => row.ClassType == GemstoneClassType.Defense)
            .ToList();
        var stones = stats
            .Take(2)
            .Select(row => Local.AddGemstone(ResourceType.Gemstone, row.Id, RarityType.Rare)!)
            .ToList();

        Assert.Equal(GemstoneEquipResult.Equipped, GemstoneBench.Equip(stones[0], out _));
        // The two stones come from different stat rows and no Defense slot was bought, so only the
        // lack of room can stop the second.
        Assert.Equal(GemstoneEquipResult.NoFreeSlot, GemstoneBench.Equip(stones[1], out _));
    }

    [Fact]
    public void A_locked_stone_is_spared_by_the_merge_and_the_lock_lasts()
    {
        var stat = Tables.GetGemstoneStatConfigItems()[0];
        var stones = Enumerable
            .Range(0, 4)
            .Select(_ => Local.AddGemstone(ResourceType.Gemstone, stat.Id, RarityType.Rare)!)
            .ToList();
        GemstoneBench.ToggleLock(stones[0]);
        Reboot();

        var made = GemstoneBench.MergeAll();

        // Four Rare stones less the locked one leave three, which make one Epic. The locked Rare
        // and that Epic then have no partners, so a second merge makes nothing.
        Assert.Equal([RarityType.Epic], made.Select(stone => stone.Rarity));
        Assert.Equal([stones[0].UId, made[0].UId], Local.UserGemstoneData.Select(stone => stone.UId));
        Assert.True(Local.UserGemstoneData[0].IsLockMerge);
        Assert.Empty(GemstoneBench.MergeAll());
    }

    [Fact]
    public void A_list_opens_on_the_stone_asked_for_else_the_first_of_the_class_else_the_first_by_class()
    {
        var utility = Tables.GetGemstoneStatConfigItems().First(row => row.ClassType == GemstoneClassType.Utilities);
        var attack = Tables.GetGemstoneStatConfigItems().First(row => row.ClassType == GemstoneClassType.Attack);
        // The Utilities stone is added first, so a fallback that went by age and not by class
        // would return the wrong one.
        var late = Local.AddGemstone(ResourceType.Gemstone, utility.Id, RarityType.Rare)!;
        var early = Local.AddGemstone(ResourceType.Gemstone, attack.Id, RarityType.Rare)!;

        Assert.Equal(late, GemstoneBench.FirstToShow(late, GemstoneClassType.Attack));
        Assert.Equal(late, GemstoneBench.FirstToShow(null, GemstoneClassType.Utilities));
        Assert.Equal(early, GemstoneBench.FirstToShow(null, GemstoneClassType.Defense));
        Assert.Equal(early, GemstoneBench.FirstToShow(null, GemstoneClassType.None));
    }
}
