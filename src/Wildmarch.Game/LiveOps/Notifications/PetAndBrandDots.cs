/*
 * Registers the rows for pet hatching and levelling and for brand unlocks, upgrades, draws and
 * chests. The pet and brand rows share small helpers that look up a cost in Config and compare it
 * with what Local holds. Most rows are fixed when registered, but the brand chest row passes a
 * factory function, so its checker and watch list are rebuilt each time the dot's checker is
 * requested. Apart from that row, every row here is gated by the pets or brands unlock.
 */
using static Wildmarch.Definitions.DataUpdatedType;
using static Wildmarch.LiveOps.FeatureUnlockChecker;
using static Wildmarch.LiveOps.NotificationCheckerFactory;

namespace Wildmarch.LiveOps;

/// <summary>The red dots of the pets and the brands: a hatch or a draw to make, a pet to level, a brand to unlock or raise, a chest waiting.</summary>
internal static class PetAndBrandDots
{
    /// <summary>
    /// This and PLUS_HATCH are positions in the array from GetRequiredPetGachaItems, not amounts,
    /// so reordering that table changes which price a hatch dot uses.
    /// </summary>
    private const int NORMAL_HATCH = 1;
    private const int PLUS_HATCH = 2;
    /// <summary>
    /// Used only when the table's own egg count is zero or less; a positive count there wins.
    /// </summary>
    private const int NORMAL_EGGS = 15;
    private const int PLUS_EGGS = 30;

    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    [Registration]
    private static void RegisterPets()
    {
        // Counts adverts already watched against the configured limit, so the dot goes out once
        // the two are equal.
        Add(
            NotificationType.CanGachaPetAds,
            IsPetsUnlocked,
            [PetGachaAds],
            [],
            () => Local.CountWatchAdsPetGacha < Config.GetLimitAdsGachaPet()
        );
        Add(
            NotificationType.CanGachaPetNormal,
            IsPetsUnlocked,
            [],
            [ResourceType.EggPet],
            () => HasEggsFor(NORMAL_HATCH, NORMAL_EGGS)
        );
        Add(
            NotificationType.CanGachaPetPlus,
            IsPetsUnlocked,
            [],
            [ResourceType.EggPet],
            () => HasEggsFor(PLUS_HATCH, PLUS_EGGS)
        );
        Add(
            NotificationType.CanUpgradePet,
            IsPetsUnlocked,
            [PetFragment],
            [ResourceType.PetFood],
            () => Local.PetFragments.FirstOrDefault() is { } pet && CanLevel(pet)
        );
        // Find returns null when no pet is selected, and the dot is then hidden before any cost is
        // looked up.
        Add(
            NotificationType.CanUpgradePetSelected,
            IsPetsUnlocked,
            [PetFragment],
            [ResourceType.PetFood],
            () => Local.PetFragments.Find(pet => pet.IsSelected) is { } pet && CanLevel(pet)
        );
    }

