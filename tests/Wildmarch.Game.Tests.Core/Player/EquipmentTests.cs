/*
 * Checks how worn equipment, its levels and its rarity behave on a freshly booted game. The
 * constructor boots the game, and the private Add helper puts plain pieces into the local player's
 * items. Tests then act through the player, EquipmentWear, EquipmentLevelling or
 * EquipmentDowngrade and read the same piece objects again. The order of calls matters, since the
 * level a piece shows depends on what was put on, taken off or broken through before it.
 */
namespace Wildmarch.Tests.Players;

public sealed class EquipmentTests : PlayerTest
{
    public EquipmentTests() => Game.Boot();

    [Fact]
    public void A_new_weapon_takes_over_the_level_of_the_starting_one()
    {
        // The new game wears one piece, at level 1, so four added levels make it 5. That 5 is what
        // the next weapon must show after the change, while the starter falls back to 1.
        var starter = Assert.Single(Local.GetEquippedEquipments());
        EquipmentLevelling.AddLevels(starter, 4);
        var next = Add(EquipmentType.Weapon, rarityLevel: 2);
        // A save from before the slot rules may flag a weapon as worn that no slot holds.
        var stale = Add(EquipmentType.Weapon, rarityLevel: 1);
        stale.IsEquipped = true;

        Local.EquipmentEquipped(next);

        Assert.Equal((2, 1, false), (starter.UId, starter.EquipmentLevel, starter.IsEquipped));
        Assert.Equal((5, true), (next.EquipmentLevel, next.IsEquipped));
        Assert.False(stale.IsEquipped);
    }

