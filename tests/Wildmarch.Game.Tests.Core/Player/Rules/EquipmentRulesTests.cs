/*
 * Checks the rules for owned equipment: levelling, merging, downgrading, spotting better spares
 * and listing pieces in the forge. Tests add pieces with Give and then act through MergePlan,
 * which merges everything it can at once, or MergeBench, where a base piece is selected first and
 * materials after it. Both change the player's own equipment list, so results are read from there
 * or from the piece itself. Mostly rings are used, because the worn slots, the merge groups and
 * the matching material can all be tested on them.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Players;

public sealed class EquipmentRulesTests : BootedGame
{
    private const int RING = 1201;
    private const int OTHER_RING = 1202;
    private const int RARE = 3;
    private const int EPIC = 4;

    private static int Material =>
        DataManager.Config.GetEquipmentConfigItem(EquipmentSetType.MergeResourceSet, EquipmentType.Ring)!.Id;

    /// <summary>
    /// One design each takes level 1 to 4 with 3 designs. The step from 9 to 10 costs 2, leaving
    /// 48, and a ring already at the cap of 10 spends nothing. Gold is set high so that designs or
    /// the cap decide.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 4, 0)]
    [InlineData(9, 50, 10, 48)]
    [InlineData(10, 50, 10, 50)]
    public void Quick_upgrade_buys_what_the_summed_costs_allow_and_stops_at_the_cap(
        int level,
        long designs,
        int reached,
        long left
    )
    {
        var ring = Give(RING, level);
        Local.SetResource(ResourceType.Gold, 0, 100_000);
        Local.SetResource(ResourceType.Design, 0, designs);

        EquipmentLevelling.LevelUpMax(ring);

        Assert.Equal(
            (reached, 10, left),
            (ring.EquipmentLevel, ring.EquipmentLevelMax, Local.GetResource(ResourceType.Design))
        );
    }

    [Fact]
    public void Merge_all_takes_whole_groups_and_refunds_only_the_sacrifices()
    {
        // Five equal rings make one group of three, and the last two stay as they are. The first
        // ring survives with its level 5; the sacrificed level 2 returns the 1 design it cost and
        // the level 1 ring returns nothing, hence one design more.
        EquipmentData[] rings = [.. ((int[])[5, 2, 1, 7, 7]).Select(level => Give(RING, level, RARE))];
        long designs = Local.GetResource(ResourceType.Design);

        MergePlan.ForAll().Apply();

        Assert.Equal([rings[0], rings[3], rings[4]], Local.GetEquipmentDatasByType(EquipmentType.Ring));
        Assert.Equal((5, EPIC), (rings[0].EquipmentLevel, rings[0].EquipmentRarityLevel));
        Assert.Equal(designs + 1, Local.GetResource(ResourceType.Design));
    }

    [Fact]
    public void Merge_all_of_many_groups_tells_of_the_change_once()
    {
        // These 120 rings form 40 groups. The 40 epic results must stay epic, so one run doesn't
        // merge its own results again.
        for (int i = 0; i < 3 * 40; i++)
            Give(RING, rarityLevel: RARE);
        List<DataUpdatedType> told = [];
        using var listening = Messenger.Subscribe<DataUpdatedMessage>(message => told.Add(message.DataUpdatedType));

        MergePlan.ForAll().Apply();

        Assert.All(
            Local.GetEquipmentDatasByType(EquipmentType.Ring),
            ring => Assert.Equal(EPIC, ring.EquipmentRarityLevel)
        );
        Assert.Equal(40, Local.GetEquipmentDatasByType(EquipmentType.Ring).Count);
        // One message of each type for the whole run, not one per group, so listeners refresh
        // once.
        Assert.Equal(1, told.Count(type => type == DataUpdatedType.EquipmentLevelUp));
        Assert.Equal(1, told.Count(type => type == DataUpdatedType.EquipmentMerged));
    }

    [Fact]
    public void A_base_leaves_only_its_type_listed_and_locks_what_does_not_fit()
    {
        var (raw, twin, other) = (Give(RING), Give(RING), Give(OTHER_RING));
        Give(Material, rarityLevel: EPIC);
        var bench = new MergeBench();

        bench.SelectRaw(EntryOf(bench, raw));
        // A ring with another id still appears in the list but can't be picked for this base, so
        // only the twin ends up among the materials.
        bench.SelectResource(EntryOf(bench, other));
        bench.SelectResource(EntryOf(bench, twin));

        Assert.Equal([other, twin, raw], bench.Sorted(EquipmentSortType.RARITY).Select(entry => entry.Item));
        Assert.Equal([twin], bench.Materials);
        // One twin is too few, so Merge returns nothing and must leave the base at its old rarity.
        Assert.Empty(bench.Merge());
        Assert.Equal(1, raw.EquipmentRarityLevel);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    public void A_material_fills_the_free_slots_but_no_more_than_are_owned(int owned, int picked)
    {
        var raw = Give(RING, rarityLevel: EPIC + 1);
        var materials = Enumerable.Range(0, owned).Select(_ => Give(Material, rarityLevel: EPIC)).ToList();
        var bench = new MergeBench();
        // One entry is enough to pick several equal materials: selecting it once fills both free
        // slots when 3 are owned, and one when 1 is owned.
        var entry = EntryOf(bench, materials[0]);
        // A material can't serve as the base.
        Assert.False(bench.SelectRaw(entry));
        bench.SelectRaw(EntryOf(bench, raw));

        bench.SelectResource(entry);
        // Clearing one slot releases all the copies picked with it, and the same entry can then be
        // selected again.
        bench.UnSelectResource(0);
        Assert.Empty(bench.Materials);
        bench.SelectResource(entry);

        Assert.Equal(materials.Take(picked), bench.Materials);
        bench.Merge();
        // One material remains in both cases for different reasons: with 3 owned the merge uses 2,
        // and with 1 owned the merge can't go ahead and keeps it.
        Assert.Single(Local.EquipmentItems, item => item.Id == Material);
    }

    [Fact]
    public void A_rarity_downgrade_returns_the_materials_once()
    {
        var ring = Give(RING, rarityLevel: EPIC + 2);

        // The ring is at level 1, so a downgrade of level alone has nothing to return. The rarity
        // downgrade drops it two steps to epic and returns three epic materials; a repeat finds it
        // at epic already and returns nothing.
        Assert.Empty(EquipmentDowngrade.Apply(ring, isDowngradeRarity: false));
        Assert.NotEmpty(EquipmentDowngrade.Apply(ring, isDowngradeRarity: true));
        Assert.Empty(EquipmentDowngrade.Apply(ring, isDowngradeRarity: true));

        Assert.Equal(EPIC, ring.EquipmentRarityLevel);
        Assert.Equal(3, Local.CountEquipment(EquipmentSetType.MergeResourceSet, EquipmentType.Ring, RarityType.Epic));
    }

    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, EPIC, false)]
    public void Only_a_rarer_wearable_spare_is_marked_as_better(bool isMaterial, int rarityLevel, bool isBetter)
    {
        // Two rings are worn, of rarity 2 and 4. A spare of rarity 3 is better because it beats
        // the weaker one, an equal 2 isn't, and a material can't be worn whatever its rarity. The
        // notification dot must agree with the list.
        Local.EquipmentEquipped(Give(RING, rarityLevel: 2));
        Local.EquipmentEquipped(Give(RING, rarityLevel: EPIC));
        Give(isMaterial ? Material : OTHER_RING, rarityLevel: rarityLevel);

        var spare = Assert.Single(SpareEquipment.List(null, EquipmentSortType.RARITY));
        var dot = NotificationCheckerFactory.GetNotificationChecker(NotificationType.CanEquipEquipment)!.CheckUpdate();

        Assert.Equal((isBetter, false), (spare.IsBetter, spare.CanEquip));
        Assert.Equal(isBetter, GameLoop.Run(dot));
    }

    [Theory]
    [InlineData(EquipmentSortType.RARITY, "worn ring armor weapon")]
    [InlineData(EquipmentSortType.LEVEL, "worn weapon ring armor")]
    [InlineData(EquipmentSortType.SLOT, "worn armor ring weapon")]
    public void The_forge_lists_what_is_worn_first_and_then_by_the_chosen_key(
        EquipmentSortType sortType,
        string expected
    )
    {
        int IdOf(EquipmentType type) => DataManager.Config.GetEquipmentConfigItem(EquipmentSetType.NormalSet, type)!.Id;
        // Pieces left from the boot would have no entry in the names table and make the lookup
        // throw.
        Local.EquipmentItems.Clear();
        var worn = Give(IdOf(EquipmentType.Weapon));
        Local.EquipmentEquipped(worn);
        // Weapon has the highest level and ring the highest rarity, so each sort gives a different
        // order. Ring and armor share level 1, and there the rarer ring goes first.
        Dictionary<EquipmentData, string> names = new()
        {
            [worn] = "worn",
            [Give(IdOf(EquipmentType.Armor), rarityLevel: 2)] = "armor",
            [Give(RING, rarityLevel: RARE)] = "ring",
            [Give(IdOf(EquipmentType.Weapon), level: 9)] = "weapon",
        };

        var listed = new MergeBench().Sorted(sortType).Select(entry => names[entry.Item]);

        Assert.Equal(expected, string.Join(' ', listed));
    }

    [Theory]
    [InlineData(EquipmentSortType.RARITY, "better crowned")]
    [InlineData(EquipmentSortType.LEVEL, "better crowned")]
    public void The_forge_sorts_crowned_and_ordinary_pieces_together(EquipmentSortType sortType, string expected)
    {
        const int CROWNED = 1101;
        Local.EquipmentItems.Clear();
        Dictionary<EquipmentData, string> names = new()
        {
            [Give(CROWNED, level: 1, rarityLevel: RARE)] = "crowned",
            [Give(RING, level: 9, rarityLevel: RARE + 1)] = "better",
        };

        var listed = new MergeBench().Sorted(sortType).Select(entry => names[entry.Item]);

        Assert.Equal(expected, string.Join(' ', listed));
    }

    private static EquipmentData Give(int id, int level = 1, int rarityLevel = 1) =>
        Local.AddEquipmentData(new EquipmentData(id, level, rarityLevel));

    /// <summary>
    /// Single throws when the piece isn't listed, so fetch an entry while the bench still shows it;
    /// choosing a base narrows the list.
    /// </summary>
    private static EquipmentEntry EntryOf(MergeBench bench, EquipmentData item) =>
        bench.Sorted(EquipmentSortType.RARITY).Single(entry => entry.Item == item);
}
