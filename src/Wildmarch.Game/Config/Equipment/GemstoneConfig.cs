/*
 * Describes the gemstone data: common settings with the chests, the slots and the stats, where
 * slots and stats each carry a GemstoneClassType. ConfigDataManager reads these tables and finds
 * slots and stats by Id. Lists default to empty, so a table left out reads as having no rows.
 */
namespace Wildmarch.Config;

/// <summary>Gemstones: their chest, their slots and the stats they roll.</summary>
public sealed class GemstoneConfig
{
    public GemstoneCommonConfigItem[] CommonConfigItems { get; init; } = [];
    public GemstoneSlotConfigItem[] SlotConfigItems { get; init; } = [];
    public GemstoneStatConfigItem[] StatConfigItem { get; init; } = [];

    /// <summary>
    /// Takes the first common row, so an empty table throws here.
    /// </summary>
    public GemstoneCommonConfigItem CommonConfig => CommonConfigItems[0];
}

public sealed class GemstoneCommonConfigItem
{
    public int UnlockAtChapter { get; init; }
    public GemstoneRateByRarity[] GemstoneRateByRarities { get; init; } = [];
}

/// <summary>A gemstone chest: the price and odds of one draw.</summary>
public sealed class GemstoneRateByRarity
{
    public int DataId { get; init; }
    public int PityCount { get; init; }
    public ResourceData RequiredResourceData { get; init; } = new();
    public RateByRarity[] RateByRarities { get; init; } = [];
}

public sealed class GemstoneSlotConfigItem
{
    /// <summary>
    /// One object shared by the lookups of unknown slots; its Id is 0 and its class and unlock type
    /// are None.
    /// </summary>
    public static readonly GemstoneSlotConfigItem Default = new();

    public int Id { get; init; }
    public GemstoneClassType ClassType { get; init; }
    public GemstoneSlotUnlockRequiredType UnlockRequiredType { get; init; }

    /// <summary>The id of the slot that must be open first.</summary>
    public float UnlockRequiredValue { get; init; }
    public ResourceData[] BuyRequired { get; init; } = [];
}

public sealed class GemstoneStatConfigItem
{
    public int Id { get; init; }
    public GemstoneClassType ClassType { get; init; }
    public float Rate { get; init; }
    public bool IsSpecial { get; init; }
    public GemstoneStatData[] StatDatas { get; init; } = [];
}

public sealed class GemstoneStatData
{
    public RarityType Rarity { get; init; }
    public BuffTargetItem[] Buffs { get; init; } = [];
}

/// <summary>
/// None is 0, so a row that sets no class reads as None.
/// </summary>
public enum GemstoneClassType
{
    None = 0,
    Attack = 1,
    Defense = 2,
    Support = 3,
    Utilities = 4,
}

/// <summary>
/// With UnlockSlotId, the slot's UnlockRequiredValue tells which slot has to come first.
/// </summary>
public enum GemstoneSlotUnlockRequiredType
{
    None = 0,
    UnlockSlotId = 1,
}
