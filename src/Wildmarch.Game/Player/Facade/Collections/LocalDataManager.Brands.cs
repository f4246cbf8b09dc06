/*
 * Manages the brands a player owns, the slots they sit in and the orbs that pay for rewards. Most
 * methods take a BrandType, which picks the hero or the pet list; another type finds an empty list
 * and changes nothing. Unlock, upgrade and downgrade get their record from GetOrAddBrand, which
 * creates it if the tables know the brand. All seating goes through SeatBrand, which keeps one
 * brand to a slot within each type. Power, sale and achievement messages follow once the record
 * has changed.
 */
using System.Globalization;

namespace Wildmarch.Players;

// Brand heroes and brand pets. Nothing here checks or spends a cost: the windows do that first.
public sealed partial class LocalDataManager
{
    /// <summary>
    /// The price of one reward. GetObsReward turns 11 orbs into 2 rewards with 3 left over.
    /// ResetBrandOrb takes 4 at a time and never more than there are, so 11 become 7, and 3 become
    /// 0.
    /// </summary>
    public const int BrandOrbsPerReward = 4;

    public List<UserBrandHeroData> UserBrandHeroItems => Player.Brand.BrandHeroes;
    public List<UserBrandPetData> UserBrandPetItems => Player.Brand.BrandPets;
    public int BrandOrbs => Player.Brand.BrandOrbs;

    /// <summary>The orb reward chosen for the next claim. Setting it does not flag a save.</summary>
    public int BrandOrbsOrder
    {
        get => Player.Brand.BrandOrbsOrder;
        set => Player.Brand.BrandOrbsOrder = value;
    }

    /// <summary>
    /// Gives the live list, not a copy: the caller cannot add to it through this type, but later
    /// changes show in it.
    /// </summary>
    public IReadOnlyList<UserBrandData> GetBrands(BrandType brandType) =>
        brandType switch
        {
            BrandType.BrandHero => UserBrandHeroItems,
            BrandType.BrandPet => UserBrandPetItems,
            _ => [],
        };

    public UserBrandData? GetBrand(BrandType brandType, int id) =>
        GetBrands(brandType).FirstOrDefault(brand => brand.Id == id);

    public UserBrandHeroData? GetBrandHero(int brandHeroId) =>
        UserBrandHeroItems.Find(brand => brand.Id == brandHeroId);

    public UserBrandPetData? GetBrandPet(int brandPetId) => UserBrandPetItems.Find(brand => brand.Id == brandPetId);

    public bool IsBrandHeroUnlocked(int id) => GetBrandHero(id) is { IsActived: true };

    public bool IsBrandPetUnlocked(int id) => GetBrandPet(id) is { IsActived: true };

    /// <summary>
    /// Counts 0 for a brand without a record.
    /// </summary>
    public int GetBrandQuantity(BrandType brandType, int id) => GetBrand(brandType, id)?.Quantity ?? 0;

    /// <summary>
    /// Equiped holds the number of the slot the brand sits in, and SeatBrand writes 0 there to take
    /// it out.
    /// </summary>
    public UserBrandHeroData? GetEquippedHeroInSlot(int slotId) =>
        UserBrandHeroItems.Find(brand => brand.IsEquipped && brand.Equiped == slotId);

    public UserBrandPetData? GetEquippedPetInSlot(int slotId) =>
        UserBrandPetItems.Find(brand => brand.IsEquipped && brand.Equiped == slotId);

    /// <summary>The first open slot that is free, from 1; -1 when there is none.</summary>
    public int GetSlotBrandDataEmpty(BrandType brandType)
    {
        var slots = brandType switch
        {
            BrandType.BrandHero => Config.GetSlotNumberBrandHero(),
            BrandType.BrandPet => Config.GetSlotNumberBrandPet(),
            _ => 0,
        };
        // With 3 slots and brands in 1 and 3, slot 2 is returned. Brands without a slot hold 0,
        // which lies outside the range and so blocks nothing. With no slots, or all taken, the
        // default of -1 comes back.
        return Enumerable
            .Range(1, slots)
            .Except(GetBrands(brandType).Select(brand => brand.Equiped))
            .FirstOrDefault(-1);
    }

    public void BrandUnlock(BrandType brandType, int id)
    {
        // Null means that the tables do not know the brand; nothing is then saved or announced.
        if (GetOrAddBrand(brandType, id) is not { } brand)
            return;
        // A record made by GetOrAddBrand already has both values. They are set here for one that
        // existed before, whose level goes back to the first even if it had been raised.
        brand.IsActived = true;
        brand.SavedRarityLevel = Config.GetLevelStartBrand(brandType, id);
        SaveAndAnnounce(
            brandType == BrandType.BrandHero ? DataUpdatedType.BrandHeroUnlock : DataUpdatedType.BrandPetUnlock
        );
        CheckAndTriggerFlashSaleBrandActive(brand.IsSpecial, id.ToString(CultureInfo.InvariantCulture));
        AchievementMessage.Reached(Achievement.BrandRarity, (long)brand.Rarity);
        // Counted after the unlock, so this brand is included; records that are still locked are
        // not.
        AchievementMessage.Reached(Achievement.BrandsOwned, GetBrands(brandType).Count(owned => owned.IsActived));
    }

