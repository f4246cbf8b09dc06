/*
 * Reads the tables for resources, energy, inventory and check-in. Some lookups match a key and
 * others take a position, so an argument's meaning depends on the method. Key lookups report a
 * miss as null or false, but a position outside the table throws.
 */
using System.Diagnostics.CodeAnalysis;

namespace Wildmarch.Config;

// Resources, energy, inventory and check-in.
public sealed partial class ConfigDataManager
{
    private const int CHECK_IN_HERO_DAY = 7;
    private readonly RowIndex<(ResourceType, int), ResourceConfigItem> _resources = new(row =>
        (row.ResourceType, row.ResourceId)
    );

    public ResourceConfigItem[] GetResourceConfigItems() => Table<ResourceConfig>().Items;

    public ResourceConfigItem? GetResourceConfigItem(ResourceType type, int id) =>
        _resources.Find(GetResourceConfigItems(), (type, id));

    public int GetBaseLimitEnergy() => GetEnergyConfig().FirstOnlyConfig.BaseLimitValue;

    public int GetBaseCountDownSecondEnergy() => GetEnergyConfig().FirstOnlyConfig.BaseCountDownSecond;

    public EnergyBuyItemConfigItem? GetEnergyBuyItemConfigItem(BuyEnergyItemType buyEnergyItemType) =>
        Array.Find(GetEnergyBuyItemConfig().Items, row => row.BuyEnergyItemType == buyEnergyItemType);

    public InventoryConfigData GetInventory() => GetInventoryConfig().Items.FirstOrDefault() ?? new();

    /// <summary>
    /// Takes chestId as a position: with 3 rows, 0 to 2 are valid and 3 throws. Only an empty table
    /// gives the blank chest.
    /// </summary>
    public ChestInventoryConfigData GetChestInventory(int chestId) =>
        GetChestInventoryConfig().Items is [_, ..] chests ? chests[chestId] : new();

    public ChestBrandInventoryConfigData GetChestBrandInventory(int chestId) =>
        GetChestBrandInventoryConfig().Items is [_, ..] chests ? chests[chestId] : new();

    /// <summary>
    /// The set is a position and must exist, while the day is matched by DayId, so only an unknown
    /// day gives false.
    /// </summary>
    public bool TryGetResourceDataDailyCheckIn(
        int dayId,
        int set,
        [NotNullWhen(true)] out ResourceData[]? freeResourceData
    )
    {
        freeResourceData = Array
            .Find(GetDailyCheckInConfig().Items[set].Days, row => row.DayId == dayId)
            ?.FreeResourceData;
        return freeResourceData is not null;
    }

    /// <summary>
    /// Returns the first reward's id as text, or an empty string if the set has no such day. That
    /// day must list at least one reward, or the index throws.
    /// </summary>
    public string GetHeroIdDailyCheckIn(int setId) =>
        TryGetResourceDataDailyCheckIn(CHECK_IN_HERO_DAY, setId, out var rewards) ? $"{rewards[0].ResourceId}" : "";

    /// <summary>One index serves both the set and the day.</summary>
    public Day GetSetDailyCheckIn(int setId) => GetDailyCheckInConfig().Items[setId].Days[setId];

    /// <summary>
    /// Measures the first set only.
    /// </summary>
    public int GetTotalDayOfDailyCheckIn() => GetDailyCheckInConfig().FirstOnlyConfig.Days.Length;
}
