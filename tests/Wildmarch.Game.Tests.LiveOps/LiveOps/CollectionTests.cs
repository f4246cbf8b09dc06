/*
 * Exercises the player's permanent collections: brands, artifact levels, glows, collectibles and
 * blessings. Each test drives one of them through the Local player state and reads the result back
 * from the same state, with costs and ids taken from Config so that table changes do not break the
 * numbers. The calls within a test build on each other, so their order matters.
 */
using static Wildmarch.Definitions.BrandType;

namespace Wildmarch.Tests.LiveOps;

public sealed class CollectionTests : BootedGame
{
    [Fact]
    public void A_brand_is_unlocked_raised_seated_and_taken_back_to_its_start()
    {
        var ids = Config.GetBrandPetConfigItems().Select(row => row.Id).ToList();
        var start = Config.GetLevelStartBrand(BrandPet, ids[0]);
        Assert.Equal(-1, Local.GetSlotBrandDataEmpty(BrandPet));
        CompleteChapters(20);

        // The id -5 must leave no entry behind: the count of 2 below is used up by ids[0] and
        // ids[1].
        Local.BrandUnlock(BrandPet, -5);
        Local.BrandUpgrade(BrandPet, ids[0]);
        Local.BrandUnlock(BrandPet, ids[1]);
        Assert.Equal(2, Local.UserBrandPetItems.Count);
        Assert.Equal(start + 1, Local.GetBrandPet(ids[0])!.RarityLevel);

        Local.BrandEquipped(BrandPet, ids[0], 1);
        Local.BrandEquipped(BrandPet, ids[1], 2);
        Assert.Equal(-1, Local.GetSlotBrandDataEmpty(BrandPet));
        // Seating ids[0] in slot 2 pushes out ids[1] and moves the brand rather than copying it,
        // so slot 1 becomes the empty one.
        Local.BrandEquipped(BrandPet, ids[0], 2);
        Local.BrandDowngrade(BrandPet, ids[0]);
        Assert.Equal(
            (1, ids[0], start),
            (
                Local.GetSlotBrandDataEmpty(BrandPet),
                Local.GetEquippedPetInSlot(2)!.Id,
                Local.GetBrandPet(ids[0])!.RarityLevel
            )
        );

        // Handed over in reverse, so the expected order can only come from the comparison that
        // UserBrandPetData itself defines.
        List<UserBrandPetData> shown = [new(ids[2]), Local.GetBrandPet(ids[1])!, Local.GetBrandPet(ids[0])!];
        Assert.Equal(ids.Take(3), shown.Order().Select(brand => brand.Id));
    }

    [Fact]
    public void Experience_buys_levels_and_piles_up_at_the_last()
    {
        var costs = Config.GetArtifactConfigItems().Select(row => row.Cost).ToList();
        // Pays the first level in full and stops one point short of the second.
        Local.ArtifactLevelUp(costs[0] + costs[1] - 1);
        Assert.Equal((1, costs[1] - 1), (Local.ArtifactLevel, Local.ArtifactExp));

        // Of the extra 8 points, 1 completes the second level and 7 stay as experience at the last
        // level.
        Local.ArtifactLevelUp(costs.Skip(2).Sum() + 8);
        Assert.Equal((costs.Count - 1, 7), (Local.ArtifactLevel, Local.ArtifactExp));

        // A loss larger than the 7 points held stops at 0 and takes no level away.
        Local.ArtifactLevelUp(-20);
        Assert.Equal((costs.Count - 1, 0), (Local.ArtifactLevel, Local.ArtifactExp));
    }

    [Fact]
    public void A_glow_is_gathered_and_unlocked_before_it_can_be_worn()
    {
        var row = Config.GetGlowAdvanceConfigItems().First(glow => glow.Id != Constant.GLOW_DEFAULT_ID);
        Local.AddGlowNumber(row.Id, row.CostUnlock - 1);
        // One fragment short, the glow is neither unlocked nor wearable, so the equip call leaves
        // the equipped id at 0.
        Local.GlowAdvanceEquiped(row.Id);
        Assert.Equal((false, 0), (Local.GetGlow(row.Id)!.CheckCanUpgradeOrActive(), Local.GlowEquipedId));
        // Removing more than is held is refused and takes nothing, or the single fragment added
        // next would not reach the cost.
        Assert.False(Local.GlowAdvanceRemoveQuantity(row.Id, row.CostUnlock));

        Local.AddGlowNumber(row.Id, 1);
        Assert.True(Local.GetGlow(row.Id)!.CheckCanUpgradeOrActive());
        Local.GlowAdvanceUnlock(row.Id);
        Local.GlowAdvanceEquiped(row.Id);
        Assert.Equal(row.Id, Local.GlowEquipedId);
    }

    [Fact]
    public void A_collectible_keeps_its_fragments_when_activated_and_stops_at_ten_stars()
    {
        var id = Config.GetCollectibleFragmentItems()[0].FragmentId;
        Local.AddCollectibleFragmentCount(id, 12);
        Assert.False(Local.HasCollectible(id));

        Local.ActiveCollectible(id);
        var collectible = Local.GetCollectibleFragmentData(id)!;
        // Two more stars than the cap allows, so the last two calls must change nothing.
        for (var i = 0; i < 12; i++)
            CollectibleStars.AddStar(collectible);
        // Activating a second time must neither reset the stars nor spend the 12 fragments.
        Local.ActiveCollectible(id);

        Assert.Equal((true, 12, 10), (collectible.IsActived, collectible.FragmentsCount, collectible.Star));
    }

    [Fact]
    public void Blessings_level_with_use_and_the_auto_perk_turns_all_of_them_on()
    {
        // Each start counts as one use, and the use that fills the level sets the count back to 0.
        for (var i = 0; i < Config.GetRequiredExpPerLevelBlessing(); i++)
            Local.StartBlessing(1);
        Assert.Equal((2, 0), (Local.GetBlessingLevel(1), Local.GetBlessingCurrentCount(1)));
        Assert.Equal([1], Local.GetBlessingsIdAvailable());

        Local.SetBlessingRemainingTime(1, 0);
        Assert.Empty(Local.GetBlessingsIdAvailable());

        // Blessing 1 has run out and the others were never started, so the perk alone turns on the
        // whole list.
        Local.TriggerAutoBlessings();
        Assert.Equal(Constant.LIST_BLESSINGS_ID, Local.GetBlessingsIdAvailable().Order());
    }
}
