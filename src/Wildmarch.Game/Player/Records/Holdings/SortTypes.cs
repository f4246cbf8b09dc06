namespace Wildmarch.Players;

/// <summary>What a list of equipment is ordered by first.</summary>
public enum EquipmentSortType
{
    RARITY = 0,
    LEVEL = 1,
    SLOT = 2,
}

/// <summary>What a list of gemstones is ordered by first.</summary>
public enum GemstoneSortType
{
    RARITY = 0,
    CLASS = 1,
}
