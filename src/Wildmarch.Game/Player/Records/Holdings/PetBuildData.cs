/*
 * Holds the stat lines rolled for a pet; the list constructor limits them to
 * Constant.MAX_PET_BUILD_STAT_ITEM, and each line joins a buff to its rarity, percentage and lock.
 */
namespace Wildmarch.Players;

/// <summary>A set of rolled stat lines on one pet.</summary>
public sealed class PetBuildData
{
    public PetBuildData() { }

    /// <summary>
    /// A list within the limit is kept as it is and stays shared with the caller; a longer one is
    /// cut to its first lines in a new list.
    /// </summary>
    public PetBuildData(List<PetBuildStatItemData> itemData) =>
        BuildStatItemData =
            itemData.Count <= Constant.MAX_PET_BUILD_STAT_ITEM
                ? itemData
                : itemData.GetRange(0, Constant.MAX_PET_BUILD_STAT_ITEM);

    [Saved("0", "stat_item")]
    public List<PetBuildStatItemData> BuildStatItemData { get; set; } = [];

    public bool IsMaxBuildNumber => BuildStatItemData.Count >= Constant.MAX_PET_BUILD_STAT_ITEM;
}

/// <summary>One stat line of a pet build.</summary>
public sealed class PetBuildStatItemData
{
    public PetBuildStatItemData() { }

    public PetBuildStatItemData(RarityType rarity, BuffStatItem buffStatItem, float applyPercent, bool isLocked)
    {
        Rarity = rarity;
        BuffStatItem = buffStatItem;
        ApplyPercent = applyPercent;
        IsLocked = isLocked;
    }

    /// <summary>
    /// Null on a line made by the empty constructor until something sets it.
    /// </summary>
    [Saved("0", "buff")]
    public BuffStatItem? BuffStatItem { get; set; }

    [Saved("1", "apply_percent")]
    public float ApplyPercent { get; set; }

    [Saved("2", "rarity")]
    public RarityType Rarity { get; set; }

    /// <summary>The next roll keeps this line.</summary>
    [Saved("3", "lock")]
    public bool IsLocked { get; set; }
}