    [Theory]
    [InlineData(5, 3, 4)]
    [InlineData(4, 4, 3)]
    public void A_ring_fills_an_empty_slot_first_then_replaces_the_lesser_ring(int first, int second, int replacedSlot)
    {
        // The same ring is put on twice: the second call must not let it take the other ring slot
        // as well.
        var worn = Add(EquipmentType.Ring, first);
        Local.EquipmentEquipped(worn);
        Local.EquipmentEquipped(worn);
        Assert.Single(Local.GetEquipmentDataBySlotType(EquipmentType.Ring));
        Local.EquipmentEquipped(Add(EquipmentType.Ring, second));

        // The third ring is of rarity 1, below both worn ones, and still goes in. With 5 and 3 the
        // second ring, in slot 4, gives way; with 4 and 4 the tie goes to the lower slot, 3.
        var third = Add(EquipmentType.Ring, 1);
        Local.EquipmentEquipped(third);

        Assert.Same(third, Local.GetEquipmentDataBySlotId(replacedSlot));
        Assert.Equal(2, Local.GetEquipmentDatasByType(EquipmentType.Ring).Count(ring => ring.IsEquipped));
        // Removing a worn piece must also empty its slot, while the slot's own record stays and
        // can still be read.
        Local.RemoveEquipmentData(third);
        Assert.True(Local.GetSlotEquipmentDataBySlotId(replacedSlot)!.IsEmpty);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_slot_level_leaves_with_the_piece_taken_off_and_passes_to_the_piece_put_in(bool takeOff)
    {
        // Both amulet slots are full, so the lesser amulet is the one a new one replaces.
        var worn = Add(EquipmentType.Neck, 1);
        EquipmentWear.PutOn(worn);
        EquipmentWear.PutOn(Add(EquipmentType.Neck, 2));
        int cap = worn.EquipmentLevelMax;
        // Three calls, because a call made at the cap spends itself on the breakthrough. From
        // level 1 the first reaches the cap, the second lifts the cap and adds no level, and the
        // third then gives cap + 2.
        EquipmentLevelling.AddLevels(worn, cap - 1);
        EquipmentLevelling.AddLevels(worn, 1);
        EquipmentLevelling.AddLevels(worn, 2);
        var raised = (worn.EquipmentLevel, worn.EquipmentLevelMax);
        var spare = Add(EquipmentType.Neck, 1);
        EquipmentLevelling.AddLevels(spare, cap - 1);
        Assert.Equal(
            ((cap + 2, true), (cap, cap)),
            ((raised.EquipmentLevel, raised.EquipmentLevelMax > cap), (spare.EquipmentLevel, spare.EquipmentLevelMax))
        );

        // The spare has the same rarity as the worn amulet, which is the lesser of the two in the
        // slots, so it takes that place. Afterwards the two pieces have changed both level and cap
        // with one another.
        EquipmentWear.PutOn(spare);
        Assert.Equal(
            (raised, (cap, cap)),
            ((spare.EquipmentLevel, spare.EquipmentLevelMax), (worn.EquipmentLevel, worn.EquipmentLevelMax))
        );

        // Taking a piece off writes nothing into it; putting another in hands the higher level over again.
        var (kept, handed) = takeOff ? (spare, worn) : (worn, spare);
        // Taken off, the spare keeps the raised level and the other amulet stays at its cap. With
        // the worn one put in again, the figures change hands a second time.
        if (takeOff)
            EquipmentWear.TakeOff(spare);
        else
            EquipmentWear.PutOn(worn);

        Assert.Equal(
            (raised, (cap, cap)),
            ((kept.EquipmentLevel, kept.EquipmentLevelMax), (handed.EquipmentLevel, handed.EquipmentLevelMax))
        );
        Assert.Equal((!takeOff, false), (worn.IsEquipped, spare.IsEquipped));
    }

    [Fact]
    public void At_its_cap_a_piece_breaks_through_before_it_rises_and_a_downgrade_undoes_both()
    {
        var piece = Add(EquipmentType.Armor, 1);
        int cap = piece.EquipmentLevelMax;
        EquipmentLevelling.AddLevels(piece, cap - 1);
        Assert.False(piece.HasNotifyUpgrade());
        // The piece is at its cap, so the notice depends on the breakthrough's cost, looked up by
        // that cap. It is off before this grant and on after it.
        Local.AddResource(Tables.GetEquipmentBreakLevelMaxByLevel(cap)!.RequiredResource, Earned);
        Assert.True(piece.HasNotifyUpgrade());

        // Five levels are asked for, yet the level stays at the cap and only the cap rises: what
        // is left of the count is not carried past a breakthrough.
        EquipmentLevelling.AddLevels(piece, 5);
        Assert.Equal((cap, true), (piece.EquipmentLevel, piece.EquipmentLevelMax > cap));

        EquipmentDowngrade.Reset(piece, isDowngradeRarity: false);
        Assert.Equal((1, cap), (piece.EquipmentLevel, piece.EquipmentLevelMax));
    }

    [Fact]
    public void A_merge_needs_enough_spare_material_and_stops_at_the_last_rarity()
    {
        var piece = Add(EquipmentType.Neck, 1);
        var row = piece.EquipmentRarityConfig;
        var material = Enumerable
            .Range(0, row.GetRequireNumber())
            .Select(_ => Add(EquipmentType.Neck, row.RequireLevel))
            .ToList();
        Assert.True(piece.CanMerge());
        Assert.True(material[0].ValidateMerge(piece));

        // The material is exactly the number required, so wearing one piece leaves too few: a worn
        // piece does not count as spare.
        Local.EquipmentEquipped(material[0]);
        Assert.False(piece.CanMerge());

        // The loop does not ask CanMerge, which has just answered false, so the top rarity is what
        // ends the climb here. Calls made after that leave the piece as it is.
        for (int i = 0; i < 50; i++)
            Local.MergeEquipmentData(piece);
        Assert.Equal(Tables.GetEquipmentRatityLevelMax(), piece.EquipmentRarityLevel);
    }

    [Theory]
    [InlineData(EquipmentSortType.RARITY, "armor ring weapon")]
    [InlineData(EquipmentSortType.LEVEL, "ring armor weapon")]
    [InlineData(EquipmentSortType.SLOT, "weapon ring armor")]
    public void Lists_sort_by_the_chosen_key_first(EquipmentSortType sortType, string expected)
    {
        Add(EquipmentType.Armor, 3);
        // Three added levels make the ring level 4, while the armor and the starting weapon stay
        // at 1. By level the ring therefore leads, and the tie behind it puts the armor first. The
        // starting weapon is in the list without being added here.
        EquipmentLevelling.AddLevels(Add(EquipmentType.Ring, 2), 3);

        var sorted = Local.EquipmentItems.Order(Comparer<EquipmentData>.Create((a, b) => a.CompareTo(b, sortType)));

        Assert.Equal(expected, string.Join(' ', sorted.Select(piece => piece.EquipmentType)), ignoreCase: true);
    }

    [Fact]
    public void Granted_pieces_take_the_next_ids_and_rarity_one_at_least_and_only_epics_are_announced()
    {
        int weaponId = Tables.GetEquipmentConfigItem(EquipmentSetType.NormalSet, EquipmentType.Weapon)!.Id;
        int LevelOf(RarityType rarity) =>
            Enumerable
                .Range(1, Tables.GetEquipmentRatityLevelMax())
                .First(level => Tables.GetEquipmentRatityConfig(level, true)!.RarityType == rarity);
        // Listening starts before the grants, so the common, epic and legendary pieces are all
        // heard if announced. The single message expected is the epic's.
        var obtained = Heard<GameActionNotifiedMessage>();
        long last = Local.EquipmentItems.Max(piece => piece.UId);
        var grant = new ResourceData(ResourceType.Equipment, 1, 0, 0, weaponId, 1);

        var first = Local.AddEquipmentData(grant)!;
        // The first piece is removed before the next is added, to show that its id is not given
        // out again.
        Local.RemoveEquipmentData(first);
        var epic = Add(EquipmentType.Weapon, LevelOf(RarityType.Epic));
        Add(EquipmentType.Weapon, LevelOf(RarityType.Legend));

        Assert.Equal((1, 1), (first.EquipmentRarityLevel, grant.RarityLevel));
        Assert.Equal([last + 1, last + 2], new[] { first.UId, epic.UId });
        Assert.Null(Local.AddEquipmentData(new ResourceData(ResourceType.Equipment, 1, 1, 0, -7, 1)));
        // The ids after last are 1 for the removed piece, 2 for the epic and 3 for the legendary.
        // The grant with an unknown id returns null but still uses up 4, so this piece gets 5.
        Assert.Equal(last + 5, Add(EquipmentType.Weapon, 1).UId);
        Assert.Single(obtained, message => message.GameActionType == GameActionType.EquipmentObtained);
    }

    /// <summary>
    /// Returns the object the player's data holds, not a copy, so a test sees later changes in it
    /// and can compare it with what a slot returns.
    /// </summary>
    private static EquipmentData Add(EquipmentType type, int rarityLevel) =>
        Local.AddEquipmentData(
            new EquipmentData(Tables.GetEquipmentConfigItem(EquipmentSetType.NormalSet, type)!.Id, 1, rarityLevel)
        );
}
