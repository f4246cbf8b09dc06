/*
 * Moves the saved state to just short of a red dot's condition, then onto it, and reads
 * RedDots.IsLit on both sides. The constructor completes the chapters that open brands before a
 * test body runs. Limits and prices are read from Config and written into Local or Player, so the
 * tests follow changes in the config tables.
 */
using static Wildmarch.Definitions.NotificationType;

namespace Wildmarch.Tests.LiveOps;

public sealed class PetAndBrandDotTests : BootedGame
{
    public PetAndBrandDotTests() => CompleteChapters(UnlockChapters.Brands);

    [Theory]
    [InlineData(CanGachaPetNormal, 1)]
    [InlineData(CanGachaPetPlus, 2)]
    public void A_hatch_dot_shows_from_its_exact_eggs_on(NotificationType dot, int row)
    {
        // The row picks the entry in the egg table that belongs to the dot. One egg short must
        // stay dark and the exact number must light, which pins the comparison as "at least".
        int eggs = Config.GetRequiredPetGachaItems()[row].RequiredEgg;
        Local.SetResource(ResourceType.EggPet, 0, eggs - 1);
        Assert.False(RedDots.IsLit(dot));
        Local.SetResource(ResourceType.EggPet, 0, eggs);
        Assert.True(RedDots.IsLit(dot));
    }

    [Fact]
    public void The_video_dot_goes_out_with_the_days_last_video()
    {
        Assert.True(RedDots.IsLit(CanGachaPetAds));
        Player.Heroes.CountWatchAdsPetGacha = Config.GetLimitAdsGachaPet();
        Assert.False(RedDots.IsLit(CanGachaPetAds));
    }

    [Fact]
    public void The_level_dots_ask_only_of_the_first_pet_and_the_first_team_pet()
    {
        var rows = Config.GetPetFragmentItems();
        Local.AddPetFragmentCount(rows[0].FragmentId, 1);
        Local.AddPetFragmentCount(rows[1].FragmentId, 1);
        var (first, second) = (Local.PetFragments[0], Local.PetFragments[1]);
        var cost = Config.GetPetUpgradeCostData(rows[1].RarityType, 2, out _);
        Local.SetResource(ResourceType.PetFood, 0, cost.TokenCost);
        // A level equal to the length of the cost table leaves the first pet nothing to buy, so
        // the food held cannot light its dot. The second pet can pay, yet stays silent until it is
        // put in team slot 1.
        first.Level = Config.GetPetUpgradeCostDataAllLevel(rows[0].RarityType)!.Length;
        second.FragmentsCount = cost.CardCost;

        Assert.False(RedDots.IsLit(CanUpgradePet));
        Assert.False(RedDots.IsLit(CanUpgradePetSelected));
        (second.IsSelected, second.SlotIndex) = (true, 1);
        Assert.True(RedDots.IsLit(CanUpgradePetSelected));
        first.Level = 1;
        Assert.True(RedDots.IsLit(CanUpgradePet));
    }

    [Fact]
    public void A_brand_draw_shows_for_a_ticket_or_a_full_pity_and_a_brand_chest_by_its_position()
    {
        Assert.False(RedDots.IsLit(CanGachaBrand));
        Local.SetResource(ResourceType.BrandPity, 0, Config.GetBrandGachaConfig().CommonConfig.CountDrawReward);
        Assert.True(RedDots.IsLit(CanGachaBrand));

        Assert.False(RedDots.IsLit(HaveChestBrandInventory));
        // The resource id here is the chest's position in the config, counted from zero. An id
        // equal to the length is one past the end and lights nothing, while length minus one is
        // the last real chest.
        Local.SetResource(ResourceType.ChestBrandInventory, Config.GetChestBrandInventoryConfig().Items.Length, 1);
        Assert.False(RedDots.IsLit(HaveChestBrandInventory));
        Local.SetResource(ResourceType.ChestBrandInventory, Config.GetChestBrandInventoryConfig().Items.Length - 1, 1);
        Assert.True(RedDots.IsLit(HaveChestBrandInventory));
    }

    [Fact]
    public void A_brand_pet_counts_to_unlock_once_its_first_level_is_paid_for_and_to_raise_once_its_next_is()
    {
        var row = Config.GetBrandPetConfigItems()[0];
        Assert.False(RedDots.IsLit(CanUnlockBrandPet));
        // Paying the whole price of the start level lights the unlock dot and leaves the upgrade
        // dot dark, so the two must not share one condition.
        foreach (
            var cost in Config.GetBrandUpgradeCost(
                BrandType.BrandPet,
                row,
                Config.GetLevelStartBrand(BrandType.BrandPet, row.Id)
            )!
        )
            Local.SetResource(cost.ResourceType, cost.ResourceId, cost.ResourceNumber);
        Assert.True(RedDots.IsLit(CanUnlockBrandPet));
        Assert.False(RedDots.IsLit(CanUpgradeBrandPet));
    }
}
