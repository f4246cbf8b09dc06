namespace Wildmarch.Players;

/// <summary>A set of rolled stat lines on one pet.</summary>
public sealed class PetBuildData
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    public PetBuildData() { }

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

    [Saved("1", "apply_percent")]
    public float ApplyPercent { get; set; }

    [Saved("2", "rarity")]
    public RarityType Rarity { get; set; }

    /// <summary>The next roll keeps this line.</summary>
    [Saved("3", "lock")]
    public bool IsLocked { get; set; }
}
