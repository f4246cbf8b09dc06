/*
 * Reads the pet tables: a pet's own table by id, and the shared ones for the roster, upgrade
 * costs, build rolls and hatching. Most lookups scan a table's rows for the first match, by
 * rarity, fragment id or hatch total, and differ in how they answer a miss: null, zero or the last
 * row. The hatching prices come from the first row of their table, which the slot and ad getters
 * share.
 */
namespace Wildmarch.Config;

// Pets: their tables, costs and hatching.
public sealed partial class ConfigDataManager
{
    public PetConfigItem Pet(string petId) => Table<PetConfig>(petId).FirstOnlyConfig;

    public Task<PetConfigItem> GetPetConfigItem(string petId, CancellationToken cancellationToken = default) =>
        Fetch(AddressOf<PetConfig>(petId), () => Pet(petId), cancellationToken);

    public PetFragmentConfigItem[] GetPetFragmentItems() => GetPetFragmentInfo().Items;

    public PetFragmentConfigItem? GetPetFragmentItem(string fragmentId)
    {
        var pet = Array.Find(GetPetFragmentItems(), row => row.FragmentId == fragmentId);
        // A missing fragment is logged and still returned as null, so callers must handle it.
        if (pet is null)
            Log.Info("GetPetFragmentItem - PET FRAGMENT NOT FOUND: " + fragmentId);
        return pet;
    }

    public PetFragmentClaimInfoConfigItem GetPetFragmentClaimInfoConfigItem() =>
        GetPetFragmentClaimInfoConfig().FirstOnlyConfig;

    public PetUpgradeCostData[]? GetPetUpgradeCostDataAllLevel(RarityType rarity) => PetUpgrades(rarity)?.Costs;

    public UpgradeLevelBonusItem[]? GetPetUpgradeLevelBonusItem(RarityType rarity) =>
        PetUpgrades(rarity)?.UpgradeLevelBonusItems;

    /// <summary>The cost of reaching a level; nothing for a level that does not exist.</summary>
    public PetUpgradeCostData GetPetUpgradeCostData(RarityType rarity, int levelTarget, out bool isMaxLevel)
    {
        var costs = GetPetUpgradeCostDataAllLevel(rarity);
        // True only past the last entry: with 10 costs, target 10 gives false and 11 gives true. A
        // rarity without a row compares against null, which gives false.
        isMaxLevel = levelTarget > costs?.Length;
        // A target of 0, one past the end or an unknown rarity yields a zero cost, which must not
        // be read as a free upgrade.
        return costs?.ElementAtOrDefault(levelTarget - 1) ?? default;
    }

    public ResourceData[] GetPetBuildCost(int numberLocked) =>
        GetPetBuildCostConfig().Items.AtOrLast(numberLocked).BuildRequiredResourceData;

    /// <summary>The tier that the next hatch falls in.</summary>
    public PetGachaRateConfigItem GetGachaRarityItem(long totalRecruit)
    {
        var tiers = GetPetGachaRateConfig().Items;
        // The bound is exclusive and the rows must rise: with bounds 10 and 30, a total of 9 is in
        // the first tier and 10 in the second. Totals past every bound stay in the last tier.
        return Array.Find(tiers, row => row.TotalRecruit > totalRecruit) ?? tiers[^1];
    }

    public PetGachaFragmentRateConfigItem? GetGachaHeroConfigItem(RarityType rarity) =>
        Array.Find(GetPetGachaFragmentRateConfig().Items, row => row.RarityType == rarity);

    public int[] GetSlotUnlockInId() => GetPetGachaInfoConfig().FirstOnlyConfig.SlotUnlockInId;

    public RequiredPetGachaItem[] GetRequiredPetGachaItems() =>
        GetPetGachaInfoConfig().FirstOnlyConfig.RequiredPetGachaItems;

    public int GetMaxReturnByAdsGachaPet() => GetPetGachaInfoConfig().FirstOnlyConfig.MaxReturnByAds;

    /// <summary>
    /// Uses the first row marked as ads; without one the count is 0.
    /// </summary>
    public int GetBaseReturnByAdsGachaPet() => Array.Find(GetRequiredPetGachaItems(), row => row.IsAds)?.ReturnPet ?? 0;

    public int GetLimitAdsGachaPet() => Array.Find(GetRequiredPetGachaItems(), row => row.IsAds)?.LimitAds ?? 0;

    private PetUpgradeCostConfigItem? PetUpgrades(RarityType rarity) =>
        Array.Find(GetPetUpgradeCostConfig().Items, row => row.RarityType == rarity);
}