    [Registration]
    private static void RegisterBrands()
    {
        // Walks the config rows rather than the player's brands, so a brand the player does not
        // have yet is tested too. It also shows for a brand that can be raised, not just for an
        // unlock.
        Add(
            NotificationType.CanUnlockBrandHero,
            IsBrandsUnlocked,
            [BrandDowngrade, BrandHeroUpgrade, BrandHeroUnlock, BrandGacha],
            [],
            () =>
                Config
                    .GetBrandHeroConfigItems()
                    .Any(row => CanUnlockOrRaise(BrandType.BrandHero, row, Local.GetBrandHero(row.Id)))
        );
        Add(
            NotificationType.CanUnlockBrandPet,
            IsBrandsUnlocked,
            [BrandDowngrade, BrandPetUpgrade, BrandPetUnlock, BrandGacha],
            [],
            () =>
                Config
                    .GetBrandPetConfigItems()
                    .Any(row => CanUnlockOrRaise(BrandType.BrandPet, row, Local.GetBrandPet(row.Id)))
        );
        // Walks the player's own brand records, so a brand without a record cannot light this dot.
        Add(
            NotificationType.CanUpgradeBrandHero,
            IsBrandsUnlocked,
            [BrandDowngrade, BrandHeroUpgrade, BrandHeroUnlock, BrandGacha],
            [],
            () => Local.UserBrandHeroItems.Any(brand => CanRaise(BrandType.BrandHero, brand))
        );
        Add(
            NotificationType.CanUpgradeBrandPet,
            IsBrandsUnlocked,
            [BrandDowngrade, BrandPetUpgrade, BrandPetUnlock, BrandGacha],
            [],
            () => Local.UserBrandPetItems.Any(brand => CanRaise(BrandType.BrandPet, brand))
        );
        // Either currency is enough: one unit of BrandGachaResource, or BrandPity up to the
        // configured CountDrawReward. Both are watched because either can change the answer alone.
        Add(
            NotificationType.CanGachaBrand,
            IsBrandsUnlocked,
            [BrandGacha],
            [ResourceType.BrandGachaResource, ResourceType.BrandPity],
            () =>
                Local.EnoughResource(ResourceType.BrandGachaResource, 0, 1)
                || Local.EnoughResource(
                    ResourceType.BrandPity,
                    0,
                    Config.GetBrandGachaConfig().CommonConfig.CountDrawReward
                )
        );
        // The watch list follows the table, so it is made when a dot asks for it.
        Add(
            NotificationType.HaveChestBrandInventory,
            () =>
                new(HoldsBrandChest)
                {
                    DateUpdatedTypes = [],
                    ResourcesCheckData =
                    [
                        .. BrandChests()
                            .Select(row => new NotificationResourceCheckData(ResourceType.ChestBrandInventory, row.Id)),
                    ],
                }
        );
    }

    /// <summary>The eggs that a hatch row asks for, or the usual number when the row asks none.</summary>
    private static bool HasEggsFor(int row, int usual)
    {
        // The table needs an entry at this position, or the index throws. With a usual number of
        // 15, a RequiredEgg of 0 asks for 15 eggs and a RequiredEgg of 20 asks for 20.
        int eggs = Config.GetRequiredPetGachaItems()[row].RequiredEgg;
        return Local.EnoughResource(ResourceType.EggPet, 0, eggs > 0 ? eggs : usual);
    }

    private static bool CanLevel(UserPetFragmentData pet)
    {
        // A pet missing from the table throws here, so the check fails loudly instead of just
        // hiding the dot.
        var rarity =
            Config.GetPetFragmentItem(pet.Id)?.RarityType
            ?? throw new InvalidOperationException($"Pet {pet.Id} has no row.");
        // The cost is looked up for the level to be reached: a pet at level 4 asks for level 5.
        // The maximum and a default cost are both ruled out before the comparisons, since a cost
        // of zero would otherwise pass as affordable. Fragments are counted on the pet itself,
        // food in the player's balance.
        var cost = Config.GetPetUpgradeCostData(rarity, pet.Level + 1, out bool isMax);
        return !isMax
            && cost != default
            && pet.FragmentsCount >= cost.CardCost
            && Local.EnoughResource(ResourceType.PetFood, 0, cost.TokenCost);
    }

    /// <summary>
    /// A missing record and an inactive one are treated alike and tested against the unlock cost.
    /// An active brand is tested for the next rarity, so one at 2 asks for 3.
    /// </summary>
    private static bool CanUnlockOrRaise(BrandType type, BrandPetConfigItem row, UserBrandData? brand) =>
        brand is not { IsActived: true }
            ? Config.EnoughResourceUnlockBrand(type, row)
            : Config.EnoughResourceUpgradeBrand(type, row, brand.RarityLevel + 1, out _);

    /// <summary>
    /// A brand whose BrandConfig is null is skipped as not raisable, without asking for a cost.
    /// </summary>
    private static bool CanRaise(BrandType type, UserBrandData brand) =>
        brand.BrandConfig is { } row && Config.EnoughResourceUpgradeBrand(type, row, brand.RarityLevel + 1, out _);

    /// <summary>
    /// Read from Config on each call, so the watch list and the check both follow the table as it
    /// is at that moment.
    /// </summary>
    private static ChestBrandInventoryConfigData[] BrandChests() => Config.GetChestBrandInventoryConfig().Items;

    /// <summary>Chests are held by their position in the table, from 0.</summary>
    private static bool HoldsBrandChest() =>
        Enumerable
            .Range(0, BrandChests().Length)
            .Any(id => Local.EnoughResource(ResourceType.ChestBrandInventory, id, 1));
}
