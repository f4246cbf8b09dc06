/*
 * Looks up brand pets and brand heroes, counts their slots, and prices their rarity upgrades. Rows
 * come from the brand tables, and a row's UpgradeGroupId leads to the group in BrandUpgradeConfig
 * that holds its start level and the step for each level. GetBrandUpgradeCost turns one step into
 * a cost list, on which the affordability checks and the downgrade refund both build. Slot counts
 * and affordability ask the shared Player, so their answers change with the player's progress and
 * resources.
 */
namespace Wildmarch.Config;

// Brand heroes and pets: their rows, slots and costs.
public sealed partial class ConfigDataManager
{
    /// <summary>The completed chapters that open each slot.</summary>
    private static readonly int[] BrandPetSlotChapters = [20, 20, 40, 60];
    /// <summary>
    /// Must stay in step with the slot order, since the position is the slot index and the value
    /// its chapter count.
    /// </summary>
    private static readonly int[] BrandHeroSlotChapters = [20, 40];

    public BrandPetConfigItem[] GetBrandPetConfigItems() => Table<BrandPetConfig>().Items;

    public BrandHeroConfigItem[] GetBrandHeroConfigItems() => Table<BrandHeroConfig>().Items;

    public BrandPetConfigItem? GetBrandPetConfigItem(int id) =>
        Array.Find(GetBrandPetConfigItems(), row => row.Id == id);

    public BrandHeroConfigItem? GetBrandHeroConfigItem(int id) =>
        Array.Find(GetBrandHeroConfigItems(), row => row.Id == id);

    /// <summary>
    /// A hero row is handed out as a BrandPetConfigItem, so the cost and level code below serves
    /// both kinds; brandType still has to travel along to pick the fragment type.
    /// </summary>
    public BrandPetConfigItem? GetBrandConfigItem(BrandType brandType, int id) =>
        brandType == BrandType.BrandHero ? GetBrandHeroConfigItem(id) : GetBrandPetConfigItem(id);

    public BrandUpgradeRarityConfigGroup? GetBrandUpgradeRarityConfigGroup(int configId) =>
        Array.Find(GetBrandUpgradeConfig().RarityConfigGroups, row => row.Id == configId);

    public BrandUpgradeRarityConfigItem? GetBrandUpgradeRarityConfigItem(int upgradeGroupId, int level) =>
        GetBrandUpgradeRarityConfigGroup(upgradeGroupId)?.GetRarityConfigByRarityLevel(level);

    public BrandUpgradeStatConfigItem? GetBrandUpgradeStatConfigItems(int idGroup) =>
        Array.Find(GetBrandUpgradeConfig().UpgradeStatConfigItems, row => row.Id == idGroup);

    public int GetLevelStartBrand(BrandType brandType, int id) =>
        StartLevel(GetBrandConfigItem(brandType, id) ?? throw Missing("brand", id));

    /// <summary>
    /// A missing upgrade group throws in StartLevel, so Common only stands in when the group has no
    /// step for its own start level.
    /// </summary>
    public RarityType GetStartRarity(BrandPetConfigItem brand) =>
        GetBrandUpgradeRarityConfigItem(brand.UpgradeGroupId, StartLevel(brand))?.RarityType ?? RarityType.Common;

    /// <summary>
    /// Counts the thresholds reached: 19 chapters give 0 slots, 20 give 2 because two entries share
    /// that value, 45 give 3, and 60 give 4.
    /// </summary>
    public int GetSlotNumberBrandPet() =>
        BrandPetSlotChapters.Count(chapters => Player.CompletedChaptersCount >= chapters);

    public int GetSlotNumberBrandHero() =>
        BrandHeroSlotChapters.Count(chapters => Player.CompletedChaptersCount >= chapters);

    /// <summary>
    /// An index outside the array falls back to the first slot's threshold, so 2 gives 40 while -1
    /// and 4 give 20.
    /// </summary>
    public int GetUnlockNumberBrandPet(int index) =>
        BrandPetSlotChapters[index >= 0 && index < BrandPetSlotChapters.Length ? index : 0];

    public int GetUnlockNumberBrandHero(int index) =>
        BrandHeroSlotChapters[index >= 0 && index < BrandHeroSlotChapters.Length ? index : 0];

    /// <summary>The full cost of reaching a rarity level, or null when there is no such level.</summary>
    public ResourceData[]? GetBrandUpgradeCost(BrandType brandType, BrandPetConfigItem brandConfig, int targetLevel)
    {
        if (GetBrandUpgradeRarityConfigItem(brandConfig.UpgradeGroupId, targetLevel) is not { } step)
            return null;
        var fragment =
            brandType == BrandType.BrandHero ? ResourceType.BrandHeroFragment : ResourceType.BrandPetFragment;
        // Fragments are tied to this brand by its id, while books are shared under id 0.
        ResourceData[] own =
        [
            new(fragment, brandConfig.Id, step.RequireFragment),
            new(brandConfig.BookType, 0, step.RequireBookResource),
        ];
        // Only the brand's own two costs are dropped when zero; RequiredResource is appended as
        // the table has it.
        return [.. own.Where(cost => cost.ResourceNumber > 0), .. step.RequiredResource];
    }

    public bool EnoughResourceUpgradeBrand(
        BrandType brandType,
        BrandPetConfigItem brandConfig,
        int targetLevel,
        out ResourceData[]? allRequiredResources
    )
    {
        allRequiredResources = GetBrandUpgradeCost(brandType, brandConfig, targetLevel);
        // A level without a step counts as not affordable, whereas an empty cost list counts as
        // affordable.
        return allRequiredResources?.All(Player.EnoughResource) ?? false;
    }

    /// <summary>
    /// Unlocking is priced as reaching the start level, whose step holds the unlock cost.
    /// </summary>
    public bool EnoughResourceUnlockBrand(BrandType brandType, BrandPetConfigItem brandConfig) =>
        EnoughResourceUpgradeBrand(brandType, brandConfig, StartLevel(brandConfig), out _);

    /// <summary>What taking a brand back to its starting level returns.</summary>
    public List<ResourceData> GetBrandDowngradeRefund(BrandType brandType, int id, int rarityLevel)
    {
        var brand = GetBrandConfigItem(brandType, id) ?? throw Missing("brand", id);
        List<ResourceData> spent = [];
        // Stops above the start level, so the unlock cost is not returned: from level 4 with start
        // level 2, the costs of 4 and 3 are added. A level at or below the start gives an empty
        // list.
        for (var level = rarityLevel; level > StartLevel(brand); level--)
            spent.AddRange(GetBrandUpgradeCost(brandType, brand, level) ?? []);
        return [.. spent.Collapse().OrderBy(resource => resource.ResourceType)];
    }

    private int StartLevel(BrandPetConfigItem brand) =>
        (
            GetBrandUpgradeRarityConfigGroup(brand.UpgradeGroupId)
            ?? throw Missing("brand upgrade group", brand.UpgradeGroupId)
        ).LevelStart;
}