    public void BrandUpgrade(BrandType brandType, int id)
    {
        if (GetOrAddBrand(brandType, id) is not { } brand)
            return;
        // A brand without a record is first created at its starting level and then raised, so it
        // ends one level above the start.
        brand.SavedRarityLevel++;
        SaveAndAnnounce(
            brandType == BrandType.BrandHero ? DataUpdatedType.BrandHeroUpgrade : DataUpdatedType.BrandPetUpgrade
        );
        PowerChanged();
        CheckAndTriggerFlashSaleBrandUpgrade(
            brand.IsSpecial,
            id.ToString(CultureInfo.InvariantCulture),
            brand.RarityLevel
        );
        AchievementMessage.Reached(Achievement.BrandRarity, (long)brand.Rarity);
    }

    /// <summary>Takes the brand back to its first level. It keeps its slot.</summary>
    public void BrandDowngrade(BrandType brandType, int id)
    {
        // A brand the player did not have is added by this call, unlocked at its first level.
        if (GetOrAddBrand(brandType, id) is not { } brand)
            return;
        // Only the level changes; quantity and unlock stay as they are.
        brand.SavedRarityLevel = Config.GetLevelStartBrand(brandType, id);
        SaveAndAnnounce(DataUpdatedType.BrandDowngrade);
    }

    /// <summary>Empties the slot and, if the brand is unlocked, moves it there.</summary>
    public void BrandEquipped(BrandType brandType, int id, int slotId) =>
        SeatBrand(brandType, GetBrand(brandType, id), slotId);

    /// <summary>
    /// Passing no brand makes SeatBrand stop after it has emptied the slot.
    /// </summary>
    public void BrandUnEquipped(BrandType brandType, int slotId) => SeatBrand(brandType, null, slotId);

    public bool BrandRemoveQuantity(BrandType brandType, int id, int number)
    {
        // Refuses an unknown brand or too small a quantity before anything changes, so false means
        // nothing was taken.
        if (GetBrand(brandType, id) is not { } brand || brand.Quantity < number)
            return false;
        brand.Quantity -= number;
        Changed(
            brandType == BrandType.BrandHero ? DataUpdatedType.BrandHeroQuantity : DataUpdatedType.BrandPetQuantity
        );
        Save();
        return true;
    }

    /// <summary>
    /// A negative value takes orbs away, which is how ResetBrandOrb spends them; it limits the
    /// amount itself so that the total does not fall below 0.
    /// </summary>
    public void AddBrandOrb(int value = 1) => Store(() => Player.Brand.BrandOrbs += value);

    /// <summary>How many orb rewards the orbs pay for.</summary>
    public int GetObsReward(out int remain) => Math.DivRem(BrandOrbs, BrandOrbsPerReward, out remain);

    /// <summary>Spends the orbs of one reward.</summary>
    public void ResetBrandOrb() => AddBrandOrb(-Math.Min(BrandOrbs, BrandOrbsPerReward));

    private static void PowerChanged() =>
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));

    /// <summary>
    /// The slot is emptied first, so two brands of a type never share it. A brand has one slot
    /// number, so moving it from slot 1 to slot 2 also frees slot 1. If it already sits in the
    /// wanted slot, it is taken out and put back.
    /// </summary>
    private void SeatBrand(BrandType brandType, UserBrandData? brand, int slotId)
    {
        if (brandType is not (BrandType.BrandHero or BrandType.BrandPet))
            return;
        foreach (var seated in GetBrands(brandType).Where(other => other.Equiped == slotId))
            seated.Equiped = 0;
        // A missing or locked brand is not seated, but the slot has been emptied by then and stays
        // so.
        if (brand is { IsActived: true })
            brand.Equiped = slotId;
        Save();
        Messenger.Publish(new BrandHeroSlotMessage(0, 0));
        PowerChanged();
    }

    /// <summary>A new record is unlocked at its first level. Null for a brand that the tables do not know.</summary>
    private UserBrandData? GetOrAddBrand(BrandType brandType, int id)
    {
        // An owned brand whose table row is gone also gives null, so unlock, upgrade and downgrade
        // leave its record untouched.
        if (GetBrand(brandType, id) is { } owned)
            return owned.BrandConfig is null ? null : owned;
        if (brandType == BrandType.BrandHero && Config.GetBrandHeroConfigItem(id) is not null)
            UserBrandHeroItems.Add(new(id, Config.GetLevelStartBrand(brandType, id)) { IsActived = true });
        else if (brandType == BrandType.BrandPet && Config.GetBrandPetConfigItem(id) is not null)
            UserBrandPetItems.Add(new(id, Config.GetLevelStartBrand(brandType, id)) { IsActived = true });
        // Looks again instead of returning the new record directly: this gives null when neither
        // branch added one.
        return GetBrand(brandType, id);
    }
}
